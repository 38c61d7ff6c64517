/*
 * Exercises the small components that recolour or swap a renderer's material: a hover highlight, a
 * forced second material, a timed pulse and a press that clears a node. Most tests build a small
 * scene of boxes through Open, let frames run or move the pointer, and then compare the colour or
 * material the renderer shows. What most of them guard is the split between a node's own material
 * copy and the shared one: a write to the shared material would leak into other nodes or into the
 * authored assets. The pulse curve is also checked on its own as a pure function of time.
 */
using System.Numerics;
using Tessaline.Anatomy;
using Tessaline.Platform.Mathematics;
using Tessaline.Platform.Rendering;
using Tessaline.Platform.Scenes;
using static Tessaline.Tests.Anatomy.HelperStage;

namespace Tessaline.Tests.Anatomy;

public class MaterialHelpersTests
{
    private static readonly Colour teal = new(0.1f, 0.6f, 0.6f);
    private static readonly Colour olive = new(0.5f, 0.5f, 0.1f);

    /// <summary>
    /// The component sits on the lung but paints the two lobes, which have different colours so
    /// that a restore mixing them up would show.
    /// </summary>
    [Fact]
    public void TestColorchangexLightsEveryMeshWhileHoveredAndRestoresTheColoursItStartedWith()
    {
        var hotspot = new Vector3(0, 2, 0);
        using var harness = Open(scene =>
        {
            var left = scene.Add(Box("Left lobe", new Vector3(-3, 0, 0), teal));
            var right = scene.Add(Box("Right lobe", new Vector3(3, 0, 0), olive));
            scene.Add(Box("Lung", hotspot, Colour.White)).Attach(new colorchangex { components = new[] { left, right } });
        });
        harness.Frames();
        // Changed after the start: the leave still brings back what the start saw.
        harness.Get<Renderer>("Left lobe").Material!.Colour = Colour.Black;

        AtlasFixture.MoveTo(harness, WindowPointOf(hotspot));
        Assert.Equal(colorchangex.HOVER, ColourOf(harness, "Left lobe"));
        Assert.Equal(colorchangex.HOVER, ColourOf(harness, "Right lobe"));

        // This point lies clear of the three boxes, so the move ends the hover. The left lobe must
        // return to teal, not to the black it was given after the start.
        AtlasFixture.MoveTo(harness, WindowPointOf(new Vector3(0, -3, 0)));
        Assert.Equal(teal, ColourOf(harness, "Left lobe"));
        Assert.Equal(olive, ColourOf(harness, "Right lobe"));
        // The colours went to each mesh's own material, not to the materials they share.
        Assert.Equal(Colour.White, harness.Get<Renderer>("Lung").SharedMaterial!.Colour);
    }

    /// <summary>
    /// With one material offered there is no second to force, so the name stays authored; with
    /// three, the second wins and not the last.
    /// </summary>
    [Theory]
    [InlineData(1, "authored")]
    [InlineData(2, "second")]
    [InlineData(3, "second")]
    public void TestMeterialcolorForcesTheSecondMaterialOnlyWhenThereIsOne(int count, string expected)
    {
        var offered = new[] { new Material("first", teal), new Material("second", olive), new Material("third", teal) };
        using var harness = Open(scene =>
        {
            var node = scene.Add(Box("authored", Vector3.Zero, Colour.White));
            node.GetComponent<Renderer>()!.Enabled = false;
            node.Attach(new meterialcolor { materials = offered.Take(count).ToArray() });
        });
        harness.Frames();
        var renderer = harness.Get<Renderer>("authored");
        // The swap comes after the component has already run, so the second material can appear
        // here only if it is forced again in later frames.
        renderer.SharedMaterial = new Material("authored", Colour.White);

        harness.Frames();

        Assert.True(renderer.Enabled);
        Assert.Equal(expected, renderer.SharedMaterial!.Name);
    }

    /// <summary>
    /// The curve is a triangle with an eight-second period. At 6 it is halfway down, giving 0.5,
    /// and 17 wraps to 1, a quarter of the way up, giving 0.25.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(2f, 0.5f)]
    [InlineData(4f, 1f)]
    [InlineData(6f, 0.5f)]
    [InlineData(8f, 0f)]
    [InlineData(17f, 0.25f)]
    public void TestTheSmothmaterialPulseRisesOverFourSecondsAndFallsOverTheNext(float time, float expected)
    {
        Assert.Equal(expected, smothmaterial.Blend(time, 4f), 4);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TestSmothmaterialBlendsTheTwoMaterialsOnlyWhileOk(bool ok)
    {
        var from = new Material("from", Colour.Black);
        var to = new Material("to", Colour.White);
        using var harness = Open(scene =>
            scene.Add(Box("pulse", Vector3.Zero, teal)).Attach(new smothmaterial { material1 = from, material2 = to, ok = ok }));

        harness.Seconds(2f);

        var shown = ColourOf(harness, "pulse");
        if (!ok)
        {
            // The box started out teal, so finding the very instance of material1 shows that the
            // component assigns it even while ok is false.
            Assert.Same(from, harness.Get<Renderer>("pulse").SharedMaterial);
            return;
        }
        // The expected value comes from the engine's own clock, because the frames may not end at
        // exactly two seconds. Black to white makes the red channel equal the blend, and the range
        // check keeps the sample away from both ends, where an unblended material could pass.
        float expected = smothmaterial.Blend(harness.Engine.Time.Now, 4f);
        Assert.InRange(expected, 0.3f, 0.7f);
        Assert.Equal(expected, shown.R, 3);
        // The pulse paints the node's own copy; the two materials stay as authored.
        Assert.Equal(Colour.Black, from.Colour);
        Assert.Equal(Colour.White, to.Colour);
    }

    [Fact]
    public void TestHideMakesOnlyThePressedNodeTransparent()
    {
        var shared = new Material("shared", teal);
        using var harness = Open(scene =>
        {
            foreach (var (name, x) in new[] { ("pressed", -2f), ("other", 2f) })
            {
                var node = scene.Add(Box(name, new Vector3(x, 0, 0), teal));
                // Both nodes get the same instance, so a write to the shared material would clear
                // the other node too.
                node.GetComponent<Renderer>()!.SharedMaterial = shared;
                node.Attach(new hide());
            }
        });

        AtlasFixture.Press(harness, WindowPointOf(new Vector3(-2, 0, 0)));
        AtlasFixture.Release(harness, WindowPointOf(new Vector3(-2, 0, 0)));

        Assert.Equal(Colour.Clear, ColourOf(harness, "pressed"));
        Assert.Equal(teal, ColourOf(harness, "other"));
        Assert.Equal(teal, shared.Colour);
    }
}
