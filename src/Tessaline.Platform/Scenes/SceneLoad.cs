using Tessaline.Platform.Routines;

namespace Tessaline.Platform.Scenes;

/// <summary>An asynchronous scene load: a routine may yield it to wait until the new scene has replaced the old one.</summary>
public sealed class SceneLoad : IAsyncOperation
{
    private readonly IEnumerator<float> steps;
    private readonly SceneBuildContext? context;

    internal SceneLoad(Scene scene, IEnumerable<float> build, SceneBuildContext? context = null)
    {
        Scene = scene;
        steps = build.GetEnumerator();
        this.context = context;
    }

    /// <summary>The background work the build waits on, or null while it builds on the frame loop.</summary>
    internal Task? Waiting => context?.Waiting;

    public Scene Scene { get; }

    public bool IsDone { get; internal set; }

    public float Progress { get; private set; }

    /// <summary>Set when the build failed; the message names the scene and the node.</summary>
    public SceneBuildException? Error { get; internal set; }

    /// <summary>True once every unit of work has run and the scene is ready to replace the current one.</summary>
    internal bool Built { get; private set; }

    /// <summary>Runs one unit of the build.</summary>
    internal void Step()
    {
        if (Built) return;
        try
        {
            if (steps.MoveNext()) Progress = Math.Clamp(steps.Current, Progress, 1f);
            else
            {
                SceneValidation.Check(Scene);
                Built = true;
                Progress = 1f;
            }
        }
        catch (SceneBuildException e)
        {
            Error = e;
        }
        catch (Exception e)
        {
            Error = new SceneBuildException(Scene.Name, null, e.Message, e);
        }
    }
}
