namespace Tessaline.Desktop.Tests;

/// <summary>The checked-out tree the tests were built from, for the scripts and replays kept in it.</summary>
public static class Repository
{
    public static string Root { get; } = FindRoot();

    private static string FindRoot()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
        {
            if (File.Exists(Path.Combine(folder.FullName, "scripts", "build-stamp.sh"))) return folder.FullName;
        }
        throw new InvalidOperationException("no scripts/build-stamp.sh above " + AppContext.BaseDirectory);
    }
}
