using Tessaline.Platform.Scenes;

namespace Tessaline.Cameras;

/// <summary>
/// The preset on "G_isolet", used when returning from the model animation: it moves the dedicated target
/// "transform_skeletontarget", takes its speed from the scene (divided by ten) and holds longer after the first move.
/// </summary>
[LooksUp("transform_skeletontarget")]
public sealed class SmoothOrbitViewchanger12 : PresetGlide
{
    /// <summary>How long the first move holds the camera.</summary>
    public const float FIRST_HOLD_SECONDS = 1.5f;

    /// <summary>How long every move after the first holds the camera.</summary>
    public const float LATER_HOLD_SECONDS = 2.5f;

    /// <summary>The hold time of the next move in seconds: 1.5 at start, 2.5 once a move has ended.</summary>
    public float timet;

    public SmoothOrbitViewchanger12()
    {
        CamMovingSpeed = 1f;
    }

    protected override float HoldSeconds => timet;

    protected override void Prepare()
    {
        CamMovingSpeed /= 10f;
        timet = FIRST_HOLD_SECONDS;
        tempTarget = Find("transform_skeletontarget");
    }

    protected override void HoldEnded() => timet = LATER_HOLD_SECONDS;
}
