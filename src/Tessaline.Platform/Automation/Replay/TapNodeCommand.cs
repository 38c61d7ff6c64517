namespace Tessaline.Platform.Automation.Replay;

/// <summary>A tap on the screen point of the named node's collider.</summary>
public sealed record TapNodeCommand(int Line, string Name) : ReplayCommand(Line);
