/*
 * Checks the selection of teeth, which follows other rules than the eye's parts. A tooth is
 * selected by the press, without waiting for the release, and pressing the selected tooth again
 * both deselects it and starts a glide. The script_teeth_cutmain node holds the selected name,
 * with "xyz" after a deselection.
 */
using Tessaline.Detail;
using Tessaline.Platform.Scenes;
using static Tessaline.Tests.Anatomy.AtlasFixture;
using static Tessaline.Tests.Detail.DetailFixture;

namespace Tessaline.Tests.Detail;

public class teethclickTests
{
    [Fact]
    public void TestAPressSelectsAToothAndAPressOnTheSelectedOneDeselectsItAndGlidesToIt()
    {
        using var harness = OpenTeeth();
        var teeth = harness.Get<script_teeth_cutmain>(script_teeth_cutmain.NODE_NAME);
        // The model glides to itself when it starts.
        Assert.True(Controller(harness).smothzoom);
        // With the opening glide over, smothzoom can tell below whether a press started a new one.
        Waits.LetGlideEnd(harness);
        harness.Get<TTSDemoSceneManager>("Canvas").Audio_objectname = true;
        int before = harness.Requests.Requests.Count;

        Press(harness, WindowPointOf(harness, "Incisor"));
        // Checked before the release, which shows that the press alone selects.
        Assert.Equal("Incisor", teeth.objeselected);
        Assert.Equal(("Highlight", "Incisor", "About the Incisor"), Shown(harness, "Incisor"));
        Release(harness, WindowPointOf(harness, "Incisor"));

        harness.TapNode("Molar");
        Assert.Equal("Molar", teeth.objeselected);
        Assert.Equal("Enamel", MaterialOf(harness, "Incisor"));
        Assert.False(Controller(harness).smothzoom);

        harness.TapNode("Molar");
        Assert.Equal("xyz", teeth.objeselected);
        Assert.Equal(new[] { "Enamel", "Enamel", "Enamel" }, teeth.mainvarti.Select(tooth => MaterialOf(harness, tooth.Name)));
        Assert.True(Controller(harness).smothzoom);
        // Each selection speaks its name once, and the press that deselects "Molar" adds no
        // request.
        Assert.Equal(new[] { "speech stop", "speech speak Incisor", "speech stop", "speech speak Molar" }, harness.Requests.Requests.Skip(before));
    }

    /// <summary>In drawing mode the labels a selection fills are hidden: a tooth lit then stayed lit with nothing selected.</summary>
    [Fact]
    public void TestInDrawingModeAPressOnAToothSelectsAndSaysNothing()
    {
        using var harness = OpenTeeth();
        Waits.LetGlideEnd(harness);
        harness.Get<TTSDemoSceneManager>("Canvas").Audio_objectname = true;
        var teeth = harness.Get<script_teeth_cutmain>(script_teeth_cutmain.NODE_NAME);
        // Read from the model instead of assumed, since the test only needs the value to stay the
        // same.
        string selected = teeth.objeselected;
        int before = harness.Requests.Requests.Count;

        harness.Scene.Add(new Node("drawingpanel"));
        harness.TapNode("Molar");

        Assert.Equal(selected, teeth.objeselected);
        Assert.Equal("Enamel", MaterialOf(harness, "Molar"));
        Assert.Empty(harness.Requests.Requests.Skip(before));
    }
}
