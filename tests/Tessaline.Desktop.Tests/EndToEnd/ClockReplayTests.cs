using System.Text.Json;

namespace Tessaline.Desktop.Tests.EndToEnd;

/// <summary>
/// The engine clock of a headless fixed-step run: the same replay after a cold start (the atlas built from
/// nothing) and a warm one (built from the cache the cold one left) sees the same times and the same body.
/// </summary>
public sealed class ClockReplayTests : IDisposable
{
    private const string replay = """
        wait-scene Main
        wait 0.2
        dump before.json
        drag 640 360 760 380 0.3
        wait 0.5
        dump after.json
        quit
        """;

    private readonly string folder = Directory.CreateTempSubdirectory("tessaline-clock-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void TestAColdAndAWarmStartGiveTheSameDumpsWithinTheFirstMinute()
    {
        File.WriteAllText(Path.Combine(folder, "drag.replay"), replay);
        string data = Path.Combine(folder, "data");

        var cold = Play("cold", data);
        var warm = Play("warm", data);

        Assert.Equal(cold.Before, warm.Before);
        Assert.Equal(cold.After, warm.After);
        using var before = JsonDocument.Parse(cold.Before);
        using var after = JsonDocument.Parse(cold.After);
        double time = before.RootElement.GetProperty("time").GetDouble();
        Assert.InRange(time, 0.2, 60);
        Assert.InRange(after.RootElement.GetProperty("time").GetDouble() - time, 0.8, 0.9);
        // The drag turned the body, by the same angle both times.
        var turned = Rotation(after).Zip(Rotation(before), (a, b) => Math.Abs(a - b)).Max();
        Assert.True(turned > 1, $"the drag turned the body by {turned} degrees");
    }

    private (string Before, string After) Play(string run, string data)
    {
        string output = Path.Combine(folder, run);
        Directory.CreateDirectory(output);
        var result = AppProcess.RunCold(output, "--replay", Path.Combine(folder, "drag.replay"), "--headless", "--fixed-step", "--data-dir", data);
        Assert.True(result.ExitCode == 0, $"{run}: {result.Errors}");
        return (File.ReadAllText(Path.Combine(output, "before.json")), File.ReadAllText(Path.Combine(output, "after.json")));
    }

    private static double[] Rotation(JsonDocument dump) =>
        dump.Component("CameraSystem", "SmoothOrbitCam").GetProperty("rotation").EnumerateArray().Select(a => a.GetDouble()).ToArray();
}
