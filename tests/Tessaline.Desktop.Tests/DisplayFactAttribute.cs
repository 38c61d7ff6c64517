namespace Tessaline.Desktop.Tests;

/// <summary>A test that opens a real window: skipped where there is no display (run the tests under xvfb-run).</summary>
public sealed class DisplayFactAttribute : FactAttribute
{
    public DisplayFactAttribute()
    {
        if (!RaylibHost.HasDisplay)
        {
            Skip = "needs a display; run under xvfb-run -a -s \"-screen 0 1280x720x24\"";
        }
    }
}
