using System.Globalization;
using Tessaline.Platform.Automation;
using Tessaline.Platform.Automation.Replay;
using Tessaline.Platform.Hosting;
using Tessaline.Platform.Runtime;
using Tessaline.Platform.Scenes;
using Tessaline.Platform.Services;
using Tessaline.Platform.Storage;
using Tessaline.Platform.UI;

namespace Tessaline.Platform.Testing;

/// <summary>
/// A headless engine for tests: loads a scene, steps a manual clock by fixed frames, plays input through the
/// replay commands (so tests and replay files share one implementation) and reads labels and components back.
/// The scene has run its first frame when the harness is made.
/// Its data directory is a fresh temporary folder, deleted on dispose.
/// </summary>
public sealed class HeadlessHarness : IDisposable
{
    private int replayNumber;

    public HeadlessHarness(SceneRegistry scenes, string scene, int width = 1280, int height = 720)
    {
        DataDirectory = Directory.CreateTempSubdirectory("tessaline-test-").FullName;
        Requests = new RecordedRequests();
        Engine = new Engine(new EngineSetup(
            new HeadlessRenderer(),
            PlatformServices.Recording(Requests),
            new SettingsStore(DataDirectory),
            scenes,
            DataDirectory));
        Engine.Screen.Resize(width, height);
        Engine.Scenes.LoadNow(scene);
        // One frame, so that the scene's components have started before a test acts on them.
        Frames();
    }

    public Engine Engine { get; }

    public Scene Scene => Engine.Scene ?? throw new InvalidOperationException("No scene is loaded.");

    /// <summary>What the device services were asked to do (speech, sharing, links).</summary>
    public RecordedRequests Requests { get; }

    public string DataDirectory { get; }

    public IReadOnlyList<string> Log => Engine.Log.Lines;

    /// <summary>Runs <paramref name="count"/> frames of exactly one fixed step each.</summary>
    public void Frames(int count = 1) => HeadlessHost.Run(Engine, null, count);

    /// <summary>Runs frames until at least <paramref name="seconds"/> of engine time have passed.</summary>
    public void Seconds(float seconds) => Play($"wait {seconds.ToString(CultureInfo.InvariantCulture)}");

    /// <summary>Plays replay commands (one a line) to their end; a command that cannot be carried out throws.</summary>
    public void Play(string commands)
    {
        var name = $"step {++replayNumber}";
        var runner = new ReplayRunner(name, ReplayScript.Parse(name, commands), quitWhenDone: false);
        while (true)
        {
            runner.BeforeFrame(Engine);
            if (runner.Finished) break;
            Engine.RunFrame(HeadlessHost.FIXED_STEP, Engine.Time.Now + HeadlessHost.FIXED_STEP);
            runner.AfterFrame(Engine);
        }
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
