namespace Tessaline.Platform.Automation.Replay;

/// <summary>Runs a number of frames.</summary>
public sealed record FramesCommand(int Line, int Count) : ReplayCommand(Line);
