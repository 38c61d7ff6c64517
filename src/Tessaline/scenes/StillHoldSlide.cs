using System.Numerics;
using Tessaline.Cameras;
using Tessaline.Platform.Scenes;
using static Tessaline.Scenes.UiKit;

namespace Tessaline.Scenes;

/// <summary>
/// The main side menu's switch of the still-hold slide: while its light is white, a finger held still for two
/// seconds turns the background blue, and two fingers then slide the orbit target, and with it the view.
/// </summary>
public static class StillHoldSlide
{
    public const string LABEL = "Slide after a still hold";
    public const string TOGGLE = "Img_Audio";

    /// <summary>The switch's light, red while the slide is off; its entry holds it at the right end.</summary>
    public static Node Toggle() =>
        Rect(TOGGLE, Corner.TopRight, new Vector2(-12, -12), new Vector2(16, 16), Pill(), new rotatechk());

    public static void Build(CameraRig rig)
    {
        rig.Target.Attach(new rotatetuch());
        rig.Target.Attach(new move());
    }
}
