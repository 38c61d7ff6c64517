using System.Numerics;

namespace Tessaline.Platform.Automation.Replay;

/// <summary>Two fingers moving together by an offset over a number of seconds.</summary>
public sealed record PanCommand(int Line, Vector2 Delta, float Seconds) : ReplayCommand(Line);
