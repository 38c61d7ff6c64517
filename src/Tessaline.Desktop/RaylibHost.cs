using System.Diagnostics;
using System.Text;
using Raylib_cs;
using Tessaline.Desktop.Input;
using Tessaline.Desktop.Rendering;
using Tessaline.Desktop.Services;
using Tessaline.Platform.Hosting;
using Tessaline.Platform.Input;
using Tessaline.Platform.Runtime;
using Tessaline.Platform.Services;

namespace Tessaline.Desktop;

/// <summary>
/// The desktop host: a resizable raylib window that feeds the mouse and keyboard to the engine and runs its frame
/// loop until the window closes or the engine asks to quit.
/// </summary>
/// <remarks>
/// Each frame: read the devices and queue their events, <see cref="IFrameHook.BeforeFrame"/>, run the frame
/// (which draws), <see cref="IFrameHook.AfterFrame"/> while the picture is drawn but not yet shown, then present.
/// </remarks>
public sealed class RaylibHost : IHost
{
    /// <summary>The window's title.</summary>
    public const string TITLE = "Tessaline";

    /// <summary>The longest step the engine is given, so a stall does not fling animations forward.</summary>
    public const double MAX_STEP_SECONDS = 0.1;

    private readonly int width;
    private readonly int height;
    private readonly bool fixedStep;
    private readonly DebugLog log;
    // The scenes whose first frame is marked in the start-up times.
    private readonly HashSet<string> framedScenes = new();

    /// <param name="fixedStep">Advance exactly <see cref="FrameTime.FIXED_STEP"/> a frame whatever the clock says, for replays.</param>
    /// <param name="log">Where the drawing and the device services report their problems (the engine's log).</param>
    /// <param name="services">Other device services than the desktop's, for a test that draws but must not speak.</param>
    public RaylibHost(int width, int height, bool fixedStep, DebugLog log, PlatformServices? services = null)
    {
        this.width = width;
        this.height = height;
        this.fixedStep = fixedStep;
        this.log = log;
        Renderer = new RaylibRenderer(log.Warn);
        Services = services ?? new PlatformServices(new EspeakSpeech(log.Warn), new DesktopShare(Environment.GetEnvironmentVariable), new XdgLinkOpener(log.Warn));
    }

    /// <summary>The drawing to hand to the engine's setup.</summary>
    public RaylibRenderer Renderer { get; }

    IFrameRenderer IHost.Renderer => Renderer;

    /// <summary>Speech through espeak, shares kept as saved files, links opened with xdg-open.</summary>
    public PlatformServices Services { get; }

    /// <summary>
    /// False on Linux when no X or Wayland display is set. Raylib does not fail cleanly without one (it crashes
    /// the process), so <see cref="Run"/> checks this first.
    /// </summary>
    public static bool HasDisplay =>
        !OperatingSystem.IsLinux() ||
        !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) ||
        !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));

    /// <summary>Opens the window, runs frames until it closes or <see cref="Engine.QuitRequested"/>, and frees everything.</summary>
    /// <exception cref="InvalidOperationException">There is no display to open a window on.</exception>
    public void Run(Engine engine, IFrameHook? hook)
    {
        if (!HasDisplay) throw new InvalidOperationException("no display to open a window on (set DISPLAY, or run under xvfb-run)");
        // raylib's start-up chatter is of no use to the user; its warnings and errors still show.
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        OpenWindow(engine.Settings.GetString(AntiAliasing.SETTING, AntiAliasing.AUTO));
        try
        {
            // The back key is the application's to handle; raylib would otherwise close the window on Escape.
            Raylib.SetExitKey(KeyboardKey.Null);
            StartupTimes.Mark("window open");
            Renderer.Load();
            StartupTimes.Mark("fonts and shaders loaded");
            Loop(engine, hook);
        }
        finally
        {
            Renderer.Dispose();
            Raylib.CloseWindow();
        }
    }

    /// <summary>
    /// Opens the window with multisampling where the settings and the renderer call for it. The renderer's name is
    /// known only once a context exists, so "auto" opens a hidden window first and opens it again with
    /// multisampling on a GPU; a software renderer just shows the first one.
    /// </summary>
    private void OpenWindow(string antiAliasing)
    {
        var flags = ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint;
        var decided = AntiAliasing.Decided(antiAliasing);
        Open(flags | (decided is null ? ConfigFlags.HiddenWindow : 0) | (decided == EdgeSmoothing.Msaa ? ConfigFlags.Msaa4xHint : 0));
        var rendererName = GlRendererName.Read();
        var smoothing = decided ?? AntiAliasing.Choose(antiAliasing, rendererName);
        if (decided is null && smoothing == EdgeSmoothing.Msaa)
        {
            Raylib.CloseWindow();
            Open(flags | ConfigFlags.Msaa4xHint);
        }
        else if (decided is null)
        {
            Raylib.ClearWindowState(ConfigFlags.HiddenWindow);
        }
        Renderer.FiltersEdges = smoothing == EdgeSmoothing.Fxaa;
        log.Write($"drawing with {rendererName ?? "an unnamed renderer"}, {AntiAliasing.Describe(smoothing)}");
    }

    private void Open(ConfigFlags flags)
    {
        Raylib.SetConfigFlags(flags);
        Raylib.InitWindow(width, height, TITLE);
        if (!Raylib.IsWindowReady()) throw new InvalidOperationException("no window could be opened (is there a display?)");
    }

    private void Loop(Engine engine, IFrameHook? hook)
    {
        var gestures = new MouseGestures(engine.Input);
        var clock = Stopwatch.StartNew();
        double lastFrame = 0;
        float hostTime = 0;
        while (!Raylib.WindowShouldClose() && !engine.QuitRequested)
        {
            double now = clock.Elapsed.TotalSeconds;
            double step = fixedStep ? FrameTime.FIXED_STEP : Math.Min(now - lastFrame, MAX_STEP_SECONDS);
            lastFrame = now;
            hostTime += (float)step;

            engine.Screen.Resize(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
            QueueMouse(engine, gestures, hostTime);
            QueueKeys(engine.Input);

            // At a fixed step a replay must meet a model read on a worker at the same frame on any machine.
            if (fixedStep) engine.Workers.WaitForRunning();
            Raylib.BeginDrawing();
            // A frame without a scene draws nothing; it must not show what the buffer held.
            Raylib.ClearBackground(Color.Black);
            hook?.BeforeFrame(engine);
            // The scene that this frame draws: a load swaps scenes at the end of a frame.
            string? drawn = engine.Scenes.Current?.Name;
            engine.RunFrame(step, now);
            hook?.AfterFrame(engine);
            Raylib.EndDrawing();
            MarkFirstFrames(drawn);
        }
    }

    /// <summary>Marks the first frame each scene shows, for the start-up times.</summary>
    private void MarkFirstFrames(string? scene)
    {
        if (scene is not null && framedScenes.Add(scene)) StartupTimes.Mark($"first frame of {scene}");
    }

    private static void QueueMouse(Engine engine, MouseGestures gestures, float now)
    {
        var position = engine.Screen.FromWindow(Raylib.GetMousePosition());
        float wheel = Raylib.GetMouseWheelMove();
        // Only the wheel needs to know before its events are queued; the frame marks the pointer itself later.
        gestures.Update(new MouseSample(
            position,
            Raylib.IsMouseButtonDown(MouseButton.Left),
            Raylib.IsMouseButtonDown(MouseButton.Right),
            wheel,
            wheel != 0 && engine.Ui.IsPointerOver(position),
            now));
    }

    private static void QueueKeys(InputState input)
    {
        for (var pressed = (KeyboardKey)Raylib.GetKeyPressed(); pressed != KeyboardKey.Null; pressed = (KeyboardKey)Raylib.GetKeyPressed())
        {
            if (RaylibKeys.ToEngine.TryGetValue(pressed, out var key)) input.QueueKey(key);
        }
        foreach (var repeating in RaylibKeys.Repeating)
        {
            if (Raylib.IsKeyPressedRepeat(repeating)) input.QueueKey(RaylibKeys.ToEngine[repeating]);
        }
        foreach (var (raylibKey, key) in RaylibKeys.ToEngine)
        {
            if (Raylib.IsKeyReleased(raylibKey)) input.QueueKeyUp(key);
        }
        for (int codepoint = Raylib.GetCharPressed(); codepoint != 0; codepoint = Raylib.GetCharPressed())
        {
            if (Rune.IsValid(codepoint) && !Rune.IsControl(new Rune(codepoint))) input.QueueText(char.ConvertFromUtf32(codepoint));
        }
    }
}

