/*
 * Opens the layer menu on the male body, presses the skeleton button once and reads the resulting
 * scene from a JSON dump. One bone and one muscle stand for their layers: the bone must be gone
 * and the muscle untouched, which shows that the button acts on its own layer.
 */
using System.Text.Json;

namespace Tessaline.Desktop.Tests.EndToEnd;

/// <summary>The layer menu in a real window: a layer button pressed through the interface peels its layer.</summary>
public sealed class AtlasLayersReplayTests : IDisposable
{
    private const string bone = "Femur (left)";
    private const string muscle = "Biceps brachii (left)";

    private readonly string folder = Directory.CreateTempSubdirectory("tessaline-layers-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [DisplayFact]
    public void TestTheSkeletonButtonPeelsTheBonesAndLeavesTheMuscles()
    {
        File.WriteAllText(Path.Combine(folder, "r.replay"), $"""
            wait-scene Main
            wait 0.5
            {AtlasStart.MaleBody}
            click "Layers button"
            {ReplayWaits.PanelSlide}
            click "Skeleton button"
            wait 0.2
            dump peeled.json
            quit
            """);
        var run = AppProcess.Run(folder, "--replay", "r.replay", "--fixed-step", "--size", "1280x720", "--data-dir", Path.Combine(folder, "data"));
        Assert.True(run.ExitCode == 0, run.Errors);

        using var dump = JsonDocument.Parse(File.ReadAllText(Path.Combine(folder, "peeled.json")));
        Assert.False(dump.NodeAnywhere(bone).GetProperty("active").GetBoolean());
        // The state is 3, as it is for a structure hidden through the Hide option, but here the
        // node is inactive as well.
        Assert.Equal(3, dump.Component(bone, "knowobjects").GetProperty("knmaterial").GetInt32());
        Assert.True(dump.Node(muscle).GetProperty("active").GetBoolean());
        // The button keeps its own flag, which must have turned false along with the layer after a
        // single press.
        Assert.False(dump.Component("Skeleton button", "layer_show_hide").GetProperty("status").GetBoolean());
    }
}
