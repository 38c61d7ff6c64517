using Tessaline.Platform.Runtime;

namespace Tessaline.Platform.Scenes;

/// <summary>What a scene builder may use while it builds; one context a load.</summary>
public sealed class SceneBuildContext
{
    /// <param name="dataDirectory">The application's persistent data directory, for caches.</param>
    /// <param name="log">The engine's log, for what the build has to tell.</param>
    public SceneBuildContext(string dataDirectory, DebugLog log)
    {
        DataDirectory = dataDirectory;
        Log = log;
    }

    /// <summary>The application's persistent data directory, for caches.</summary>
    public string DataDirectory { get; }

    /// <summary>The engine's log, for what the build has to tell (a cache it could not use, say).</summary>
    public DebugLog Log { get; }

    /// <summary>The background work the build is waiting on, or null while it builds on the frame loop.</summary>
    public Task? Waiting { get; private set; }

    /// <summary>
    /// Lets the build wait on background <paramref name="work"/>: yields <paramref name="progress"/> a frame until
    /// the work has completed, and meanwhile exposes it as <see cref="Waiting"/>, so that a host with nothing to
    /// draw can block on it instead of spinning frames. The builder reads the work's result afterwards.
    /// </summary>
    /// <remarks>
    /// It yields at least once, however soon the work completes, so that a build takes as many frames with a warm
    /// cache as with a cold one.
    /// </remarks>
    public IEnumerable<float> WaitFor(Task work, Func<float> progress)
    {
        Waiting = work;
        try
        {
            do yield return progress();
            while (!work.IsCompleted);
        }
        finally
        {
            Waiting = null;
        }
    }
}
