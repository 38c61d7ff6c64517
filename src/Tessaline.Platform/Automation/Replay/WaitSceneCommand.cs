namespace Tessaline.Platform.Automation.Replay;

/// <summary>Waits until the scene <paramref name="Scene"/> is current, loaded and has run a frame, for at most <paramref name="Seconds"/> of wall-clock time.</summary>
public sealed record WaitSceneCommand(int Line, string Scene, float Seconds) : ReplayCommand(Line)
{
    /// <summary>The limit when the command names none, in wall-clock seconds: room for a cold build of the atlas.</summary>
    public const float DEFAULT_SECONDS = 120f;
}
