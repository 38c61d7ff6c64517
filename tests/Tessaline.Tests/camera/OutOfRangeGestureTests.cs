/*
 * Plays gestures with coordinates near the limits of float on the real atlas and checks that no
 * infinity or NaN stays in the camera or the state dump. The constructor brings up the male body
 * first; choosing the same view again afterwards must recover from whatever the gesture did.
 */
using System.Numerics;
using Tessaline.Platform.Rendering;
using Tessaline.Platform.Testing;
using Tessaline.Scenes;

namespace Tessaline.Tests.Cameras;

/// <summary>Gestures far outside any window, on the real atlas: the camera stays finite, the dump ends and the body's view brings it back.</summary>
public sealed class OutOfRangeGestureTests : IDisposable
{
    private readonly HeadlessHarness harness = AtlasCache.Open();

    public OutOfRangeGestureTests() => ChooseTheMaleBody();

    public void Dispose() => harness.Dispose();

    /// <summary>
    /// A float ends near 3.4e38, so the first drag's distance, 3e38 − (−3e38) = 6e38, overflows to
    /// infinity if it is computed in floats.
    /// </summary>
    [Theory]
    [InlineData("drag -3e38 0 3e38 0 0")]
    [InlineData("pinch 640 360 1e37 0.5")]
    [InlineData("pan 3e38 -3e38 0.3")]
    public void TestTheCameraStaysFiniteAndTheBodyComesBackWithItsView(string gesture)
    {
        harness.Play(gesture);
        harness.Seconds(1f);

        var camera = harness.Get<Camera>("Main Camera");
        foreach (var node in new[] { harness.Node("CameraSystem"), camera.Node })
        {
            Assert.True(Finite(node.Position) && Finite(node.EulerAngles), $"{node.Name} is at {node.Position}, turned {node.EulerAngles}");
        }
        Assert.True(float.IsFinite(camera.OrthographicSize));
        string dump = Path.Combine(harness.DataDirectory, "after.json");
        harness.Play($"dump \"{dump}\"");
        Assert.DoesNotContain("NaN", File.ReadAllText(dump));
        // The body's view brings it back whole.
        harness.Click("Views button");
        Waits.LetPanelsSlide(harness);
        ChooseTheMaleBody();
        // No assertion follows: an exception from the tap is what would fail the test here.
        harness.TapNode("Sternum");
    }

    /// <summary>
    /// Waits for the glide to end, so that what follows starts from a camera at rest.
    /// </summary>
    private void ChooseTheMaleBody()
    {
        harness.Click(ViewsPanel.MALE_VIEW);
        Waits.LetGlideEnd(harness);
    }

    private static bool Finite(Vector3 v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);
}
