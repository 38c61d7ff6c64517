using Tessaline.Platform.Runtime;

namespace Tessaline.Platform.Scenes;

/// <summary>
/// Loads scenes by name. A load builds the new scene one unit of work a frame while the current scene runs on,
/// then replaces it at the end of a frame. A build that fails leaves the current scene and reports why.
/// </summary>
public sealed class SceneManager
{
    private readonly Engine engine;
    private SceneLoad? pending;

    internal SceneManager(Engine engine, SceneRegistry registry)
    {
        this.engine = engine;
        Registry = registry;
    }

    public SceneRegistry Registry { get; }

    /// <summary>The loaded scene, or null before the first load.</summary>
    public Scene? Current { get; private set; }

    /// <summary>The last failed build, for the host to show; cleared by the next successful load.</summary>
    public SceneBuildException? LastError { get; private set; }

    /// <summary>Raised when a build fails, with the message that names the scene and node.</summary>
    public event Action<SceneBuildException>? Failed;

    /// <summary>Starts loading <paramref name="name"/>; it replaces the current scene when done.</summary>
    public SceneLoad LoadAsync(string name)
    {
        StartupTimes.Mark($"{name} load begins");
        var scene = new Scene(name);
        var context = new SceneBuildContext(engine.DataDirectory, engine.Log);
        SceneLoad load;
        try
        {
            load = new SceneLoad(scene, Registry.Get(name)(scene, context), context);
        }
        catch (Exception e)
        {
            // A builder that does its work before returning fails here rather than on its first step.
            var error = e as SceneBuildException ?? new SceneBuildException(name, null, e.Message, e);
            Fail(error);
            return new SceneLoad(scene, Array.Empty<float>()) { Error = error, IsDone = true };
        }
        if (pending is not null)
        {
            // The newer request wins; whoever waits on the older one must not wait for ever.
            pending.Error = new SceneBuildException(pending.Scene.Name, null, $"the load was replaced by a load of \"{name}\"");
            pending.IsDone = true;
        }
        pending = load;
        return load;
    }

    /// <summary>True while a load is building its scene.</summary>
    public bool IsLoading => pending is not null;

    /// <summary>The background work a pending load waits on, or null; a host may block on it before the next frame.</summary>
    public Task? PendingWork => pending?.Waiting;

    /// <summary>Builds <paramref name="name"/> at once and makes it the current scene.</summary>
    public Scene LoadNow(string name)
    {
        var load = LoadAsync(name);
        while (!load.IsDone) StepPending();
        if (load.Error is not null) throw load.Error;
        return load.Scene;
    }

    /// <summary>Loads the current scene again from its builder: everything returns to its authored state.</summary>
    public SceneLoad Reload() => LoadAsync(Current?.Name ?? throw new InvalidOperationException("No scene is loaded."));

    /// <summary>The frame's loading step: one unit of work of a pending load, and the swap once it is built.</summary>
    internal void StepPending()
    {
        var load = pending;
        if (load is null) return;
        load.Step();
        if (load.Error is not null)
        {
            pending = null;
            load.IsDone = true;
            Fail(load.Error);
        }
        else if (load.Built)
        {
            pending = null;
            Replace(load.Scene);
            load.IsDone = true;
        }
    }

    private void Replace(Scene scene)
    {
        if (Current is not null) Current.Engine = null;
        engine.Routines.Clear();
        engine.Input.Reset();
        Current = scene;
        scene.Engine = engine;
        StartupTimes.Mark($"{scene.Name} built");
        LastError = null;
    }

    private void Fail(SceneBuildException error)
    {
        LastError = error;
        engine.Log.Warn(error.Message);
        Failed?.Invoke(error);
    }
}
