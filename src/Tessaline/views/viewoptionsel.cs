using Tessaline.Platform.Mathematics;
using Tessaline.Platform.Scenes;

namespace Tessaline.Views;

/// <summary>
/// The organ-views button on "ButtonOP". While <see cref="clicked"/> is true the organ-system panel is in and the main
/// side menu cannot be toggled. Bringing the panel in and out arrives with the organ-system views.
/// </summary>
public sealed class viewoptionsel : Component
{
    public bool clicked;
    public Node? viewG;
    public Node? skeleton3d;
    public Node? VMA;
    public Node? mf;
    public Node? ii;
    public Colour c;

    protected override void Start() => clicked = false;

    /// <summary>Lets the main side menu toggle again.</summary>
    public void da() => clicked = false;
}
