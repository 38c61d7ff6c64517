namespace Tessaline.Bench;

/// <summary>
/// The three views the frame rate is measured at, as replay steps at 1280x720, each starting where the one before
/// ended: the atlas as it opens; the male body with every layer shown, skin included; zoomed on the left arm.
/// </summary>
public static class FrameRateViews
{
    public const int WIDTH = 1280;
    public const int HEIGHT = 720;

    /// <summary>Engine seconds between the two counts of a view (more on the clock when frames are slow); the frames in between are counted.</summary>
    public const double MEASURED_SECONDS = 6;

    public static readonly (string Name, string[] Steps)[] ALL =
    [
        ("opening view", ["wait-scene Main", "wait 2"]),
        ("every layer", [
            "tap 200 300", "wait 1", "click \"Male body view\"", "wait 1.5",
            "click \"Layers button\"", "wait 0.8", "click \"Skin button\"", "wait 0.2", "click \"Layers button\"", "wait 1.5",
        ]),
        ("arm", [
            "click \"Layers button\"", "wait 0.8", "click \"Skin button\"", "wait 0.2", "click \"Layers button\"", "wait 1",
            "tap-node \"Biceps brachii (left)\"", "tap-node \"Biceps brachii (left)\"", "wait 2", "tap-node \"Biceps brachii (left)\"", "wait 1.5",
        ]),
    ];

    /// <summary>Engine seconds of the shorter of a view's two spans; the longer one has <see cref="MEASURED_SECONDS"/> more.</summary>
    public const double SHORT_SECONDS = 3;

    /// <summary>
    /// The whole replay for the application: each view's steps, then three dumps, <see cref="SHORT_SECONDS"/> and
    /// then <see cref="SHORT_SECONDS"/> + <see cref="MEASURED_SECONDS"/> apart. Each span's time holds one dump's
    /// writing (seconds for a view of many structures), so the rate is taken from the difference of the two spans,
    /// in which that writing cancels out.
    /// </summary>
    public static string AppReplay(string outputDirectory)
    {
        var lines = new List<string>();
        foreach (var (name, steps) in ALL)
        {
            lines.AddRange(steps);
            lines.Add($"dump \"{DumpPath(outputDirectory, name, "start")}\"");
            lines.Add($"wait {SHORT_SECONDS}");
            lines.Add($"dump \"{DumpPath(outputDirectory, name, "middle")}\"");
            lines.Add($"wait {SHORT_SECONDS + MEASURED_SECONDS}");
            lines.Add($"dump \"{DumpPath(outputDirectory, name, "end")}\"");
        }
        lines.Add("quit");
        return string.Join('\n', lines) + "\n";
    }

    public static string DumpPath(string directory, string view, string moment) => Path.Combine(directory, $"{view.Replace(' ', '-')}-{moment}.json");
}
