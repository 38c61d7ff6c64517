using Tessaline.Platform.Mathematics;
using Tessaline.Platform.Scenes;
using Tessaline.Platform.UI;

namespace Tessaline.Views;

/// <summary>A two-state switch button: hides one node, shows another and lights up itself.</summary>
public sealed class Malefemale : Component
{
    /// <summary>The node the button hides; its image turns black.</summary>
    public Node? hideobject;

    /// <summary>The node the button shows.</summary>
    public Node? ActivateObject;

    private Image? i;

    /// <summary>Hides <see cref="hideobject"/> (tinted black), shows <see cref="ActivateObject"/> and tints the button yellow.</summary>
    public void getclick()
    {
        hideobject!.SetActive(false);
        Get<Image>(hideobject).Colour = new Colour(0, 0, 0, 1);
        ActivateObject!.SetActive(true);
        i = Get<Image>(Node);
        i.Colour = new Colour(1, 235f / 255, 4f / 255, 1);
    }
}
