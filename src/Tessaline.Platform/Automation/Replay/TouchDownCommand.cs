using System.Numerics;

namespace Tessaline.Platform.Automation.Replay;

/// <summary>Puts a finger down.</summary>
public sealed record TouchDownCommand(int Line, Vector2 Position, int Finger) : ReplayCommand(Line);
