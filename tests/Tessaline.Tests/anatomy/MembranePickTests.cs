using System.Numerics;
using Tessaline.Anatomy;
using Tessaline.Platform.Input;
using Tessaline.Platform.Testing;
using Tessaline.Scenes;
using Tessaline.Views;

namespace Tessaline.Tests.Anatomy;

/// <summary>Taps on the female body's abdomen, where the left rectus abdominis shows through its see-through sheath.</summary>
public sealed class MembranePickTests : IDisposable
{
    private const string sheath = "Rectus sheath (left)";
    private const string muscle = "Rectus abdominis (left)";

    private readonly HeadlessHarness harness = AtlasCache.Open();

    public MembranePickTests()
    {
        harness.Click(ViewsPanel.FEMALE_VIEW);
        Waits.LetGlideEnd(harness);
    }

    public void Dispose() => harness.Dispose();

    [Fact]
    public void TestATapOnTheMuscleSeenThroughTheSheathSelectsTheMuscle()
    {
        var point = WindowPointWhereTheRayMeets(sheath, muscle);

        harness.Tap(point.X, point.Y);
        Waits.LetTapVerdictCome(harness);

        Assert.Equal(muscle, harness.LabelText("Objectname"));
        Assert.Equal(muscle, harness.Get<kmain>("Game").objectname);
    }

    /// <summary>The sheath is picked from the search list; with everything else hidden, taps on it reach it.</summary>
    [Fact]
    public void TestTheSheathIsSelectedFromTheSearchListAndByATapWhereNothingLiesBehindIt()
    {
        harness.Click(SearchPanel.BUTTON);
        Waits.LetPanelsSlide(harness);
        harness.Engine.Input.QueueText(sheath);
        harness.Frames();
        harness.Engine.Input.QueueKey(Key.Enter);
        harness.Frames();
        Waits.LetGlideEnd(harness);
        Assert.Equal(sheath, harness.LabelText("Objectname"));

        // The first tap lets the selected sheath go, the second takes it again.
        harness.Click("Hide Others");
        harness.TapNode(sheath);
        Waits.LetDoubleTapWindowClose(harness);
        Assert.Equal("", harness.Get<kmain>("Game").objectname);
        harness.TapNode(sheath);

        Assert.Equal(sheath, harness.Get<kmain>("Game").objectname);
        Assert.Equal(sheath, harness.LabelText("Objectname"));
    }

    /// <summary>A window point whose pick ray hits <paramref name="first"/> first and <paramref name="second"/> next.</summary>
    private Vector2 WindowPointWhereTheRayMeets(string first, string second)
    {
        var engine = harness.Engine;
        var camera = harness.Scene.MainCamera!;
        for (int y = 0; y < engine.Screen.Height; y += 8)
        {
            for (int x = 0; x < engine.Screen.Width; x += 8)
            {
                var screen = new Vector2(x + 0.5f, y + 0.5f);
                if (engine.Ui.IsPointerOver(screen)) continue;
                var hits = engine.Physics.RaycastAll(camera.ScreenPointToRay(screen));
                if (hits.Count > 1 && hits[0].Node.Name == first && hits[1].Node.Name == second) return engine.Screen.ToWindow(screen);
            }
        }
        throw new InvalidOperationException($"No point of the window shows {second} right behind {first}.");
    }
}
