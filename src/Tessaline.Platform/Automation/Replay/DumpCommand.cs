namespace Tessaline.Platform.Automation.Replay;

/// <summary>Writes the scene dump of the current frame.</summary>
public sealed record DumpCommand(int Line, string Path) : ReplayCommand(Line);
