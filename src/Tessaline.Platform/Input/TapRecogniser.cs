namespace Tessaline.Platform.Input;

/// <summary>
/// What the first touch (touch 0) of the screen means for taps: when it began or last moved, whether it moved,
/// how long the screen has been held, whether it began over the interface, and the touch itself with its tap
/// count. Every press and tap timing of the system lives here, so that the components that judge touches agree.
/// </summary>
/// <remarks>
/// The engine lets it observe each frame once the interface has marked what lies over it. Touch 0 is the first
/// touch of the frame in finger order, as the components read it; its values are kept after it ends, until the
/// next touch begins.
/// </remarks>
public sealed class TapRecogniser
{
    /// <summary>A press within this many seconds of the previous release counts as a repeated tap.</summary>
    public const float REPEAT_TAP_INTERVAL = 0.4f;

    /// <summary>... and within this many pixels of it.</summary>
    public const float REPEAT_TAP_DISTANCE = 12f;

    /// <summary>The longest press, from its start or its last move, that still counts as short.</summary>
    public const float SHORT_PRESS = 0.5f;

    /// <summary>A touch held for less than this counts as a quick tap.</summary>
    public const float QUICK_TAP = 0.2f;

    /// <summary>How long after a quick tap's release its tap count is read.</summary>
    public const float VERDICT_DELAY = 0.3f;

    /// <summary>How long the double-tap window stays open after a first press on a structure.</summary>
    public const float DOUBLE_TAP_WINDOW = 0.5f;

    private float now;

    /// <summary>Touch 0 as this frame shows it (its tap count among it), or as it last showed it once the screen is free.</summary>
    public Touch Touch { get; private set; }

    /// <summary>True while the frame has a touch; false once the screen is free of touches.</summary>
    public bool Touching { get; private set; }

    /// <summary>Engine seconds at which touch 0 began or last moved.</summary>
    public float StillSince { get; private set; }

    /// <summary>Touch 0 showed a moving frame since it began: a drag, not a tap.</summary>
    public bool Moved { get; private set; }

    /// <summary>Touch 0 began over an interface element.</summary>
    public bool BeganOverInterface { get; private set; }

    /// <summary>Seconds since the screen was last free of touches: the frame times of the frames with a touch, summed.</summary>
    public float HeldFor { get; private set; }

    /// <summary>True in the frame touch 0 ends.</summary>
    public bool Ended => Touching && Touch.Phase == TouchPhase.Ended;

    /// <summary>True in the frame touch 0 ends when it rested for at most <see cref="SHORT_PRESS"/> since it began or last moved.</summary>
    public bool EndedShort => Ended && now - StillSince <= SHORT_PRESS;

    /// <summary>True in the frame touch 0 ends when it never moved and did not begin over the interface.</summary>
    public bool EndedAsTap => Ended && !Moved && !BeganOverInterface;

    /// <summary>Reads this frame's touch 0; runs once a frame, after the interface marked its touches.</summary>
    internal void Observe(InputState input, float frameNow, float deltaTime)
    {
        now = frameNow;
        Touching = input.TouchCount > 0;
        if (!Touching)
        {
            HeldFor = 0;
            return;
        }
        HeldFor += deltaTime;
        Touch = input.GetTouch(0);
        switch (Touch.Phase)
        {
            case TouchPhase.Began:
                StillSince = now;
                Moved = false;
                BeganOverInterface = Touch.OverInterface;
                break;
            case TouchPhase.Moved:
                StillSince = now;
                Moved = true;
                break;
        }
    }
}
