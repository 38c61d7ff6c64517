using Tessaline.Platform.Services;

namespace Tessaline.Desktop.Services;

/// <summary>
/// The desktop has no share sheet: a shared picture stays where it was saved and the log says where, so the user
/// can attach it anywhere; a shared text is written to the log.
/// </summary>
public sealed class SavedFileShare : IShareService
{
    private readonly Action<string> report;

    public SavedFileShare(Action<string> report) => this.report = report;

    public void ShareFile(string path, string subject, string text) => report($"Picture saved at {path} ({subject})");

    public void ShareText(string subject, string text) => report($"{subject}: {text}");
}
