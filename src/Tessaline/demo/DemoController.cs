using Tessaline.Platform.Animation;
using Tessaline.Platform.Scenes;
using Tessaline.Platform.UI;

namespace Tessaline.Demo;

/// <summary>The demo's operations: the panel button, and the label that names the picked shape.</summary>
public sealed class DemoController : Component
{
    public Node? panel;
    public Node? pickedLabel;
    public Node? buttonText;
    public bool panelShown;

    /// <summary>Slides the side panel in or out.</summary>
    public void togglePanel()
    {
        panelShown = !panelShown;
        Get<Animator>(panel).SetBool("SlideOut", panelShown);
        Get<Label>(buttonText).Text = panelShown ? "Hide panel" : "Show panel";
    }

    /// <summary>Names the shape the pointer went down on.</summary>
    public void Picked(string name) => Get<Label>(pickedLabel).Text = "Picked: " + name;
}
