using System.Numerics;

namespace Tessaline.Platform.Automation.Replay;

/// <summary>One finger moving from one point to another over a number of seconds.</summary>
public sealed record DragCommand(int Line, Vector2 From, Vector2 To, float Seconds) : ReplayCommand(Line);
