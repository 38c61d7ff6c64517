namespace Tessaline.Platform.Automation.Replay;

/// <summary>A click on the named interface widget.</summary>
public sealed record ClickCommand(int Line, string Name) : ReplayCommand(Line);
