using Tessaline.Platform.Animation;
using Tessaline.Platform.Hosting;
using Tessaline.Platform.Input;
using Tessaline.Platform.Physics;
using Tessaline.Platform.Routines;
using Tessaline.Platform.Scenes;
using Tessaline.Platform.Services;
using Tessaline.Platform.Storage;
using Tessaline.Platform.UI;

namespace Tessaline.Platform.Runtime;

/// <summary>How <see cref="Engine.Create"/> starts an engine.</summary>
/// <param name="DataDirectory">Where settings, caches and screenshots are kept.</param>
public sealed record EngineOptions(string DataDirectory)
{
    /// <summary>Log and skip a throwing component (the application) rather than let the exception through (tests).</summary>
    public bool ContainFaults { get; init; } = true;

    /// <summary>Keep the settings in memory only, not in the data directory.</summary>
    public bool SettingsInMemory { get; init; }

    /// <summary>The window's width in pixels until the host reports its own.</summary>
    public int Width { get; init; } = 1280;

    /// <summary>The window's height in pixels until the host reports its own.</summary>
    public int Height { get; init; } = 720;

    /// <summary>The log the engine writes to (made before the engine so that the host's services can report to it); a new one when null.</summary>
    public DebugLog? Log { get; init; }
}

/// <summary>
/// The engine: one frame loop over the loaded scene, and the services the components reach through it.
/// </summary>
public sealed class Engine
{
    private readonly PointerDispatch pointer;

    private Engine(IHost host, SceneRegistry scenes, EngineOptions options)
    {
        Log = options.Log ?? new DebugLog();
        Renderer = host.Renderer;
        Services = host.Services;
        Settings = options.SettingsInMemory ? new SettingsStore() : new SettingsStore(options.DataDirectory, Log.Warn);
        DataDirectory = options.DataDirectory;
        Faults = new Faults(Log) { Contain = options.ContainFaults };
        Routines = new RoutineScheduler(Time, Faults);
        Workers = new WorkerJobs(Log.Warn);
        Physics = new PhysicsWorld(() => Scene);
        Ui = new UiSystem(this);
        Scenes = new SceneManager(this, scenes);
        pointer = new PointerDispatch(this);
        Screen.Resize(options.Width, options.Height);
    }

    /// <summary>
    /// The one way an engine is set up, by the program, the test harness and the engine tests alike: the host's
    /// drawing and services, settings in the data directory (problems go to the log), the window size and the
    /// fault switch of <paramref name="options"/>. No scene is loaded yet.
    /// </summary>
    public static Engine Create(IHost host, SceneRegistry scenes, EngineOptions options) => new(host, scenes, options);

    public FrameTime Time { get; } = new();

    /// <summary>Whether a throwing component stops the frame (tests) or is logged and skipped (the application).</summary>
    public Faults Faults { get; }
    public InputState Input { get; } = new();
    public DebugLog Log { get; }
    public Screen Screen { get; } = new();
    public RoutineScheduler Routines { get; }

    /// <summary>Work on worker threads whose results the frame thread takes over.</summary>
    public WorkerJobs Workers { get; }
    public PhysicsWorld Physics { get; }
    public UiSystem Ui { get; }
    public SceneManager Scenes { get; }
    public SettingsStore Settings { get; }
    public PlatformServices Services { get; }
    public IFrameRenderer Renderer { get; }
    public string DataDirectory { get; }

    /// <summary>The loaded scene, or null before the first load.</summary>
    public Scene? Scene => Scenes.Current;

    /// <summary>Set when a component asked to quit; the host ends its loop after the frame.</summary>
    public bool QuitRequested { get; private set; }

    public void Quit() => QuitRequested = true;

    /// <summary>
    /// Runs one frame: the results of ended worker jobs, input, interface events, collider pointer events, starts, updates, timed routines,
    /// animation, late updates, render, post render, interface drawing, end-of-frame routines; then one unit
    /// of a pending scene load. A frame without a scene leaves engine time where it was: nothing runs that
    /// could wait on it.
    /// </summary>
    public void RunFrame(double deltaSeconds, double unscaledNow)
    {
        Workers.FinishEnded();
        var scene = Scene;
        Time.Advance(deltaSeconds, unscaledNow, running: scene is not null);
        Input.BeginFrame(Time.PreciseNow);
        if (scene is not null)
        {
            Ui.ProcessEvents();
            Input.Taps.Observe(Input, Time.Now, Time.DeltaTime);
            pointer.Dispatch(scene);
            scene.Components.StartPending(Faults);
            foreach (var component in scene.Components.Updaters)
            {
                try
                {
                    if (component.Started && component.IsLive) component.Update();
                }
                catch (Exception e) when (Faults.Report(component, e))
                {
                }
            }
            Routines.ResumeTimed();
            foreach (var component in scene.Components.Animators)
            {
                try
                {
                    if (component.IsLive) ((Animator)component).Animate(Time.DeltaTime);
                }
                catch (Exception e) when (Faults.Report(component, e))
                {
                }
            }
            foreach (var component in scene.Components.LateUpdaters)
            {
                try
                {
                    if (component.Started && component.IsLive) component.LateUpdate();
                }
                catch (Exception e) when (Faults.Report(component, e))
                {
                }
            }
            Renderer.RenderScene(scene, scene.MainCamera);
            foreach (var component in scene.Components.PostRenderers)
            {
                try
                {
                    if (component.Started && component.IsLive) component.OnPostRender();
                }
                catch (Exception e) when (Faults.Report(component, e))
                {
                }
            }
            Renderer.RenderInterface(Ui);
            Routines.ResumeEndOfFrame();
            scene.FramesRun++;
            Physics.BuildMissingTrees();
        }
        Scenes.StepPending();
    }

    /// <summary>A node went inactive or left the scene: its components' timed routines end.</summary>
    internal void NodeDeactivated(Node node) => Routines.StopAllOn(node);
}
