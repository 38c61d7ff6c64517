using System.Numerics;

namespace Tessaline.Platform.Input;

/// <summary>
/// Input as the components read it for the current frame: touches with phases, the mouse, keys that went down
/// and the button "Fire1" (the left mouse button, which the first finger also presses).
/// </summary>
/// <remarks>
/// Hosts and scripts queue raw events; <see cref="BeginFrame"/> turns them into this frame's state. A finger
/// changes phase at most once a frame, so a press and a release queued together still show a Began frame
/// and an Ended frame.
/// </remarks>
public sealed class InputState
{
    public const string FIRE1 = "Fire1";

    private readonly Queue<PointerEvent> pending = new();
    private readonly List<(Key Key, bool Down)> pendingKeys = new();
    private readonly System.Text.StringBuilder pendingText = new();
    // Few fingers at a time: a list kept in finger order beats a dictionary and sorts for free.
    private readonly List<FingerState> fingers = new();
    private readonly List<Touch> touches = new();
    private readonly List<Key> keysDown = new();
    private readonly HashSet<Key> keysHeld = new();
    // Reused by every frame start, so that reading input allocates nothing in the steady state.
    private readonly List<int> changedThisFrame = new();
    private readonly List<int> deferredFingers = new();
    private readonly List<PointerEvent> deferred = new();
    private float pendingWheel;

    private bool mouseHeld;
    private bool mouseWentDown;
    private bool mouseWentUp;
    private Vector2 lastRelease = new(float.NaN);
    private double lastReleaseTime = double.NegativeInfinity;
    private int lastTapCount;

    /// <summary>What touch 0 means for taps, with the press and tap timings.</summary>
    public TapRecogniser Taps { get; } = new();

    /// <summary>True when the interface lies under <see cref="MousePosition"/> in this frame, as the interface marked it.</summary>
    public bool PointerOverInterface { get; private set; }

    /// <summary>This frame's touches, in finger order.</summary>
    public IReadOnlyList<Touch> Touches => touches;

    public int TouchCount => touches.Count;

    public Touch GetTouch(int index) => touches[index];

    /// <summary>The mouse (or first finger) position in screen pixels from the bottom-left.</summary>
    public Vector2 MousePosition { get; private set; }

    /// <summary>Wheel notches turned this frame (positive away from the user).</summary>
    public float WheelDelta { get; private set; }

    /// <summary>Text typed this frame, for the focused input field.</summary>
    public string TypedText { get; private set; } = "";

    public bool GetMouseButton(int button) => button == 0 && mouseHeld;
    public bool GetMouseButtonDown(int button) => button == 0 && mouseWentDown;
    public bool GetMouseButtonUp(int button) => button == 0 && mouseWentUp;

    public bool GetButton(string name) => name == FIRE1 && mouseHeld;
    public bool GetButtonDown(string name) => name == FIRE1 && mouseWentDown;
    public bool GetButtonUp(string name) => name == FIRE1 && mouseWentUp;

    public bool GetKeyDown(Key key) => keysDown.Contains(key);
    public bool GetKey(Key key) => keysHeld.Contains(key);

    /// <summary>Keys that went down this frame, in the order they were pressed.</summary>
    public IEnumerable<Key> KeysDown => keysDown;

    // ----- feeding ---------------------------------------------------------------------

    /// <summary>
    /// How far from the origin a pointer may be, in pixels: beyond any screen, yet small enough that the distance
    /// between two positions, and what the camera makes of it, stays finite.
    /// </summary>
    public const float MAX_COORDINATE = 100_000f;

    public void Queue(PointerEvent pointerEvent) => pending.Enqueue(pointerEvent with { Position = Bounded(pointerEvent.Position) });

    public void QueueKey(Key key) => pendingKeys.Add((key, true));

    /// <summary>Releases a key in the next frame, after any press queued before it.</summary>
    public void QueueKeyUp(Key key) => pendingKeys.Add((key, false));

    public void QueueText(string text) => pendingText.Append(text);

    public void QueueWheel(float notches) => pendingWheel += notches;

    /// <summary>Moves the mouse pointer without touching (hover).</summary>
    public void QueueMouseMove(Vector2 position) => Queue(new PointerEvent(-1, PointerAction.Move, position));

    /// <summary><paramref name="position"/> pulled within <see cref="MAX_COORDINATE"/>; a coordinate that is not a number becomes 0.</summary>
    private static Vector2 Bounded(Vector2 position) => new(Bounded(position.X), Bounded(position.Y));

    private static float Bounded(float value) => float.IsNaN(value) ? 0f : Math.Clamp(value, -MAX_COORDINATE, MAX_COORDINATE);

    /// <summary>True while events wait for a later frame.</summary>
    public bool HasPending => pending.Count > 0;

    /// <summary>Turns the queued events into the state of the frame that begins at <paramref name="now"/>.</summary>
    public void BeginFrame(double now)
    {
        DropEndedTouches();
        PointerOverInterface = false;
        mouseWentDown = mouseWentUp = false;

        changedThisFrame.Clear();
        deferredFingers.Clear();
        while (pending.Count > 0)
        {
            var e = pending.Dequeue();
            // A finger that already began or ended this frame keeps its later events, in order, for the next one.
            if (e.Action != PointerAction.Move && changedThisFrame.Contains(e.FingerId) || deferredFingers.Contains(e.FingerId))
            {
                deferred.Add(e);
                if (!deferredFingers.Contains(e.FingerId)) deferredFingers.Add(e.FingerId);
                continue;
            }
            Apply(e, now);
            if (e.Action != PointerAction.Move) changedThisFrame.Add(e.FingerId);
        }
        foreach (var e in deferred) pending.Enqueue(e);
        deferred.Clear();

        BuildTouches(now);

        keysDown.Clear();
        foreach (var (key, down) in pendingKeys)
        {
            if (!down)
            {
                keysHeld.Remove(key);
                continue;
            }
            if (!keysDown.Contains(key)) keysDown.Add(key);
            keysHeld.Add(key);
        }
        pendingKeys.Clear();
        TypedText = pendingText.Length == 0 ? "" : pendingText.ToString();
        pendingText.Clear();
        WheelDelta = pendingWheel;
        pendingWheel = 0;
    }

    /// <summary>Forgets every finger and key, for a scene change or a test's set-up.</summary>
    public void Reset()
    {
        pending.Clear();
        fingers.Clear();
        touches.Clear();
        keysDown.Clear();
        keysHeld.Clear();
        pendingKeys.Clear();
        mouseHeld = mouseWentDown = mouseWentUp = false;
    }

    /// <summary>The interface step marks whether it lies under the pointer; nothing else needs to hit-test it again.</summary>
    internal void MarkPointerOverInterface(bool over) => PointerOverInterface = over;

    /// <summary>The interface step marks whether it lies under touch <paramref name="index"/> of this frame.</summary>
    internal void MarkTouchOverInterface(int index, bool over) => touches[index] = touches[index] with { OverInterface = over };

    private void Apply(PointerEvent e, double now)
    {
        if (e.Mouse) MousePosition = e.Position;
        if (e.FingerId < 0) return;
        switch (e.Action)
        {
            case PointerAction.Down:
                if (FindFinger(e.FingerId) is not null) return;
                AddFinger(new FingerState(e.FingerId, e.Position, now, TapCountFor(e, now)) { Phase = TouchPhase.Began, Mouse = e.Mouse });
                if (e.Mouse) mouseHeld = mouseWentDown = true;
                break;
            case PointerAction.Move:
                if (FindFinger(e.FingerId) is { Phase: not TouchPhase.Ended } moving) moving.Position = e.Position;
                break;
            case PointerAction.Up:
                if (FindFinger(e.FingerId) is not { Phase: not TouchPhase.Ended } lifting) return;
                lifting.Position = e.Position;
                lifting.Phase = TouchPhase.Ended;
                if (lifting.Mouse)
                {
                    mouseHeld = false;
                    mouseWentUp = true;
                    lastRelease = e.Position;
                    lastReleaseTime = now;
                    lastTapCount = lifting.TapCount;
                }
                break;
        }
    }

    private int TapCountFor(PointerEvent e, double now)
    {
        if (!e.Mouse) return 1;
        bool repeat = now - lastReleaseTime <= TapRecogniser.REPEAT_TAP_INTERVAL
            && Vector2.Distance(lastRelease, e.Position) <= TapRecogniser.REPEAT_TAP_DISTANCE;
        return repeat ? lastTapCount + 1 : 1;
    }

    private void BuildTouches(double now)
    {
        touches.Clear();
        foreach (var finger in fingers)
        {
            var delta = finger.Position - finger.FramePosition;
            var phase = finger.Phase switch
            {
                TouchPhase.Began or TouchPhase.Ended => finger.Phase,
                _ => delta != Vector2.Zero ? TouchPhase.Moved : TouchPhase.Stationary,
            };
            float sinceChange = (float)(now - finger.LastChange);
            if (phase is TouchPhase.Moved or TouchPhase.Ended && delta != Vector2.Zero || phase == TouchPhase.Began) finger.LastChange = now;
            touches.Add(new Touch(finger.Id, finger.Position, delta, phase == TouchPhase.Began ? 0f : sinceChange, phase, finger.TapCount));
            finger.FramePosition = finger.Position;
            if (finger.Phase == TouchPhase.Began) finger.Phase = TouchPhase.Stationary;
        }
    }

    // An ended finger was reported in the frame it ended; it is gone from the next one.
    private void DropEndedTouches() => fingers.RemoveAll(finger => finger.Phase == TouchPhase.Ended);

    private FingerState? FindFinger(int id)
    {
        foreach (var finger in fingers)
        {
            if (finger.Id == id) return finger;
        }
        return null;
    }

    private void AddFinger(FingerState finger)
    {
        int at = 0;
        while (at < fingers.Count && fingers[at].Id < finger.Id) at++;
        fingers.Insert(at, finger);
    }

    private sealed class FingerState(int id, Vector2 position, double now, int tapCount)
    {
        public int Id { get; } = id;
        public Vector2 Position { get; set; } = position;
        public Vector2 FramePosition { get; set; } = position;
        public double LastChange { get; set; } = now;
        public TouchPhase Phase { get; set; }
        public int TapCount { get; } = tapCount;
        public bool Mouse { get; init; }
    }
}
