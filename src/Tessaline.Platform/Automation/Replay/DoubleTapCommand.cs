using System.Numerics;

namespace Tessaline.Platform.Automation.Replay;

/// <summary>Two taps at one point, quickly enough to count as a double tap.</summary>
public sealed record DoubleTapCommand(int Line, Vector2 Position) : ReplayCommand(Line);
