namespace Tessaline.Desktop;

/// <summary>What the application was asked to do on its command line.</summary>
/// <param name="Replay">The replay file to run, or null for an interactive session.</param>
/// <param name="Headless">No window; only with a replay.</param>
/// <param name="FixedStep">Every frame advances the engine clock by the same step instead of the wall clock.</param>
/// <param name="Width">Window width in pixels.</param>
/// <param name="Height">Window height in pixels.</param>
/// <param name="DataDirectory">Overrides the persistent data directory.</param>
/// <param name="LogFile">Also writes the debug log to this file.</param>
/// <param name="Scene">The scene to open instead of the application's first one.</param>
/// <param name="ShowHelp">Print the option list and exit.</param>
/// <param name="ShowVersion">Print the version and exit.</param>
public sealed record AppOptions(
    string? Replay = null,
    bool Headless = false,
    bool FixedStep = false,
    int Width = AppOptions.DEFAULT_WIDTH,
    int Height = AppOptions.DEFAULT_HEIGHT,
    string? DataDirectory = null,
    string? LogFile = null,
    string? Scene = null,
    bool ShowHelp = false,
    bool ShowVersion = false)
{
    public const int DEFAULT_WIDTH = 1280;
    public const int DEFAULT_HEIGHT = 720;
}
