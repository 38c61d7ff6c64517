using Tessaline.Anatomy;
using Tessaline.Platform.Mathematics;
using Tessaline.Platform.Scenes;
using static Tessaline.Tests.Anatomy.AtlasFixture;

namespace Tessaline.Tests.Anatomy;

public class knowobjectsTests
{
    private const string default_text =
        "Select an object for more information" + "                                              " + "\n\n\n"
        + "The information of this application were obtained from https://en.wikipedia.org/"
        + "licence: https://creativecommons.org/licenses/by-sa/3.0/legalcode";

    [Fact]
    public void TestATapSelectsOnReleaseNotOnPress()
    {
        using var harness = Open();
        var biceps = WindowPointOf(harness, "Biceps");

        Press(harness, biceps);
        Assert.Equal("", Controller(harness).objectname);
        Assert.Equal("Biceps normal", MaterialOf(harness, "Biceps"));

        Release(harness, biceps);
        var controller = Controller(harness);
        Assert.Equal("Biceps", controller.objectname);
        Assert.True(controller.selectedobj);
        Assert.Equal("Highlight", MaterialOf(harness, "Biceps"));
        Assert.Equal("Biceps", harness.LabelText("Objectname"));
        Assert.Equal("About the Biceps", harness.LabelText("Content"));
        Assert.Equal("Arm muscles", harness.LabelText("parent name"));
        Assert.True(Back(harness, "INFOHI"));
        Assert.True(Back(harness, "parent"));
    }

    [Fact]
    public void TestADragSelectsNothingAndClearsNothing()
    {
        using var harness = Open();
        harness.TapNode("Triceps");
        Waits.LetDoubleTapWindowClose(harness);

        foreach (var start in new[] { WindowPointOf(harness, "Biceps"), Background })
        {
            Press(harness, start);
            MoveTo(harness, start + new System.Numerics.Vector2(80, 0));
            Release(harness, start + new System.Numerics.Vector2(80, 0));
            Waits.LetDoubleTapWindowClose(harness);
        }

        Assert.Equal("Triceps", Controller(harness).objectname);
        Assert.Equal("Biceps normal", MaterialOf(harness, "Biceps"));
    }

    [Theory]
    [InlineData(knowobjects.NORMAL, "Biceps normal")]
    [InlineData(knowobjects.XRAY, "Biceps xray")]
    public void TestTappingTheSelectedStructureAfterTheWindowDeselectsIt(int code, string restored)
    {
        using var harness = Open();
        harness.TapNode("Biceps");
        harness.Get<knowobjects>("Biceps").knmaterial = code;
        Waits.LetDoubleTapWindowClose(harness);

        harness.Play("tap-node \"Biceps\"");

        var controller = Controller(harness);
        Assert.Equal("", controller.objectname);
        Assert.False(controller.selectedobj);
        Assert.Equal(restored, MaterialOf(harness, "Biceps"));
        Assert.Equal(code, harness.Get<knowobjects>("Biceps").knmaterial);
        Assert.Equal(default_text, harness.LabelText("Content"));
        Assert.False(Back(harness, "INFOHI"));
        Assert.False(Back(harness, "parent"));
    }

    [Fact]
    public void TestTheDefaultDescriptionTakesItsAddressesFromTheSettings()
    {
        using var harness = Open();
        harness.Engine.Settings.SetString(DefaultDescription.ENCYCLOPAEDIA_KEY, "https://example.org/wiki/");
        harness.Engine.Settings.SetString(DefaultDescription.LICENCE_KEY, "https://example.org/licence");
        harness.TapNode("Biceps");
        Waits.LetDoubleTapWindowClose(harness);
        harness.TapNode("Biceps");

        Assert.EndsWith("obtained from https://example.org/wiki/licence: https://example.org/licence", harness.LabelText("Content"));
    }

    [Fact]
    public void TestAPressDuringAGlideDoesNothing()
    {
        using var harness = Open();
        Controller(harness).smothzoom = true;

        harness.TapNode("Biceps");

        Assert.Equal("", Controller(harness).objectname);
        Assert.False(Taps(harness).dobletapzom);
    }

    [Fact]
    public void TestAPressOnAnotherStructureInsideTheWindowNeitherSelectsNorDeselects()
    {
        using var harness = Open();
        harness.TapNode("Biceps");
        harness.TapNode("Triceps");

        Assert.Equal("Biceps", Controller(harness).objectname);
        Assert.Equal("Triceps normal", MaterialOf(harness, "Triceps"));
    }

    [Fact]
    public void TestADoubleTapSelectsAndKeepsTheStructureButOnTheSelectedOneItDeselects()
    {
        using var harness = Open();
        var biceps = WindowPointOf(harness, "Biceps");
        string doubleTap = FormattableString.Invariant($"double-tap {biceps.X} {biceps.Y}");

        harness.Play(doubleTap);
        Waits.LetDoubleTapWindowClose(harness);
        Assert.Equal("Biceps", Controller(harness).objectname);

        harness.Play(doubleTap);
        Waits.LetDoubleTapWindowClose(harness);
        Assert.Equal("", Controller(harness).objectname);
        Assert.Equal("Biceps normal", MaterialOf(harness, "Biceps"));
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void TestBackclickOnAHiddenStructureOrWhileDrawingChangesNoSelection(bool hidden, bool drawing)
    {
        using var harness = Open();
        harness.TapNode("Triceps");
        harness.Get<Tessaline.Views.viewpanhide>("SideMenuInOut").hidek();
        if (hidden) harness.Get<knowobjects>("Biceps").knmaterial = knowobjects.HIDDEN;
        if (drawing) harness.Scene.Add(new Node("drawingpanel"));

        harness.Get<knowobjects>("Biceps").backclick();

        Assert.Equal("Triceps", Controller(harness).objectname);
        Assert.Equal("Biceps normal", MaterialOf(harness, "Biceps"));
        Assert.False(harness.Get<Tessaline.Views.viewpanhide>("SideMenuInOut").conviewd);
        Assert.True(Back(harness, "INFOHI"));
        Assert.True(Back(harness, "parent"));
    }

    [Fact]
    public void TestSelectingWhitensTheParentLabel()
    {
        using var harness = Open();
        harness.Get<Tessaline.Platform.UI.Label>("parent name").Colour = new Colour(0, 150, 255, 255);

        harness.TapNode("Deltoid");

        Assert.Equal(Colour.White, harness.Get<Tessaline.Platform.UI.Label>("parent name").Colour);
    }
}
