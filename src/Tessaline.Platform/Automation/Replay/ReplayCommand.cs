namespace Tessaline.Platform.Automation.Replay;

/// <summary>One command of a replay file, with the line it came from. Positions are window pixels from the top-left.</summary>
public abstract record ReplayCommand(int Line);
