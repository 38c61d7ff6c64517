namespace Tessaline.Desktop.Tests;

/// <summary>
/// A test that opens a real window: skipped where there is no display, unless the run says a display is required
/// (./test does, so a broken virtual display fails the run instead of skipping it).
/// </summary>
public sealed class DisplayFactAttribute : FactAttribute
{
    public DisplayFactAttribute()
    {
        if (!RaylibHost.HasDisplay && Environment.GetEnvironmentVariable("TESSALINE_DISPLAY_REQUIRED") != "1")
        {
            Skip = "needs a display; run under xvfb-run -a -s \"-screen 0 1280x720x24\"";
        }
    }
}
