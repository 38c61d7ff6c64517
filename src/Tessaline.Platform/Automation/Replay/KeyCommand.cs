using Tessaline.Platform.Input;

namespace Tessaline.Platform.Automation.Replay;

/// <summary>A key press and release.</summary>
public sealed record KeyCommand(int Line, Key Key) : ReplayCommand(Line);
