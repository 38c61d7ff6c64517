using System.Numerics;

namespace Tessaline.Platform.Automation.Replay;

/// <summary>Moves a finger that is down.</summary>
public sealed record TouchMoveCommand(int Line, Vector2 Position, int Finger) : ReplayCommand(Line);
