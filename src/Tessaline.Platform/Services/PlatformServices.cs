namespace Tessaline.Platform.Services;

/// <summary>The text-to-speech service. It speaks on its own; nothing waits for it.</summary>
public interface ISpeech
{
    /// <summary>Prepares the service for <paramref name="locale"/>; called by each speech component when it starts.</summary>
    void Initialize(string locale);

    /// <summary>Queues <paramref name="text"/> after anything queued; an empty text is ignored.</summary>
    void Speak(string text);

    /// <summary>Silences the current utterance at once and drops everything queued.</summary>
    void Stop();

    /// <summary>Releases the service when the application quits.</summary>
    void Shutdown();

    /// <summary>True once the service knows it cannot speak at all (no voice program, say); read every frame.</summary>
    bool Unavailable { get; }
}

/// <summary>
/// What a desktop offers in place of a share sheet: the clipboard and the file manager. Each operation returns
/// null when done, or a sentence for the user saying what went wrong (a missing tool, say); none throws.
/// </summary>
public interface IShareService
{
    /// <summary>Puts the content of the file at <paramref name="path"/> on the clipboard as <paramref name="type"/> ("image/png").</summary>
    string? CopyFile(string path, string type);

    /// <summary>Puts <paramref name="text"/> on the clipboard as plain text.</summary>
    string? CopyText(string text);

    /// <summary>Shows <paramref name="folder"/> in the file manager.</summary>
    string? OpenFolder(string folder);
}

/// <summary>Opening an outside address in the matching application or the browser.</summary>
public interface ILinkOpener
{
    void Open(Uri address);
}

/// <summary>The names of the packages installed on the device, for links that prefer an app to its web page.</summary>
public interface IInstalledPackages
{
    IReadOnlyList<string> PackageNames();
}

/// <summary>A fixed list of installed packages; the desktop has none.</summary>
public sealed class InstalledPackages(params string[] names) : IInstalledPackages
{
    public static readonly InstalledPackages None = new();

    /// <inheritdoc />
    public IReadOnlyList<string> PackageNames() => names;
}

/// <summary>The device services a host provides to the components.</summary>
public sealed record PlatformServices(ISpeech Speech, IShareService Share, ILinkOpener Links)
{
    /// <summary>The device's installed packages: none unless a host (or a test playing a phone) sets its own.</summary>
    public IInstalledPackages Packages { get; set; } = InstalledPackages.None;

    /// <summary>Services that only record what they were asked, for the headless host and tests.</summary>
    public static PlatformServices Recording(RecordedRequests log) =>
        new(new RecordingSpeech(log), new RecordingShare(log), new RecordingLinks(log));
}

/// <summary>What the recording services were asked to do, one line a request.</summary>
public sealed class RecordedRequests
{
    private readonly List<string> requests = new();
    public IReadOnlyList<string> Requests => requests;
    public void Add(string request)
    {
        lock (requests) requests.Add(request);
    }
}

/// <summary>Speech that records its requests; a test sets <see cref="Unavailable"/> to play a machine without a voice.</summary>
public sealed class RecordingSpeech(RecordedRequests log) : ISpeech
{
    /// <inheritdoc />
    public bool Unavailable { get; set; }

    /// <inheritdoc />
    public void Initialize(string locale) => log.Add($"speech init {locale}");

    /// <inheritdoc />
    public void Speak(string text) => log.Add($"speech speak {text}");

    /// <inheritdoc />
    public void Stop() => log.Add("speech stop");

    /// <inheritdoc />
    public void Shutdown() => log.Add("speech shutdown");
}

/// <summary>Sharing that records its requests; a test sets <see cref="Failure"/> to play a desktop whose tools fail.</summary>
public sealed class RecordingShare(RecordedRequests log) : IShareService
{
    /// <summary>What every request answers: null for done.</summary>
    public string? Failure { get; set; }

    /// <inheritdoc />
    public string? CopyFile(string path, string type) => Record($"share copy file {path} {type}");

    /// <inheritdoc />
    public string? CopyText(string text) => Record($"share copy text {text}");

    /// <inheritdoc />
    public string? OpenFolder(string folder) => Record($"share open folder {folder}");

    private string? Record(string request)
    {
        log.Add(request);
        return Failure;
    }
}

internal sealed class RecordingLinks(RecordedRequests log) : ILinkOpener
{
    // Escaped, as an opener hands the address on.
    public void Open(Uri address) => log.Add($"open {address.AbsoluteUri}");
}
