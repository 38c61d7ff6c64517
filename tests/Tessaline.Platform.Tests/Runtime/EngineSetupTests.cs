/*
 * Checks that Engine.Create wires an engine to its host, its options and its log. Requests made
 * through the engine's services are read back from the headless host, and settings are checked
 * through the file they leave in a temporary folder. No scene is loaded, so the registry only
 * fills a required argument.
 */
using Tessaline.Platform.Hosting;
using Tessaline.Platform.Runtime;
using Tessaline.Platform.Scenes;
using Tessaline.Platform.Storage;
using Tessaline.Platform.Tests.Storage;

namespace Tessaline.Platform.Tests.Runtime;

/// <summary>The one engine setup: what it takes from the host and the options.</summary>
public class EngineSetupTests
{
    private static readonly SceneRegistry scenes = new SceneRegistry().Register("t", scene => scene.Add(new Node("n")));

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TestTheEngineGetsTheHostsDrawingAndServicesAndTheOptions(bool containFaults)
    {
        using var folder = new TemporaryFolder();
        var host = new HeadlessHost();

        var engine = Engine.Create(host, scenes, new EngineOptions(folder.Path) { ContainFaults = containFaults, Width = 640, Height = 480 });
        engine.Services.Share.CopyText("have a look");
        engine.Services.Links.Open(new Uri("https://example.org/atlas"));
        // Writes the settings file without any separate save, which is why its existence can be
        // checked below.
        engine.Settings.SetInt("MF", 1);

        Assert.Same(host.Renderer, engine.Renderer);
        Assert.Equal(new[] { "share copy text have a look", "open https://example.org/atlas" }, host.Requests.Requests);
        Assert.Equal((containFaults, 640, 480), (engine.Faults.Contain, engine.Screen.Width, engine.Screen.Height));
        Assert.Equal(folder.Path, engine.DataDirectory);
        Assert.True(File.Exists(folder.File(SettingsStore.FILE_NAME)));
    }

    [Fact]
    public void TestSettingsProblemsReachTheGivenLogAndItsListeners()
    {
        using var folder = new TemporaryFolder();
        // The damaged file and the listener must both be in place before the engine is created,
        // because the settings are read, and the warning raised, during creation.
        File.WriteAllText(folder.File(SettingsStore.FILE_NAME), "{ not json");
        var log = new DebugLog();
        var warned = new List<string>();
        log.Warned += warned.Add;

        var engine = Engine.Create(new HeadlessHost(), scenes, new EngineOptions(folder.Path) { Log = log });

        Assert.Same(log, engine.Log);
        Assert.Contains("is damaged", Assert.Single(warned));
        // Listeners get the bare text, while the log's own lines carry the prefix "warning: ".
        Assert.Equal("warning: " + warned[0], Assert.Single(log.Lines));
    }
}
