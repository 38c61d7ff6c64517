using System.Diagnostics;

namespace Tessaline.Desktop.Tests;

/// <summary>
/// The check ./run makes before it builds, run through bash on a small tree: it must skip the build while nothing
/// has changed and never skip it after a change.
/// </summary>
public sealed class BuildStampTests : IDisposable
{
    private static readonly string script = Path.Combine(Repository.Root, "scripts", "build-stamp.sh");

    private readonly string tree = Directory.CreateTempSubdirectory("tessaline-stamp-").FullName;

    public BuildStampTests()
    {
        Write("src/App/Program.cs", "class Program {}");
        Write("src/App/Part.cs", "class Part {}");
        Write("src/App/App.csproj", "<Project />");
        Write("Directory.Build.props", "<Project />");
        // An earlier build's output folders, as in any worktree built once.
        Directory.CreateDirectory(At("src/App/bin"));
        Directory.CreateDirectory(At("src/App/obj"));
        // Older than any stamp, so that only the change a test makes can be newer.
        foreach (var entry in new DirectoryInfo(tree).EnumerateFileSystemInfos("*", SearchOption.AllDirectories))
        {
            entry.LastWriteTimeUtc = DateTime.UtcNow.AddMinutes(-10);
        }
    }

    public void Dispose() => Directory.Delete(tree, recursive: true);

    [Fact]
    public void TestAnUnchangedTreeIsBuiltOnceAndItsBuildOutputDoesNotCountAsAChange()
    {
        Run();
        Write("src/App/bin/Release/App.dll", "newer than the stamp");
        Write("src/App/obj/project.assets.json", "newer than the stamp");
        Run();

        Assert.Equal(1, Builds());
    }

    public static TheoryData<string> Changes => new() { "edited", "added", "removed", "renamed", "props edited", "props removed", "props added", "output removed" };

    [Theory]
    [MemberData(nameof(Changes))]
    public void TestAChangeAfterTheBuildBuildsAgain(string change)
    {
        Run();
        AgeStamp();
        switch (change)
        {
            case "edited": Write("src/App/Part.cs", "class Part { int x; }"); break;
            case "added": Write("src/App/Deep/New.cs", "class New {}"); break;
            case "removed": File.Delete(At("src/App/Part.cs")); break;
            case "renamed": File.Move(At("src/App/Part.cs"), At("src/App/Piece.cs")); break;
            case "props edited": Write("Directory.Build.props", "<Project><PropertyGroup /></Project>"); break;
            case "props removed": File.Delete(At("Directory.Build.props")); break;
            case "props added": Write("Directory.Packages.props", "<Project />"); break;
            case "output removed": File.Delete(At("out/App.dll")); break;
        }
        Run();
        Run();

        Assert.Equal(2, Builds());
    }

    [Fact]
    public void TestASourceSavedWhileTheBuildRunsBuildsAgainNextTime()
    {
        Run(during: "echo '// saved mid-build' >> src/App/Part.cs");
        Run();
        Run();

        Assert.Equal(2, Builds());
    }

    [Fact]
    public void TestAFailedBuildIsTriedAgainAndItsFailureComesThrough()
    {
        int failed = Run(during: "exit 7");
        Run();
        Run();

        Assert.NotEqual(0, failed);
        Assert.Equal(1, Builds());
    }

    /// <summary>Runs the check with a build that logs itself, writes the output and first runs <paramref name="during"/>.</summary>
    private int Run(string during = "true")
    {
        string build = $"{during} && echo built >> builds.log && mkdir -p out && echo dll > out/App.dll";
        string command = $"set -euo pipefail; source '{script}' && build_if_changed out/.run-stamp out/App.dll src Directory.Build.props Directory.Packages.props -- bash -c \"{build}\"";
        var start = new ProcessStartInfo("bash", new[] { "-c", command }) { WorkingDirectory = tree, RedirectStandardError = true };
        using var process = Process.Start(start)!;
        process.StandardError.ReadToEnd();
        process.WaitForExit();
        return process.ExitCode;
    }

    private int Builds() => File.Exists(At("builds.log")) ? File.ReadAllLines(At("builds.log")).Length : 0;

    /// <summary>Puts the stamp a minute back, so that a change right after the build is plainly later whatever the clock's tick.</summary>
    private void AgeStamp() => File.SetLastWriteTimeUtc(At("out/.run-stamp"), DateTime.UtcNow.AddMinutes(-1));

    private void Write(string path, string text)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(At(path))!);
        File.WriteAllText(At(path), text);
    }

    private string At(string path) => Path.Combine(tree, path);
}
