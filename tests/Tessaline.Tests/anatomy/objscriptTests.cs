/*
 * Checks what pressing a node that carries an objscript does to its colour, to the title and
 * description labels and to the mainscript record on "Game". Open adds two boxes, the labels and
 * the menus to the atlas scene, and Press turns a world position into a press and release at one
 * window point. The record keeps the lit node's name, detail and former colour, and the next press
 * relies on it to give that colour back.
 */
using System.Numerics;
using Tessaline.Anatomy;
using Tessaline.Platform.Mathematics;
using Tessaline.Platform.Rendering;
using Tessaline.Platform.Scenes;
using Tessaline.Platform.Testing;
using Tessaline.Platform.UI;
using Tessaline.Shell;
using Tessaline.Views;
using static Tessaline.Tests.Anatomy.HelperStage;

namespace Tessaline.Tests.Anatomy;

public class objscriptTests
{
    /// <summary>
    /// Both boxes start in this colour, so finding it on a node means unlit or given back.
    /// </summary>
    private static readonly Colour bone = new(0.9f, 0.85f, 0.7f);
    private static readonly Vector3 femur = new(-3, -4, 0);
    private static readonly Vector3 femurHead = new(3, -4, 0);

    [Fact]
    public void TestAPressHighlightsNamesAndDescribesAndTheNextGivesTheColourBack()
    {
        using var harness = Open(withTextinfo: true);
        var record = harness.Get<mainscript>("Game");

        Press(harness, femur);

        Assert.Equal(objscript.HIGHLIGHT, ColourOf(harness, "Femur"));
        Assert.Equal("Femur", harness.LabelText("titalText"));
        Assert.Equal("The thigh bone", harness.LabelText("Textinfo"));
        Assert.True(record.selctedobj);
        Assert.Equal(("Femur", "The thigh bone", bone), (record.mainobjname, record.mainObdetail, record.Colorbackup));
        // Taking the last two entries fixes their order as well as their text, double space
        // included.
        Assert.Equal(new[] { "Femur", "in string cheak  Femur" }, harness.Log.TakeLast(2));

        Press(harness, femurHead);

        Assert.Equal(bone, ColourOf(harness, "Femur"));
        Assert.Equal(objscript.HIGHLIGHT, ColourOf(harness, "Femur head"));
        Assert.Equal(("Femur head", "The rounded top"), (record.mainobjname, harness.LabelText("Textinfo")));
        // The entry names the node just pressed, not the one whose colour is given back.
        Assert.Contains("in color back Femur head", harness.Log);
    }

    [Fact]
    public void TestPressingTheLitNodeAgainKeepsItsTrueColourToGiveBack()
    {
        // Leaving out "Textinfo" also shows that a press works with no description label in the
        // scene.
        using var harness = Open(withTextinfo: false);
        var record = harness.Get<mainscript>("Game");

        Press(harness, femur);
        // By now the node wears the highlight. Saving its colour again would store HIGHLIGHT as
        // the colour to give back, and the node could never return to bone.
        Press(harness, femur);
        Assert.Equal(bone, record.Colorbackup);

        // A node whose name is only part of the lit one's is a node of its own, and lights up.
        Press(harness, femurHead);
        Press(harness, femur);
        Assert.Equal(objscript.HIGHLIGHT, ColourOf(harness, "Femur"));
        Assert.Equal(bone, ColourOf(harness, "Femur head"));
        Assert.Equal("Femur", harness.LabelText("titalText"));
    }

    [Theory]
    [InlineData("description")]
    [InlineData("menu")]
    public void TestAPressWhileAMenuIsOpenChangesNothing(string open)
    {
        using var harness = Open(withTextinfo: true);
        // Either flag alone must block the press, so each case sets only one.
        if (open == "description") harness.Get<conhide>("Img_info").conview = true;
        else harness.Get<viewpanhide>("Img_Views").conviewd = true;

        Press(harness, femur);

        Assert.Equal(bone, ColourOf(harness, "Femur"));
        Assert.False(harness.Get<mainscript>("Game").selctedobj);
        Assert.Equal("", harness.LabelText("titalText"));
        // The name is logged even when a menu blocks the press, and as the last entry it shows
        // that the steps logged after it did not run.
        Assert.Equal("Femur", harness.Log[^1]);
    }

    /// <summary>
    /// Press and release share one point, so the gesture is a tap and not a drag.
    /// </summary>
    private static void Press(HeadlessHarness harness, Vector3 world)
    {
        AtlasFixture.Press(harness, WindowPointOf(world));
        AtlasFixture.Release(harness, WindowPointOf(world));
    }

    private static HeadlessHarness Open(bool withTextinfo)
    {
        var harness = AtlasFixture.Open(scene =>
        {
            // "Img_info" is already in the atlas scene and only gains a component, whereas
            // "Img_Views" has to be added as a node.
            scene.FindAnyNode("Img_info")!.Attach(new conhide());
            scene.Add(new Node("Img_Views", new viewpanhide()));
            var canvas = scene.FindAnyNode("Canvas")!;
            canvas.Add(AtlasFixture.Text("titalText", ""));
            if (withTextinfo) canvas.Add(AtlasFixture.Text("Textinfo", ""));
            foreach (var (name, at, detail) in new[] { ("Femur", femur, "The thigh bone"), ("Femur head", femurHead, "The rounded top") })
            {
                // The detail is set before the component joins the scene, so it is in place from
                // the first frame.
                scene.Add(Box(name, at, bone)).Attach(new objscript { objscriptOdetail = detail });
            }
        });
        harness.Frames();
        return harness;
    }
}
