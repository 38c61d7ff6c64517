namespace Tessaline.Platform.Automation.Replay;

/// <summary>Ends the replay and the application.</summary>
public sealed record QuitCommand(int Line) : ReplayCommand(Line);
