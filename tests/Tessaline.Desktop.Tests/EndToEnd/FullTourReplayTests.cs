namespace Tessaline.Desktop.Tests.EndToEnd;

/// <summary>
/// The README's full tour in a real window: every panel of the atlas in turn, from the views to the exit panel's
/// cancel, without one component failing on the way.
/// </summary>
public sealed class FullTourReplayTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("tessaline-tour-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [DisplayFact]
    public void TestTheFullTourVisitsEveryPanelWithoutAFaultInTheLog()
    {
        string tour = Path.Combine(Repository.Root, "docs", "full-tour.replay");
        string log = Path.Combine(folder, "tour.log");

        var run = AppProcess.Run(folder, "--replay", tour, "--fixed-step", "--size", "1280x720", "--data-dir", Path.Combine(folder, "data"), "--log", log);

        Assert.True(run.ExitCode == 0, run.Errors);
        var faults = File.ReadLines(log).Where(line => line.Contains("\" failed: ")).ToArray();
        Assert.True(faults.Length == 0, string.Join("\n", faults));
        // The tour's share steps saved their pictures: the one of the drawing and the one of the whole window.
        Assert.Equal(2, Directory.GetFiles(Path.Combine(folder, "data"), "*.png").Length);
    }
}
