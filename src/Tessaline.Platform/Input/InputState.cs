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
    /// <summary>A second tap within this many seconds of the previous release counts as a repeated tap.</summary>
    public const float DOUBLE_TAP_INTERVAL = 0.4f;

    /// <summary>... and within this many pixels of it.</summary>
    public const float DOUBLE_TAP_DISTANCE = 12f;

    public const string FIRE1 = "Fire1";

    private readonly Queue<PointerEvent> pending = new();
    private readonly List<Key> pendingKeys = new();
    private readonly System.Text.StringBuilder pendingText = new();
    private readonly Dictionary<int, FingerState> fingers = new();
    private readonly List<Touch> touches = new();
    private readonly HashSet<Key> keysDown = new();
    private readonly HashSet<Key> keysHeld = new();
    private float pendingWheel;

    private bool mouseHeld;
    private bool mouseWentDown;
    private bool mouseWentUp;
    private Vector2 lastRelease = new(float.NaN);
    private float lastReleaseTime = float.NegativeInfinity;
    private int lastTapCount;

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

    public void Queue(PointerEvent pointerEvent) => pending.Enqueue(pointerEvent);

    public void QueueKey(Key key) => pendingKeys.Add(key);

    public void QueueKeyUp(Key key) => keysHeld.Remove(key);

    public void QueueText(string text) => pendingText.Append(text);

    public void QueueWheel(float notches) => pendingWheel += notches;

    /// <summary>Moves the mouse pointer without touching (hover).</summary>
    public void QueueMouseMove(Vector2 position) => pending.Enqueue(new PointerEvent(-1, PointerAction.Move, position));

    /// <summary>True while events wait for a later frame.</summary>
    public bool HasPending => pending.Count > 0;

    /// <summary>Turns the queued events into the state of the frame that begins at <paramref name="now"/>.</summary>
    public void BeginFrame(float now)
    {
        DropEndedTouches();
        mouseWentDown = mouseWentUp = false;

        var changedThisFrame = new HashSet<int>();
        var deferred = new List<PointerEvent>();
        while (pending.Count > 0)
        {
            var e = pending.Dequeue();
            // A finger that already began or ended this frame keeps later events for the next one.
            if (e.Action != PointerAction.Move && changedThisFrame.Contains(e.FingerId) || deferred.Any(d => d.FingerId == e.FingerId))
            {
                deferred.Add(e);
                continue;
            }
            Apply(e, now);
            if (e.Action != PointerAction.Move) changedThisFrame.Add(e.FingerId);
        }
        foreach (var e in deferred) pending.Enqueue(e);

        BuildTouches(now);

        keysDown.Clear();
        foreach (var key in pendingKeys)
        {
            keysDown.Add(key);
            keysHeld.Add(key);
        }
        pendingKeys.Clear();
        TypedText = pendingText.ToString();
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

    private void Apply(PointerEvent e, float now)
    {
        if (e.Mouse) MousePosition = e.Position;
        if (e.FingerId < 0) return;
        switch (e.Action)
        {
            case PointerAction.Down:
                if (fingers.ContainsKey(e.FingerId)) return;
                fingers[e.FingerId] = new FingerState(e.Position, now, TapCountFor(e, now)) { Phase = TouchPhase.Began, Mouse = e.Mouse };
                if (e.Mouse) mouseHeld = mouseWentDown = true;
                break;
            case PointerAction.Move:
                if (fingers.TryGetValue(e.FingerId, out var moving) && moving.Phase != TouchPhase.Ended) moving.Position = e.Position;
                break;
            case PointerAction.Up:
                if (!fingers.TryGetValue(e.FingerId, out var lifting) || lifting.Phase == TouchPhase.Ended) return;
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

    private int TapCountFor(PointerEvent e, float now)
    {
        if (!e.Mouse) return 1;
        bool repeat = now - lastReleaseTime <= DOUBLE_TAP_INTERVAL && Vector2.Distance(lastRelease, e.Position) <= DOUBLE_TAP_DISTANCE;
        return repeat ? lastTapCount + 1 : 1;
    }

    private void BuildTouches(float now)
    {
        touches.Clear();
        foreach (var (id, finger) in fingers.OrderBy(f => f.Key))
        {
            var delta = finger.Position - finger.FramePosition;
            var phase = finger.Phase switch
            {
                TouchPhase.Began or TouchPhase.Ended => finger.Phase,
                _ => delta != Vector2.Zero ? TouchPhase.Moved : TouchPhase.Stationary,
            };
            float sinceChange = now - finger.LastChange;
            if (phase is TouchPhase.Moved or TouchPhase.Ended && delta != Vector2.Zero || phase == TouchPhase.Began) finger.LastChange = now;
            touches.Add(new Touch(id, finger.Position, delta, phase == TouchPhase.Began ? 0f : sinceChange, phase, finger.TapCount));
            finger.FramePosition = finger.Position;
            if (finger.Phase == TouchPhase.Began) finger.Phase = TouchPhase.Stationary;
        }
    }

    private void DropEndedTouches()
    {
        foreach (var touch in touches)
        {
            if (touch.Phase == TouchPhase.Ended) fingers.Remove(touch.FingerId);
        }
    }

    private sealed class FingerState(Vector2 position, float now, int tapCount)
    {
        public Vector2 Position { get; set; } = position;
        public Vector2 FramePosition { get; set; } = position;
        public float LastChange { get; set; } = now;
        public TouchPhase Phase { get; set; }
        public int TapCount { get; } = tapCount;
        public bool Mouse { get; init; }
    }
}
