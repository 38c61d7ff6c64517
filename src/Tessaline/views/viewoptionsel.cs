using Tessaline.Platform.Mathematics;
using Tessaline.Platform.Scenes;

namespace Tessaline.Views;

/// <summary>The organ-views button on "ButtonOP"; while it holds the organ-system panel, the main side menu stays put.</summary>
public sealed class viewoptionsel : Component
{
    /// <summary>True after the button brought the organ-system panel in or sent it away.</summary>
    public bool clicked;

    /// <summary>Not used.</summary>
    public Node? viewG;

    /// <summary>Activated when the organ-system panel is sent away by the search.</summary>
    public Node? skeleton3d;

    /// <summary>Deactivated when the organ-system panel comes in.</summary>
    public Node? VMA;

    /// <summary>Deactivated when the organ-system panel comes in.</summary>
    public Node? mf;

    /// <summary>The organ-views button; its image is tinted.</summary>
    public Node? ii;

    /// <summary>Not used.</summary>
    public Colour c = Colour.White;

    /// <inheritdoc />
    protected override void Start() => clicked = false;

    /// <summary>Lets the main side menu be toggled again.</summary>
    public void da() => clicked = false;
}
