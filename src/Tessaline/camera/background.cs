using Tessaline.Platform.Mathematics;
using Tessaline.Platform.Rendering;
using Tessaline.Platform.Scenes;

namespace Tessaline.Cameras;

/// <summary>
/// Flips the screen behind the body between the dark slate and white; pictures and labels that lie on the bare
/// background read <see cref="backchange"/> to pick the artwork that stays visible on it.
/// </summary>
[LooksUp("Main Camera", typeof(Camera))]
public sealed class background : Component
{
    public static readonly Colour DARK = Colour.FromBytes(30, 50, 70);
    public static readonly Colour WHITE = Colour.White;

    /// <summary>The white background is on.</summary>
    public bool backchange;

    /// <summary>Shown while the background is dark: the toggle's picture of what a press brings.</summary>
    public Node? Main3d_icon;

    /// <summary>Shown while the background is white.</summary>
    public Node? Mainanimation_icon;

    protected override void Start()
    {
        Mainanimation_icon!.SetActive(false);
        Main3d_icon!.SetActive(true);
        backchange = false;
    }

    public void hidek()
    {
        var camera = Find<Camera>("Main Camera");
        if (!backchange)
        {
            camera.BackgroundColour = WHITE;
            backchange = true;
            Main3d_icon!.SetActive(false);
            Mainanimation_icon!.SetActive(true);
        }
        else
        {
            Main3d_icon!.SetActive(true);
            Mainanimation_icon!.SetActive(false);
            camera.BackgroundColour = DARK;
            backchange = false;
        }
    }
}
