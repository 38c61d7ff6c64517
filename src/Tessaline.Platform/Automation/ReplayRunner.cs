/*
 * Turns a sequence of replay commands into input events, waits, screenshots and dumps, paced by
 * the frames of a host. BeforeFrame advances the running command's iterator: each yielded value
 * hands control back so that one frame runs, and an iterator that ends lets the next command start
 * before the same frame. Execute maps a command to its iterator, and gestures reach the engine
 * through Queue, which also remembers where the fingers are. Work that needs the drawn picture is
 * parked in a field for AfterFrame, so the host must call the two hooks in turn around a frame.
 * Exceptions caught in either hook end up in Finish.
 */
using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Tessaline.Platform.Automation.Replay;
using Tessaline.Platform.Hosting;
using Tessaline.Platform.Imaging;
using Tessaline.Platform.Input;
using Tessaline.Platform.Runtime;
using Tessaline.Platform.UI;

namespace Tessaline.Platform.Automation;

/// <summary>
/// Plays replay commands on a host's frame loop. Input for a frame is queued before it; screenshots and dumps are
/// taken once the frame is drawn. A command that cannot be carried out ends the replay with its file and line.
/// </summary>
public sealed class ReplayRunner : IFrameHook
{
    /// <summary>Seconds between the two taps of a double tap: well inside the platform's double-tap interval.</summary>
    private const float double_tap_gap = 0.1f;

    /// <summary>Distance of each finger from the centre when a pinch or a pan begins, in pixels.</summary>
    private const float finger_spread = 60f;

    private readonly string file;
    /// <summary>
    /// Advanced one command at a time as the replay goes and not rewound, so a runner plays its
    /// sequence once.
    /// </summary>
    private readonly IEnumerator<ReplayCommand> commands;
    private readonly bool quitWhenDone;
    /// <summary>
    /// Last queued position of each finger in window pixels, before the conversion to screen
    /// coordinates; Queue drops the entry on Up. It lets a lift, which carries no position, happen
    /// where the finger was.
    /// </summary>
    private readonly Dictionary<int, Vector2> fingers = new();
    /// <summary>
    /// Iterator of the command in progress; null means the next command is to be fetched.
    /// </summary>
    private IEnumerator<bool>? current;
    /// <summary>
    /// Work for the end of the coming frame. One slot is enough, because the command that fills it
    /// yields at once and the next one cannot start before AfterFrame has emptied it.
    /// </summary>
    private Action? afterFrame;
    /// <summary>
    /// The command started last. It keeps its value after that command ends, so that a failure can
    /// be given a line.
    /// </summary>
    private ReplayCommand? running;
    /// <summary>
    /// Latches: once true it stays true, so a later scene change does not pause the replay. A
    /// script that must wait for one uses the wait-scene command.
    /// </summary>
    private bool sceneReady;

    /// <param name="quitWhenDone">Ask the engine to quit when the commands run out (headless); a window stays open otherwise.</param>
    public ReplayRunner(string file, IEnumerable<ReplayCommand> commands, bool quitWhenDone)
    {
        this.file = file;
        this.commands = commands.GetEnumerator();
        this.quitWhenDone = quitWhenDone;
    }

    /// <summary>True once every command has run, or one has failed.</summary>
    public bool Finished { get; private set; }

    /// <summary>The failure that ended the replay, or null.</summary>
    public ReplayException? Failure { get; private set; }

    /// <summary>0 when the replay ran to its end or quit, <see cref="ReplayException.EXIT_CODE"/> when a command failed.</summary>
    public int ExitCode => Failure is null ? 0 : ReplayException.EXIT_CODE;

    /// <summary>
    /// Runs commands until one needs a frame or the replay ends. A tap shows the rhythm: the press
    /// is queued before frame 1, the release before frame 2, and the call before frame 3 finds the
    /// iterator ended and starts the next command there, with no idle frame between.
    /// </summary>
    public void BeforeFrame(Engine engine)
    {
        // Commands act on a scene: the replay begins once the first one is in and has run a frame, so its
        // components have started.
        sceneReady |= engine.Scene is { FramesRun: > 0 } && !engine.Scenes.IsLoading;
        if (Finished || !sceneReady) return;
        try
        {
            while (true)
            {
                if (current is null)
                {
                    if (!commands.MoveNext())
                    {
                        Finish(engine, null);
                        return;
                    }
                    running = commands.Current;
                    // Execute is no iterator itself, so node lookups and the finger check of a
                    // lift run here, while the bodies of the iterators it returns start at the
                    // MoveNext below. Both happen before the same frame and inside the same try.
                    current = Execute(engine, running).GetEnumerator();
                }
                if (current.MoveNext()) return;
                current = null;
                // The quit command finishes the replay from within Execute; without this check the
                // loop would go on to the commands after it.
                if (Finished) return;
            }
        }
        catch (Exception e)
        {
            Finish(engine, AsFailure(e));
        }
    }

    public void AfterFrame(Engine engine)
    {
        // The slot is emptied before the call, so an action that throws is not run again after the
        // next frame.
        var action = afterFrame;
        afterFrame = null;
        try
        {
            action?.Invoke();
        }
        catch (Exception e)
        {
            Finish(engine, AsFailure(e));
        }
    }

    /// <summary>
    /// A ReplayException already names its place and passes unchanged. Anything else gets the line
    /// of the command started last, or 0 when fetching the very first command failed.
    /// </summary>
    private ReplayException AsFailure(Exception e) =>
        e as ReplayException ?? new ReplayException(file, running?.Line ?? 0, e.Message, e);

    /// <summary>
    /// A failure is logged and quits the engine even when quitWhenDone is false; a normal end quits
    /// only when it is true.
    /// </summary>
    private void Finish(Engine engine, ReplayException? failure)
    {
        Finished = true;
        Failure = failure;
        current = null;
        if (failure is not null)
        {
            engine.Log.Write(failure.Message);
            engine.Quit();
        }
        else if (quitWhenDone) engine.Quit();
    }

    /// <summary>Carries out one command; every yield lets one frame run.</summary>
    private IEnumerable<bool> Execute(Engine engine, ReplayCommand command)
    {
        switch (command)
        {
            case WaitCommand wait:
                return WaitSeconds(engine, wait.Seconds);
            case WaitSceneCommand waitScene:
                return WaitScene(engine, waitScene);
            case FramesCommand frames:
                return Frames(frames.Count);
            case TouchDownCommand down:
                return Touch(engine, down.Finger, PointerAction.Down, down.Position);
            case TouchMoveCommand move:
                return Touch(engine, move.Finger, PointerAction.Move, move.Position);
            case TouchUpCommand up:
                // The position is looked up before Touch queues the Up, which removes the finger's
                // entry. Lifting a finger with no entry fails the command here.
                return Touch(engine, up.Finger, PointerAction.Up, FingerPosition(up.Finger, up));
            case TapCommand tap:
                return Tap(engine, tap.Position);
            case DoubleTapCommand doubleTap:
                return DoubleTap(engine, doubleTap.Position);
            case DragCommand drag:
                return Drag(engine, drag.From, drag.To, drag.Seconds);
            case PinchCommand pinch:
                // The offset grows linearly with t from 1 to Factor times its start. With a factor
                // of 2 and a spread of 60, each finger is 60 pixels from the centre at t = 0, 90
                // at 0.5 and 120 at 1.
                return TwoFingers(engine, pinch.Centre, pinch.Seconds,
                    (offset, t) => offset * (1f + (pinch.Factor - 1f) * t), Vector2.Zero);
            case PanCommand pan:
                return TwoFingers(engine, WindowCentre(engine), pan.Seconds, (offset, _) => offset, pan.Delta);
            case TapNodeCommand tapNode:
                return Tap(engine, NodePoint(engine, tapNode));
            case ClickCommand click:
                return Tap(engine, ClickPoint(engine, click));
            case KeyCommand key:
                return Key(engine, key.Key);
            case TypeCommand type:
                return Type(engine, type);
            case ScreenshotCommand screenshot:
                return AfterDrawing(() => Screenshot(engine, screenshot));
            case DumpCommand dump:
                return AfterDrawing(() => Dump(engine, dump.Path));
            case QuitCommand:
                // Finish quits by itself only under quitWhenDone, so the explicit Quit covers a
                // replay in an open window. The empty array gives the caller an iterator that ends
                // at once.
                Finish(engine, null);
                engine.Quit();
                return Array.Empty<bool>();
            default:
                throw Fail(command, $"'{command.GetType().Name}' is not supported");
        }
    }

    private static IEnumerable<bool> WaitSeconds(Engine engine, float seconds)
    {
        // Read at the first MoveNext, so the wait counts from when it begins, not from when it was
        // created. At 0.02 s a frame, a wait of 0.1f (slightly more than 0.1 as a double) takes
        // five frames; without the tolerance it would take a sixth.
        double end = engine.Time.PreciseNow + seconds;
        // A small tolerance keeps a fixed step from adding a frame through rounding.
        while (engine.Time.PreciseNow < end - 1e-4) yield return true;
    }

    /// <summary>Wall-clock time bounds the wait: engine time stands still while no scene is current.</summary>
    private IEnumerable<bool> WaitScene(Engine engine, WaitSceneCommand command)
    {
        var clock = Stopwatch.StartNew();
        // Readiness is tested before the limit, so a scene that is ready passes even with a limit
        // of 0, and one that becomes ready during a long frame is not failed for that frame's
        // length.
        while (!IsReady(engine, command.Scene))
        {
            if (clock.Elapsed.TotalSeconds >= command.Seconds)
            {
                string current = engine.Scene is { } scene ? $"the current scene is \"{scene.Name}\"" : "no scene is current";
                throw Fail(command, $"\"{command.Scene}\" is not ready after {command.Seconds.ToString(CultureInfo.InvariantCulture)} s: {current}");
            }
            yield return true;
        }
    }

    private static bool IsReady(Engine engine, string scene) =>
        engine.Scene is { FramesRun: > 0 } current && current.Name == scene && !engine.Scenes.IsLoading;

    private static IEnumerable<bool> Frames(int count)
    {
        for (int i = 0; i < count; i++) yield return true;
    }

    private IEnumerable<bool> Touch(Engine engine, int finger, PointerAction action, Vector2 window)
    {
        // Finger 0 also acts as the mouse, so a scripted touch of it moves the pointer and presses
        // the button as a tap does.
        Queue(engine, finger, action, window, mouse: finger == 0);
        yield return true;
    }

    private IEnumerable<bool> Tap(Engine engine, Vector2 window)
    {
        Queue(engine, 0, PointerAction.Down, window, mouse: true);
        yield return true;
        Queue(engine, 0, PointerAction.Up, window, mouse: true);
        yield return true;
    }

    private IEnumerable<bool> DoubleTap(Engine engine, Vector2 window)
    {
        foreach (var frame in Tap(engine, window)) yield return frame;
        foreach (var frame in WaitSeconds(engine, double_tap_gap)) yield return frame;
        foreach (var frame in Tap(engine, window)) yield return frame;
    }

    private IEnumerable<bool> Drag(Engine engine, Vector2 from, Vector2 to, float seconds)
    {
        Queue(engine, 0, PointerAction.Down, from, mouse: true);
        yield return true;
        // Taken after the frame of the press, so the first move has t = 0 and stays at the start
        // point. A drag of 1 s at 0.25 s a frame moves at t = 0, 0.25, 0.5, 0.75 and 1: seven
        // frames with the press and the release.
        double start = engine.Time.PreciseNow;
        float t;
        // The test comes after the move, so even a drag of 0 seconds, where t is 1 at once, sends
        // a move to the end point before the release.
        do
        {
            t = Progress(engine, start, seconds);
            Queue(engine, 0, PointerAction.Move, Vector2.Lerp(from, to, t), mouse: true);
            yield return true;
        }
        while (t < 1f);
        Queue(engine, 0, PointerAction.Up, to, mouse: true);
        yield return true;
    }

    /// <summary>
    /// Two fingers about <paramref name="centre"/>: each finger's offset from the centre is shaped by
    /// <paramref name="offsetAt"/> and both move by <paramref name="travel"/> over the gesture.
    /// </summary>
    private IEnumerable<bool> TwoFingers(Engine engine, Vector2 centre, float seconds, Func<Vector2, float, Vector2> offsetAt, Vector2 travel)
    {
        var offset = new Vector2(finger_spread, 0);
        // Neither finger acts as the mouse, so a two-finger gesture does not press the button or
        // move the pointer.
        Queue(engine, 0, PointerAction.Down, centre - offset, mouse: false);
        Queue(engine, 1, PointerAction.Down, centre + offset, mouse: false);
        yield return true;
        double start = engine.Time.PreciseNow;
        float t;
        do
        {
            t = Progress(engine, start, seconds);
            var shifted = centre + travel * t;
            var spread = offsetAt(offset, t);
            Queue(engine, 0, PointerAction.Move, shifted - spread, mouse: false);
            Queue(engine, 1, PointerAction.Move, shifted + spread, mouse: false);
            yield return true;
        }
        while (t < 1f);
        // The argument is read before Queue removes the entry, so each finger lifts exactly where
        // its last move left it.
        Queue(engine, 0, PointerAction.Up, fingers[0], mouse: false);
        Queue(engine, 1, PointerAction.Up, fingers[1], mouse: false);
        yield return true;
    }

    /// <summary>How far a gesture begun at <paramref name="start"/> and lasting <paramref name="seconds"/> has got, from 0 to 1.</summary>
    private static float Progress(Engine engine, double start, float seconds) =>
        seconds <= 0 ? 1f : (float)Math.Clamp((engine.Time.PreciseNow - start) / seconds, 0, 1);

    private IEnumerable<bool> Key(Engine engine, Key key)
    {
        engine.Input.QueueKey(key);
        yield return true;
        // No yield follows, so the release shares a frame with whatever the next command queues.
        // Pressing the same key again still works: key events are applied in order, release first,
        // then the new press.
        engine.Input.QueueKeyUp(key);
    }

    private IEnumerable<bool> Type(Engine engine, TypeCommand command)
    {
        // Checked when the command starts, by which time the frames of an earlier click have run
        // and could move the focus.
        if (engine.Ui.Focused is null) throw Fail(command, "no input field has the focus (click one first)");
        engine.Input.QueueText(command.Text);
        yield return true;
    }

    private IEnumerable<bool> AfterDrawing(Action action)
    {
        afterFrame = action;
        yield return true;
    }

    private void Queue(Engine engine, int finger, PointerAction action, Vector2 window, bool mouse)
    {
        if (action == PointerAction.Up) fingers.Remove(finger);
        else fingers[finger] = window;
        // Replay positions are window pixels; the input state expects screen coordinates, so the
        // conversion is made here for all pointer events.
        engine.Input.Queue(new PointerEvent(finger, action, engine.Screen.FromWindow(window), mouse));
    }

    private Vector2 FingerPosition(int finger, ReplayCommand command) =>
        fingers.TryGetValue(finger, out var position) ? position : throw Fail(command, $"finger {finger} is not down");

    private static Vector2 WindowCentre(Engine engine) => new(engine.Screen.Width / 2f, engine.Screen.Height / 2f);

    private Vector2 NodePoint(Engine engine, TapNodeCommand command)
    {
        // A missing scene and a missing node both give null and the same message. The point is
        // worked out once, so the release lands where the press did even if the node moves in
        // between.
        var node = engine.Scene?.Find(command.Name) ?? throw Fail(command, $"no active node is called \"{command.Name}\"");
        return NodeLocator.ScreenPointOf(engine, node) ?? throw Fail(command, $"\"{command.Name}\" is not visible: no point of the window picks it");
    }

    private Vector2 ClickPoint(Engine engine, ClickCommand command)
    {
        var node = engine.Scene?.Find(command.Name) ?? throw Fail(command, $"no active node is called \"{command.Name}\"");
        return engine.Ui.ClickPoint(node) ?? throw Fail(command, $"\"{command.Name}\" is not shown: no point of it can be clicked");
    }

    private void Screenshot(Engine engine, ScreenshotCommand command)
    {
        RgbaImage image;
        try
        {
            image = engine.Renderer.Capture();
        }
        catch (NotSupportedException e)
        {
            // Turns a host that draws no pixels into a failure with the line of the screenshot
            // command.
            throw Fail(command, "screenshot: " + e.Message);
        }
        if (command.Node is { } name) image = Crop(image, ShownRect(engine, command, name));
        WriteFile(command.Path, stream => PngFile.Write(image, stream));
    }

    /// <summary>The window pixels of the interface element on the node <paramref name="name"/>, within the window.</summary>
    private PixelRect ShownRect(Engine engine, ReplayCommand command, string name)
    {
        var node = engine.Scene?.Find(name) ?? throw Fail(command, $"no active node is called \"{name}\"");
        var rect = node.GetComponent<RectTransform>()?.Rect ?? throw Fail(command, $"\"{name}\" is no interface element");
        var shown = rect.Intersect(new PixelRect(0, 0, engine.Screen.Width, engine.Screen.Height));
        // Less than one pixel left after clipping counts as not shown, so Crop is not asked for an
        // empty picture.
        if (shown.Width < 1 || shown.Height < 1) throw Fail(command, $"\"{name}\" is not in the window");
        return shown;
    }

    private static RgbaImage Crop(RgbaImage image, PixelRect rect)
    {
        // The left and top edges round down and the right and bottom edges round up, so partly
        // covered pixels are kept: a rectangle from 10.4 to 20.2 gives columns 10 to 20, a width
        // of 11.
        int left = (int)rect.X, top = (int)rect.Y;
        int width = Math.Min((int)MathF.Ceiling(rect.Right), image.Width) - left, height = Math.Min((int)MathF.Ceiling(rect.Bottom), image.Height) - top;
        var part = new RgbaImage(width, height);
        for (int row = 0; row < height; row++)
        {
            // Pixels lie row by row at 4 bytes each. In a picture 100 wide with left 10 and top 2,
            // the first row is copied from byte (2 * 100 + 10) * 4 = 840.
            Array.Copy(image.Pixels, ((top + row) * image.Width + left) * 4, part.Pixels, row * width * 4, width * 4);
        }
        return part;
    }

    /// <summary>
    /// A node that cannot be picked gets a null point in the dump, whereas tapping it would fail
    /// the replay.
    /// </summary>
    private void Dump(Engine engine, string path) =>
        WriteFile(path, stream => SceneDump.Write(stream, engine, node => NodeLocator.ScreenPointOf(engine, node)));

    private void WriteFile(string path, Action<Stream> write)
    {
        try
        {
            // The full path is taken first so that a bare file name also yields a folder. Missing
            // folders are created, and an existing file is overwritten.
            var folder = Path.GetDirectoryName(Path.GetFullPath(path));
            if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
            using var stream = File.Create(path);
            write(stream);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Writing happens in AfterFrame while its command is still in progress, so running is
            // set and names the right line.
            throw Fail(running!, $"cannot write \"{path}\": {e.Message}");
        }
    }

    /// <summary>
    /// Returns the exception instead of throwing it, so callers can write throw inside an
    /// expression, as after ??.
    /// </summary>
    private ReplayException Fail(ReplayCommand command, string reason) => new(file, command.Line, reason);
}
