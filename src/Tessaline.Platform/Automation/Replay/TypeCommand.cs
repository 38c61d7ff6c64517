namespace Tessaline.Platform.Automation.Replay;

/// <summary>Types a text into the focused input field.</summary>
public sealed record TypeCommand(int Line, string Text) : ReplayCommand(Line);
