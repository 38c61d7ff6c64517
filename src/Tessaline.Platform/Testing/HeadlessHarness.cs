using System.Globalization;
using Tessaline.Platform.Automation;
using Tessaline.Platform.Automation.Replay;
using Tessaline.Platform.Hosting;
using Tessaline.Platform.Runtime;
using Tessaline.Platform.Scenes;
using Tessaline.Platform.Services;
using Tessaline.Platform.UI;

namespace Tessaline.Platform.Testing;

/// <summary>How a <see cref="HeadlessHarness"/> is made.</summary>
/// <param name="Step">Seconds of engine time a frame.</param>
/// <param name="DataDirectory">
/// A data directory to use and keep (for instance one whose content cache a fixture shares between test classes);
/// null for a fresh temporary folder, deleted on dispose.
/// </param>
public sealed record HarnessOptions(
    int Width = 1280,
    int Height = 720,
    double Step = FrameTime.FIXED_STEP,
    string? DataDirectory = null);

/// <summary>
/// A headless engine for tests: loads a scene, steps a manual clock by fixed frames, plays input through the
/// replay commands (so tests and replay files share one implementation) and reads labels and components back.
/// The scene has run its first frame when the harness is made. Faults are not contained: a throwing component
/// fails the test where it threw.
/// </summary>
public sealed class HeadlessHarness : IDisposable
{
    private readonly HeadlessHost host;
    private readonly bool ownsDataDirectory;
    private int replayNumber;

    public HeadlessHarness(SceneRegistry scenes, string scene, int width = 1280, int height = 720)
        : this(scenes, scene, new HarnessOptions(width, height))
    {
    }

    public HeadlessHarness(SceneRegistry scenes, string scene, HarnessOptions options)
    {
        ownsDataDirectory = options.DataDirectory is null;
        DataDirectory = options.DataDirectory ?? Directory.CreateTempSubdirectory("tessaline-test-").FullName;
        host = new HeadlessHost(options.Step);
        Engine = Engine.Create(host, scenes, new EngineOptions(DataDirectory)
        {
            ContainFaults = false,
            Width = options.Width,
            Height = options.Height,
        });
        Engine.Scenes.LoadNow(scene);
        // One frame, so that the scene's components have started before a test acts on them.
        Frames();
    }

    public Engine Engine { get; }

    public Scene Scene => Engine.Scene ?? throw new InvalidOperationException("No scene is loaded.");

    /// <summary>What the device services were asked to do (speech, sharing, links).</summary>
    public RecordedRequests Requests => host.Requests;

    public string DataDirectory { get; }

    /// <summary>Seconds of engine time a frame.</summary>
    public double Step => host.Step;

    public IReadOnlyList<string> Log => Engine.Log.Lines;

    /// <summary>Runs <paramref name="count"/> frames of exactly one step each (fewer if the engine quits).</summary>
    public void Frames(int count = 1)
    {
        long end = Engine.Time.FrameCount + count;
        host.Run(Engine, null, () => Engine.Time.FrameCount >= end);
    }

    /// <summary>Runs frames until at least <paramref name="seconds"/> of engine time have passed.</summary>
    public void Seconds(float seconds) => Play($"wait {seconds.ToString(CultureInfo.InvariantCulture)}");

    /// <summary>
    /// Runs frames until <paramref name="condition"/> holds, checked before each frame; throws naming
    /// <paramref name="label"/> when it does not within <paramref name="timeoutSeconds"/> worth of frames.
    /// </summary>
    /// <exception cref="TimeoutException">The condition still fails at the limit.</exception>
    public void Until(Func<bool> condition, string label, float timeoutSeconds)
    {
        // Counted in frames rather than engine time, which stands still in a frame without a scene; the tolerance
        // keeps a float limit such as 0.1 from adding a frame.
        long limit = Engine.Time.FrameCount + (long)Math.Ceiling(timeoutSeconds / Step - 1e-4);
        host.Run(Engine, null, () => condition() || Engine.Time.FrameCount >= limit);
        if (!condition()) throw new TimeoutException($"{label}: not so after {timeoutSeconds.ToString(CultureInfo.InvariantCulture)} s of frames");
    }

    /// <summary>Plays replay commands (one a line) to their end; a command that cannot be carried out throws.</summary>
    public void Play(string commands)
    {
        var name = $"step {++replayNumber}";
        var runner = new ReplayRunner(name, ReplayScript.Parse(name, commands), quitWhenDone: false);
        host.Run(Engine, runner, () => runner.Finished);
        if (runner.Failure is not null) throw runner.Failure;
    }

    public void Tap(float x, float y) => Play(FormattableString.Invariant($"tap {x} {y}"));

    public void TapNode(string name) => Play($"tap-node {Quote(name)}");

    public void Click(string name) => Play($"click {Quote(name)}");

    /// <summary>The active node called <paramref name="name"/>; fails the test when there is none.</summary>
    public Node Node(string name) => Scene.Find(name) ?? throw new InvalidOperationException($"No active node is called \"{name}\".");

    /// <summary>The first component of kind <typeparamref name="T"/> on the active node <paramref name="name"/>.</summary>
    public T Get<T>(string name) where T : class =>
        Node(name).GetComponent<T>() ?? throw new InvalidOperationException($"\"{name}\" has no {typeof(T).Name}.");

    /// <summary>The text of the label on the active node <paramref name="name"/>.</summary>
    public string LabelText(string name) => Get<Label>(name).Text;

    public void Dispose()
    {
        if (!ownsDataDirectory) return;
        try
        {
            Directory.Delete(DataDirectory, recursive: true);
        }
        catch (IOException)
        {
            // A leftover temporary folder is harmless.
        }
    }

    private static string Quote(string text) => "\"" + text.Replace("\\", "\\\\").Replace("\"", "\\\"") + "\"";
}
