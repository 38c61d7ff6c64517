namespace Tessaline.Platform.Automation.Replay;

/// <summary>Lifts a finger where it is.</summary>
public sealed record TouchUpCommand(int Line, int Finger) : ReplayCommand(Line);
