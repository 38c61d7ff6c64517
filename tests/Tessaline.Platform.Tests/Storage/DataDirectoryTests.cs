/*
 * Tests how the data directory is chosen and created: an explicit path wins, then XDG_DATA_HOME,
 * then HOME. Variables come from a function passed in, so the real environment has no influence.
 * Directories are created inside a temporary folder that is deleted afterwards.
 */
using Tessaline.Platform.Storage;

namespace Tessaline.Platform.Tests.Storage;

public class DataDirectoryTests
{
    /// <summary>
    /// Empty strings count as absent, and a relative XDG path is skipped in favour of HOME.
    /// </summary>
    [Theory]
    [InlineData("given", "xdg", "home", "given")]
    [InlineData(null, "xdg", "home", "xdg/tessaline")]
    [InlineData(null, null, "home", "home/.local/share/tessaline")]
    [InlineData("", "", "home", "home/.local/share/tessaline")]
    [InlineData(null, "relative/xdg", "home", "home/.local/share/tessaline")]
    public void TestChoiceOfDirectory(string? given, string? xdg, string? home, string expected)
    {
        using var folder = new TemporaryFolder();
        // Relative names in the table stay relative; the others are placed in the test folder.
        string? Under(string? name) => string.IsNullOrEmpty(name) || name.StartsWith("relative") ? name : folder.File(name);
        var environment = new Dictionary<string, string?> { ["XDG_DATA_HOME"] = Under(xdg), ["HOME"] = Under(home) };

        string resolved = DataDirectory.Resolve(Under(given), name => environment.GetValueOrDefault(name));

        Assert.Equal(folder.File(expected), resolved);
        Assert.True(Directory.Exists(resolved));
    }

    [Fact]
    public void TestErrorsNameTheProblem()
    {
        using var folder = new TemporaryFolder();
        // An ordinary file in the place of a parent directory makes creating the path below it
        // fail.
        File.WriteAllText(folder.File("file"), "");
        string blocked = folder.File("file/data");

        var cannotCreate = Assert.Throws<IOException>(() => DataDirectory.Resolve(blocked, _ => null));
        Assert.StartsWith($"cannot create the data directory {blocked}:", cannotCreate.Message);

        // With no path and no variables there is nothing to choose from, so the message points to
        // the option that sets one.
        var nowhere = Assert.Throws<IOException>(() => DataDirectory.Resolve(null, _ => null));
        Assert.Contains("--data-dir", nowhere.Message);
    }
}
