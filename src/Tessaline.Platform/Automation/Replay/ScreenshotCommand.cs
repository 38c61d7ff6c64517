namespace Tessaline.Platform.Automation.Replay;

/// <summary>Saves a PNG of the next drawn frame.</summary>
public sealed record ScreenshotCommand(int Line, string Path, string? Node = null) : ReplayCommand(Line);
