using System.Numerics;

namespace Tessaline.Platform.Automation.Replay;

/// <summary>A short press and release at one point.</summary>
public sealed record TapCommand(int Line, Vector2 Position) : ReplayCommand(Line);
