using Tessaline.Platform.Scenes;

namespace Tessaline.Cameras;

/// <summary>
/// The preset on "G_isolet", used when returning from the model animation: it moves the dedicated target
/// "transform_skeletontarget", takes its speed from the scene (divided by ten) and holds longer after the first move.
/// </summary>
[LooksUp("transform_skeletontarget")]
public sealed class SmoothOrbitViewchanger12 : PresetGlide
{
    private const float first_hold_seconds = 1.5f;
    private const float later_hold_seconds = 2.5f;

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
        timet = first_hold_seconds;
        tempTarget = Find("transform_skeletontarget");
    }

    protected override void HoldEnded() => timet = later_hold_seconds;
}
