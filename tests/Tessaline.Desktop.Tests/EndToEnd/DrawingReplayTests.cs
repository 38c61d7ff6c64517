/*
 * Opens the drawing panel by replay, drags one straight stroke, and takes a picture before and
 * after leaving drawing. The same two end points go into the drag command and into the sampling
 * loop, so the pixels examined follow the stroke that was drawn. Along the path the first picture
 * must be orange and the second must not.
 */
using System.Numerics;

namespace Tessaline.Desktop.Tests.EndToEnd;

/// <summary>Drawing in a real window: a stroke dragged over the view shows in its colour all along its path.</summary>
public sealed class DrawingReplayTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("tessaline-drawing-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [DisplayFact]
    public void TestADraggedStrokeShowsInItsColourAlongItsPathAndGoesWithDrawing()
    {
        (Vector2 from, Vector2 to) = (new(300, 200), new(900, 450));
        // The invariant culture writes coordinates with a decimal point whatever the machine's
        // settings, should the end points ever get fractions. The first screenshot has to come
        // before the exit click, which takes the stroke away.
        File.WriteAllText(Path.Combine(folder, "drawing.replay"), FormattableString.Invariant($"""
            wait-scene Main
            tap 640 420
            wait 0.5
            click "Views button"
            {ReplayWaits.PanelSlide}
            click "Draw button"
            {ReplayWaits.PanelSlide}
            drag {from.X} {from.Y} {to.X} {to.Y} 0.5
            frames 2
            screenshot drawn.png
            click "Drawing exit"
            {ReplayWaits.PanelSlide}
            screenshot after.png
            quit
            """));

        var run = AppProcess.Run(folder, "--replay", "drawing.replay", "--fixed-step", "--size", "1280x720", "--data-dir", Path.Combine(folder, "data"));
        Assert.True(run.ExitCode == 0, run.Errors);

        // The strokes start orange (255, 130, 0), opaque though their colour's alpha is 1/255.
        var drawn = PngPicture.Read(Path.Combine(folder, "drawn.png"));
        var after = PngPicture.Read(Path.Combine(folder, "after.png"));
        // A step of 0.125 is exact in binary, so the loop reaches 1 and tests nine points, both
        // ends included. At t = 0.125 the point is (375, 231.25), read at pixel (375, 231).
        for (float t = 0; t <= 1; t += 0.125f)
        {
            var point = Vector2.Lerp(from, to, t);
            var pixel = drawn.GetPixel((int)point.X, (int)point.Y);
            Assert.True(IsOrange(pixel), $"at {point} the stroke shows {pixel}");
            Assert.False(IsOrange(after.GetPixel((int)point.X, (int)point.Y)), $"at {point} the stroke is still there after leaving");
        }
        // Off the path, the view shows through.
        Assert.False(IsOrange(drawn.GetPixel(300, 450)));
    }

    /// <summary>
    /// Allows two levels of difference in each channel; blue is expected at 0, so it needs only an
    /// upper limit. Alpha is not compared.
    /// </summary>
    private static bool IsOrange((byte R, byte G, byte B, byte A) pixel) =>
        Math.Abs(pixel.R - 255) <= 2 && Math.Abs(pixel.G - 130) <= 2 && pixel.B <= 2;
}
