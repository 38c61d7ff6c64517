
namespace Tessaline.Desktop.Tests.EndToEnd;

/// <summary>The exhibit shelf in a real window: a shelf button puts its model on view.</summary>
public sealed class ExhibitReplayTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("tessaline-e2e-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [DisplayFact]
    public void TestTheEyeButtonPutsTheEyeOnView()
    {
        File.WriteAllText(Path.Combine(folder, "exhibits.replay"), $"""
            wait 0.3
            click "Exhibit Eye"
            {ReplayWaits.Glide}
            screenshot eye.png
            quit
            """);

        var run = AppProcess.Run(folder, "--scene", "Exhibits", "--replay", "exhibits.replay", "--fixed-step", "--size", "1280x720", "--data-dir", Path.Combine(folder, "data"));

        Assert.True(run.ExitCode == 0, run.Errors);
        var picture = PngPicture.Read(Path.Combine(folder, "eye.png"));
        Assert.Equal((1280, 720), (picture.Width, picture.Height));
        // The model stands in the middle of the view right of the shelf: over half of that patch is not the slate background.
        int covered = 0, total = 0;
        for (int y = 300; y < 400; y += 4)
        {
            for (int x = 730; x < 830; x += 4)
            {
                var (r, g, b, _) = picture.GetPixel(x, y);
                total++;
                if (Math.Abs(r - 30) + Math.Abs(g - 50) + Math.Abs(b - 70) > 24) covered++;
            }
        }
        Assert.True(covered > total / 2, $"only {covered} of {total} pixels at the centre of the view show the model");
    }
}
