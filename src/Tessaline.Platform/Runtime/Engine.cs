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

/// <summary>What a host hands the engine: its drawing, device services, storage and the scenes it can load.</summary>
public sealed record EngineSetup(
    IFrameRenderer Renderer,
    PlatformServices Services,
    SettingsStore Settings,
    SceneRegistry Scenes,
    string DataDirectory);

/// <summary>
/// The engine: one frame loop over the loaded scene, and the services the components reach through it.
/// </summary>
public sealed class Engine
{
    private readonly PointerDispatch pointer;

    public Engine(EngineSetup setup)
    {
        Renderer = setup.Renderer;
        Services = setup.Services;
        Settings = setup.Settings;
        DataDirectory = setup.DataDirectory;
        Faults = new Faults(Log);
        Routines = new RoutineScheduler(Time, Faults);
        Physics = new PhysicsWorld(() => Scene);
        Ui = new UiSystem(this);
        Scenes = new SceneManager(this, setup.Scenes);
        pointer = new PointerDispatch(this);
    }

    public FrameTime Time { get; } = new();

    /// <summary>Whether a throwing component stops the frame (tests) or is logged and skipped (the application).</summary>
    public Faults Faults { get; }
    public InputState Input { get; } = new();
    public DebugLog Log { get; } = new();
    public Screen Screen { get; } = new();
    public RoutineScheduler Routines { get; }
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
    /// Runs one frame: input, interface events, collider pointer events, starts, updates, timed routines,
    /// animation, late updates, render, post render, interface drawing, end-of-frame routines; then one unit
    /// of a pending scene load.
    /// </summary>
    public void RunFrame(float deltaSeconds, float unscaledNow)
    {
        Time.Advance(deltaSeconds, unscaledNow);
        Input.BeginFrame(Time.Now);
        var scene = Scene;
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
        }
        Scenes.StepPending();
    }

    /// <summary>A node went inactive or left the scene: its components' timed routines end.</summary>
    internal void NodeDeactivated(Node node) => Routines.StopAllOn(node);
}
