using System.Numerics;

namespace Tessaline.Platform.Automation.Replay;

/// <summary>Two fingers around a centre, their distance scaled by a factor over a number of seconds (above 1 spreads).</summary>
public sealed record PinchCommand(int Line, Vector2 Centre, float Factor, float Seconds) : ReplayCommand(Line);
