namespace Tessaline.Platform.Automation.Replay;

/// <summary>Lets the frames run for a number of engine seconds.</summary>
public sealed record WaitCommand(int Line, float Seconds) : ReplayCommand(Line);
