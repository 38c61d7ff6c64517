/*
 * Checks one captured window picture, pixel by pixel, against the scene and interface that
 * DrawnFrame sets up. The fixture opens the window and takes the picture before the first test,
 * and the tests only read it, so their order does not matter. For objects, a test names a world
 * point, WindowPixelOf projects it through the scene's camera, PixelAt reads the colour there, and
 * the helpers at the end judge it with some tolerance. The text and clip tests skip the projection
 * and look at window pixels directly.
 */
using System.Numerics;
using Tessaline.Platform.Mathematics;

namespace Tessaline.Desktop.Tests.Rendering;

/// <summary>
/// Classes that share this collection name do not run in parallel with each other, which keeps
/// their windows from being open at once.
/// </summary>
[Collection(OneWindow.NAME)]
public class DrawingTests(DrawnFrame frame) : IClassFixture<DrawnFrame>
{
    [DisplayFact]
    public void TestCaptureIsTheWindow()
    {
        Assert.Equal(1280, frame.Image.Width);
        Assert.Equal(720, frame.Image.Height);
        // Four bytes a pixel, alpha last, so this reads the alpha of pixels 0, 997, 1994 and so
        // on; 997 is no divisor of the width, so the columns vary.
        Assert.All(Enumerable.Range(0, 50), i => Assert.Equal(255, frame.Image.Pixels[i * 4 * 997 + 3]));
    }

    [DisplayFact]
    public void TestObjectsShowWhereTheCameraProjectsThem()
    {
        // The box is 1.2 deep around z = 0, so z = -0.6 is the middle of the face turned to the
        // camera.
        Assert.True(IsRedDominant(frame.PixelAt(frame.WindowPixelOf(new Vector3(3.5f, 1, -0.6f)))), "the box at +x shows on the right");
        // This is the mirror point of the box at +x; a picture flipped left to right would show
        // red here.
        Assert.True(Near(frame.PixelAt(frame.WindowPixelOf(new Vector3(-3.5f, 1, -0.6f))), DrawnFrame.Background), "nothing shows on the left");
        Assert.True(IsRedDominant(frame.PixelAt(frame.WindowPixelOf(new Vector3(0, 4, -0.6f)))), "the box at +y shows above");
        // The camera stands at y = 1, so y = -2 mirrors the box at y = 4 and catches a picture
        // drawn upside down.
        Assert.True(Near(frame.PixelAt(frame.WindowPixelOf(new Vector3(0, -2, -0.6f))), DrawnFrame.Background), "nothing shows below");
    }

    [DisplayFact]
    public void TestOnlyFrontFacesAreDrawn()
    {
        Assert.True(Near(frame.PixelAt(frame.WindowPixelOf(new Vector3(-3.5f, -2.5f, 0))), DrawnFrame.Blue), "a square facing the camera is drawn");
        Assert.True(Near(frame.PixelAt(frame.WindowPixelOf(new Vector3(3.5f, -2.5f, 0))), DrawnFrame.Background), "a square turned away is not");
    }

    [DisplayFact]
    public void TestLightingShowsTheFormOfASurface()
    {
        // The box's front face is turned to the camera: lit, but less than full colour; its colour stays red.
        var front = frame.PixelAt(frame.WindowPixelOf(new Vector3(3.5f, 1, -0.6f)));
        Assert.InRange(front.R, 0.25f, 0.99f);
        Assert.True(front.R > 2 * front.G);
    }

    [DisplayFact]
    public void TestSeeThroughShowsWhatIsInsideAndItsOutline()
    {
        // Three points on the front of the 1.4 shell: the middle, with the white box behind it; a
        // spot beside the box; and one close to the silhouette, where the surface turns edge-on.
        var centre = frame.PixelAt(frame.WindowPixelOf(new Vector3(0, 1, -1.4f)));
        var glassOverBackground = frame.PixelAt(frame.WindowPixelOf(new Vector3(0.9f, 1, -1.05f)));
        var nearOutline = frame.PixelAt(frame.WindowPixelOf(new Vector3(1.36f, 1, -0.25f)));

        // The glass colour averages 0.6 and the background about 0.12, so only the white box can
        // lift the pixel above 0.7.
        Assert.True(Brightness(centre) > 0.7f, $"the white box reads through the shell: {centre}");
        Assert.False(Near(glassOverBackground, DrawnFrame.Background), "the shell itself shows");
        Assert.True(Brightness(nearOutline) > Brightness(glassOverBackground) + 0.1f, $"the outline {nearOutline} is brighter than the middle {glassOverBackground}");
    }

    [DisplayFact]
    public void TestSmallObjectsDrawTheirCoarseMesh()
    {
        var front = new Vector3(0, 0, -0.6f);
        Assert.True(IsRedDominant(frame.PixelAt(frame.WindowPixelOf(DrawnFrame.LargeAt + front))), "large on screen: the detailed mesh");
        Assert.True(Near(frame.PixelAt(frame.WindowPixelOf(DrawnFrame.LargeAt + DrawnFrame.CoarseOffset + front)), DrawnFrame.Background));
        // Depth and sideways offset both shrink with the node's scale: 0.6 becomes 0.06 and 2.5
        // becomes 0.25.
        var smallFront = front * DrawnFrame.SMALL_SCALE;
        Assert.True(IsRedDominant(frame.PixelAt(frame.WindowPixelOf(DrawnFrame.SmallAt + DrawnFrame.CoarseOffset * DrawnFrame.SMALL_SCALE + smallFront))), "small on screen: the coarse mesh");
        Assert.True(Near(frame.PixelAt(frame.WindowPixelOf(DrawnFrame.SmallAt + smallFront)), DrawnFrame.Background));
    }

    [DisplayFact]
    public void TestReloadedSceneFreesTheMeshesOfTheOldOne()
    {
        // Without this, two counts of zero would pass as equal.
        Assert.True(frame.MeshesUploaded > 0);
        Assert.Equal(frame.MeshesUploaded, frame.MeshesUploadedAfterReload);
    }

    [DisplayFact]
    public void TestVertexPaintCoversTheMaterialByItsAlpha()
    {
        var lit = frame.PixelAt(frame.WindowPixelOf(DrawnFrame.LitPaintedAt));
        // Lighting scales the brightness, so the channels are compared with each other: the paint
        // has G/R of about 0.96, the bare red only 0.18.
        Assert.True(Brightness(lit) > 0.6f && lit.G > 0.8f * lit.R && lit.B > 0.7f * lit.R, $"fully painted, the red turns pale: {lit}");
        var flat = frame.PixelAt(frame.WindowPixelOf(DrawnFrame.FlatPaintedAt));
        var even = Colour.Lerp(DrawnFrame.HalfPaint, DrawnFrame.Red, 0.5f).WithAlpha(1f);
        Assert.True(Near(flat, even), $"half painted and unlit: {flat}, not {even}");
        Assert.True(IsRedDominant(frame.PixelAt(frame.WindowPixelOf(DrawnFrame.PaintHiddenAt))), "a material that hides the paint keeps its red");
    }

    [DisplayFact]
    public void TestMeasuredTextMatchesTheDrawnText()
    {
        foreach (var (at, measured, name) in new[] { (DrawnFrame.LatinAt, frame.LatinMeasure, "Latin"), (DrawnFrame.ChineseAt, frame.ChineseMeasure, "Chinese") })
        {
            // The search starts 10 pixels left of the label, so text drawn too early is seen, and
            // ends before the clipped fill at x = 900.
            var (left, right) = LitColumns((int)at.X - 10, (int)at.X + 700, (int)at.Y, (int)(at.Y + measured.Y));
            Assert.True(right > left, $"{name} text is drawn");
            float drawnWidth = right - left + 1;
            // The measure may include blank space at the ends of the text, so the lit columns may
            // be up to 15% narrower.
            Assert.InRange(drawnWidth, measured.X * 0.85f, measured.X + 2);
            Assert.InRange(left, at.X - 1, at.X + 4);
        }
    }

    [DisplayFact]
    public void TestClipKeepsFillsInside()
    {
        var clip = DrawnFrame.Clip;
        Assert.True(Brightness(frame.PixelAt(((int)(clip.X + 5), (int)(clip.Y + 5)))) > 0.95f);
        // The fill reaches 50 pixels past the viewport, so 10 pixels outside would be white
        // without the clip.
        Assert.True(Near(frame.PixelAt(((int)clip.X - 10, (int)clip.Y + 5)), DrawnFrame.Background));
        Assert.True(Near(frame.PixelAt(((int)clip.X + 5, (int)clip.Bottom + 10)), DrawnFrame.Background));
    }

    /// <summary>
    /// First and last column holding a bright pixel, both inclusive; when none is lit, left stays
    /// above right and the caller's check fails.
    /// </summary>
    private (int Left, int Right) LitColumns(int fromX, int toX, int top, int bottom)
    {
        int left = int.MaxValue, right = int.MinValue;
        for (int y = Math.Max(0, top); y < Math.Min(frame.Image.Height, bottom); y++)
        {
            for (int x = Math.Max(0, fromX); x < Math.Min(frame.Image.Width, toX); x++)
            {
                if (Brightness(frame.PixelAt((x, y))) < 0.5f) continue;
                left = Math.Min(left, x);
                right = Math.Max(right, x);
            }
        }
        return (left, right);
    }

    private static float Brightness(Colour c) => (c.R + c.G + c.B) / 3f;

    /// <summary>
    /// The floor of 0.2 keeps near-black pixels, where ratios mean little, from counting as red.
    /// </summary>
    private static bool IsRedDominant(Colour c) => c.R > 0.2f && c.R > 2 * c.G && c.R > 2 * c.B;

    /// <summary>
    /// The three differences add up to less than 0.06, about 15 steps of 255 in total; alpha is
    /// ignored.
    /// </summary>
    private static bool Near(Colour a, Colour b) => MathF.Abs(a.R - b.R) + MathF.Abs(a.G - b.G) + MathF.Abs(a.B - b.B) < 0.06f;
}
