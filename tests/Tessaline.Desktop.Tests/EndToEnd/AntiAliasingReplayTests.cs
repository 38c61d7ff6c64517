/*
 * Starts the application once without an anti-aliasing setting and once for each of three
 * settings, and compares the end of the log's "drawing with" line with the text
 * AntiAliasing.Describe gives. Without a setting the expected text depends on the machine, so the
 * test takes the renderer's name from that same line and asks AntiAliasing.IsSoftware about it.
 */
using Tessaline.Desktop.Rendering;

namespace Tessaline.Desktop.Tests.EndToEnd;

/// <summary>The window's anti-aliasing as the log reports it: chosen by the renderer, or by the settings.</summary>
public sealed class AntiAliasingReplayTests : IDisposable
{
    private static readonly string with_msaa = AntiAliasing.Describe(EdgeSmoothing.Msaa);
    private static readonly string filtered = AntiAliasing.Describe(EdgeSmoothing.Fxaa);
    private static readonly string without = AntiAliasing.Describe(EdgeSmoothing.None);

    private readonly string folder = Directory.CreateTempSubdirectory("tessaline-e2e-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [DisplayFact]
    public void TestTheSettingOverridesTheRenderersChoice()
    {
        string chosen = DrawingLine(setting: null);
        // Cuts at the last comma, so a renderer name may contain commas itself: "drawing with A,
        // B, C" gives "A, B".
        string renderer = chosen["drawing with ".Length..chosen.LastIndexOf(',')];
        Assert.EndsWith(AntiAliasing.IsSoftware(renderer) ? without : with_msaa, chosen);

        Assert.EndsWith(with_msaa, DrawingLine(AntiAliasing.MSAA));
        Assert.EndsWith(filtered, DrawingLine(AntiAliasing.FXAA));
        Assert.EndsWith(without, DrawingLine(AntiAliasing.OFF));
    }

    /// <summary>Opens the window on the demo scene with <paramref name="setting"/> in the settings and returns the log's line on the drawing.</summary>
    private string DrawingLine(string? setting)
    {
        // A directory per setting keeps settings and logs of the four runs apart. It exists before
        // the run, so AppProcess does not seed it with the warm cache.
        string data = Path.Combine(folder, setting ?? "default");
        Directory.CreateDirectory(data);
        if (setting is not null) File.WriteAllText(Path.Combine(data, "settings.json"), $$"""{"{{AntiAliasing.SETTING}}": "{{setting}}"}""");
        File.WriteAllText(Path.Combine(folder, "quit.replay"), "wait 0.1\nquit\n");
        string log = Path.Combine(data, "log.txt");

        var run = AppProcess.Run(folder, "--scene", "Demo", "--replay", "quit.replay", "--data-dir", data, "--log", log);

        Assert.True(run.ExitCode == 0, run.Errors);
        // Single makes the test fail when the log holds no such line or more than one.
        return File.ReadLines(log).Single(line => line.StartsWith("drawing with "));
    }
}
