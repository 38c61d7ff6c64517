/*
 * Checks that the settings store keeps values across instances and copes with damaged, foreign,
 * leftover and unwritable files. Most tests work in a TemporaryFolder of their own, often writing
 * a file by hand before opening a store on it. Opening a second store on the same folder shows
 * what really reached the disk, because nothing in memory is shared. Warnings arrive through a
 * callback: Quiet turns one into a failure, while the tests that expect trouble collect them in a
 * list.
 */
using System.Text.Json;
using Tessaline.Platform.Storage;

namespace Tessaline.Platform.Tests.Storage;

public class SettingsStoreTests
{
    /// <summary>A store on a file that must give no trouble: any warning fails the test.</summary>
    private static SettingsStore Quiet(TemporaryFolder folder) => new(folder.Path, message => Assert.Fail("unexpected warning: " + message));

    [Fact]
    public void TestValuesSurviveIntoANewInstance()
    {
        using var folder = new TemporaryFolder();
        var first = Quiet(folder);
        first.SetInt("MF", 2);
        first.SetString("language", "Français \"quoted\"");
        first.SetInt("gone", 5);
        first.DeleteKey("gone");

        // The first store is neither closed nor flushed, so the setters and DeleteKey must have
        // saved by themselves.
        var second = Quiet(folder);
        Assert.Equal(2, second.GetInt("MF"));
        Assert.Equal("Français \"quoted\"", second.GetString("language"));
        Assert.False(second.HasKey("gone"));
        Assert.Equal(7, second.GetInt("gone", 7));
    }

    [Fact]
    public void TestReadingAKeyAsTheOtherKindGivesTheFallback()
    {
        var store = new SettingsStore();
        store.SetInt("n", 3);
        // The text looks like a number on purpose: GetInt must return the fallback and not parse
        // it.
        store.SetString("s", "12");
        Assert.Equal("none", store.GetString("n", "none"));
        Assert.Equal(-1, store.GetInt("s", -1));
        Assert.True(store.HasKey("n"));

        // Setting a key replaces its kind along with its value, so the integer 3 is gone and
        // GetInt falls back to its default of 0.
        store.SetString("n", "now text");
        Assert.Equal(0, store.GetInt("n"));
        Assert.Equal("now text", store.GetString("n"));
    }

    /// <summary>
    /// The files range from cut off, through valid JSON whose root is not an object, to empty. The
    /// last two hold half of a surrogate pair, once in a value and once in a key: the JSON syntax
    /// is valid, but the escape cannot be turned into text.
    /// </summary>
    public static TheoryData<byte[]> DamagedFiles => new()
    {
        "{\"MF\": 1"u8.ToArray(),
        "[1, 2]"u8.ToArray(),
        "not json at all"u8.ToArray(),
        Array.Empty<byte>(),
        // Latin-1 "café": not UTF-8, and found only when the text is read.
        System.Text.Encoding.Latin1.GetBytes("{\"language\": \"café\"}"),
        "{\"language\": \"\\ud800\"}"u8.ToArray(),
        "{\"\\udc00\": 1}"u8.ToArray(),
    };

    [Theory]
    [MemberData(nameof(DamagedFiles))]
    public void TestDamagedFileIsMovedAsideAndTheStoreStartsEmpty(byte[] damaged)
    {
        using var folder = new TemporaryFolder();
        File.WriteAllBytes(folder.File(SettingsStore.FILE_NAME), damaged);
        var warnings = new List<string>();

        var store = new SettingsStore(folder.Path, warnings.Add);

        Assert.False(store.HasKey("MF"));
        Assert.False(store.HasKey("language"));
        var aside = Assert.Single(Directory.GetFiles(folder.Path, SettingsStore.FILE_NAME + ".damaged-*"));
        // The bytes must match exactly, so the damaged file is moved and not rewritten.
        Assert.Equal(damaged, File.ReadAllBytes(aside));
        Assert.Contains(Path.GetFileName(aside), Assert.Single(warnings));

        store.SetInt("MF", 1);
        // Saving after the damage creates a good file under the normal name, so this reopening
        // adds no second warning.
        Assert.Equal(1, new SettingsStore(folder.Path, warnings.Add).GetInt("MF"));
        Assert.Single(warnings);
    }

    [Fact]
    public void TestValuesOfOtherKindsAreWrittenBackUnchanged()
    {
        using var folder = new TemporaryFolder();
        File.WriteAllText(folder.File(SettingsStore.FILE_NAME),
            "{\"ratio\": 0.5, \"big\": 10000000000, \"flags\": [true, null], \"nested\": {\"a\": \"b\"}, \"MF\": 1}");

        var store = Quiet(folder);
        Assert.True(store.HasKey("ratio"));
        Assert.Equal(-1, store.GetInt("ratio", -1));
        // Changing one key rewrites the file, which puts the untouched values through a full read
        // and write.
        store.SetInt("MF", 2);

        using var saved = JsonDocument.Parse(File.ReadAllText(folder.File(SettingsStore.FILE_NAME)));
        var root = saved.RootElement;
        Assert.Equal(0.5, root.GetProperty("ratio").GetDouble());
        // This value is beyond the range of a 32-bit integer, so it survives only if the store
        // does not force numbers into int.
        Assert.Equal(10000000000L, root.GetProperty("big").GetInt64());
        // Blanks and newlines are stripped because the layout of the saved file is free to change.
        Assert.Equal("[true,null]", root.GetProperty("flags").GetRawText().Replace(" ", "").Replace("\n", ""));
        Assert.Equal("b", root.GetProperty("nested").GetProperty("a").GetString());
        Assert.Equal(2, root.GetProperty("MF").GetInt32());
    }

    [Fact]
    public void TestLeftoverTemporaryFileFromACrashIsIgnored()
    {
        using var folder = new TemporaryFolder();
        Quiet(folder).SetInt("MF", 2);
        // A crash in the middle of a save leaves half a temporary file next to the good one.
        File.WriteAllText(folder.File(SettingsStore.FILE_NAME + ".tmp"), "{\"MF\": 1, \"lang");

        var store = Quiet(folder);
        Assert.Equal(2, store.GetInt("MF"));
        // This save has to get past the leftover file, and no temporary file may remain after it.
        store.SetString("language", "en");

        var reread = Quiet(folder);
        Assert.Equal(2, reread.GetInt("MF"));
        Assert.Equal("en", reread.GetString("language"));
        Assert.False(File.Exists(folder.File(SettingsStore.FILE_NAME + ".tmp")));
        Assert.Empty(Directory.GetFiles(folder.Path, "*.damaged-*"));
    }

    [Fact]
    public void TestFailedSavesAreWarnedAboutOnceAndKeepTheValuesInMemory()
    {
        using var folder = new TemporaryFolder();
        var warnings = new List<string>();
        // The store opens on an empty folder before the obstacle is made, so the single warning
        // comes from saving and not from loading.
        var store = new SettingsStore(folder.Path, warnings.Add);
        // A directory where the temporary file should go makes every save fail.
        Directory.CreateDirectory(folder.File(SettingsStore.FILE_NAME + ".tmp"));

        store.SetInt("MF", 2);
        // This save fails as well, yet adds no second warning.
        store.SetString("language", "de");

        Assert.Equal(2, store.GetInt("MF"));
        Assert.Equal("de", store.GetString("language"));
        Assert.Contains("cannot save settings", Assert.Single(warnings));
    }
}
