namespace Tessaline.Platform.Services;

/// <summary>The text-to-speech service. It speaks on its own; nothing waits for it.</summary>
public interface ISpeech
{
    void Initialize(string locale);
    void Speak(string text);
    void Stop();
    void Shutdown();
}

/// <summary>Sharing a file or a text with another application.</summary>
public interface IShareService
{
    void ShareFile(string path, string subject, string text);
    void ShareText(string subject, string text);
}

/// <summary>Opening an outside address in the matching application or the browser.</summary>
public interface ILinkOpener
{
    void Open(Uri address);
}

/// <summary>The device services a host provides to the components.</summary>
public sealed record PlatformServices(ISpeech Speech, IShareService Share, ILinkOpener Links)
{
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

internal sealed class RecordingSpeech(RecordedRequests log) : ISpeech
{
    public void Initialize(string locale) => log.Add($"speech init {locale}");
    public void Speak(string text) => log.Add($"speech speak {text}");
    public void Stop() => log.Add("speech stop");
    public void Shutdown() => log.Add("speech shutdown");
}

internal sealed class RecordingShare(RecordedRequests log) : IShareService
{
    public void ShareFile(string path, string subject, string text) => log.Add($"share file {path} | {subject} | {text}");
    public void ShareText(string subject, string text) => log.Add($"share text {subject} | {text}");
}

internal sealed class RecordingLinks(RecordedRequests log) : ILinkOpener
{
    public void Open(Uri address) => log.Add($"open {address}");
}
