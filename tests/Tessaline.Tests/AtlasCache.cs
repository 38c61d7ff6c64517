using Tessaline.Platform.Scenes;
using Tessaline.Platform.Testing;
using Tessaline.Scenes;
using Tessaline.Shell;

namespace Tessaline.Tests;

/// <summary>
/// One content cache for the whole test run: the first test that opens the atlas generates it, every later one
/// loads it. Each harness still gets a data folder of its own, so settings never leak from one test to the next.
/// The cache folder belongs to this test process and is deleted when the process ends.
/// </summary>
public static class AtlasCache
{
    private static readonly object gate = new();
    private static readonly HashSet<string> filled = new(StringComparer.Ordinal);

    /// <summary>The cache folder, made at first use.</summary>
    public static string Directory { get; } = Create();

    /// <summary>The application's scenes, with the atlas and the exhibits cached in <see cref="Directory"/>.</summary>
    public static SceneRegistry Scenes() => TessalineScenes.Create(new ProblemScene(), Directory);

    /// <summary>A harness on the application's scene <paramref name="scene"/>, built from the shared cache once it is filled.</summary>
    public static HeadlessHarness Open(string scene = MainScene.NAME)
    {
        // Test classes run in parallel: those that open a scene while its first build fills the cache wait for
        // it, rather than generate the same meshes again and write the same files at once.
        lock (gate)
        {
            if (filled.Add(scene)) return new HeadlessHarness(Scenes(), scene);
        }
        return new HeadlessHarness(Scenes(), scene);
    }

    private static string Create()
    {
        string folder = System.IO.Directory.CreateTempSubdirectory("tessaline-test-cache-").FullName;
        AppDomain.CurrentDomain.ProcessExit += (_, _) => Delete(folder);
        return folder;
    }

    private static void Delete(string folder)
    {
        try
        {
            System.IO.Directory.Delete(folder, recursive: true);
        }
        catch (IOException)
        {
            // A leftover temporary folder is harmless.
        }
    }
}
