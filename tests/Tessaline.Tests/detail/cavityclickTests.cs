/*
 * Checks how taps on the parts of the eye model select, deselect, speak and move the camera.
 * cavityclick hears the press on a part, while the cavitiman on the model's node holds the
 * selection: selectedobj is set by the press and objeselected gets the name on release. A second
 * tap on the selected part glides the camera if it comes inside the double-tap window and
 * deselects if it comes later, so the waits between taps decide which path a test takes.
 */
using Tessaline.Anatomy;
using Tessaline.Cameras;
using Tessaline.Detail;
using Tessaline.Platform.Scenes;
using Tessaline.Platform.Testing;
using static Tessaline.Tests.Anatomy.AtlasFixture;
using static Tessaline.Tests.Detail.DetailFixture;

namespace Tessaline.Tests.Detail;

public class cavityclickTests
{
    [Fact]
    public void TestATapSelectsOnReleaseADoubleTapGlidesAndALaterTapDeselects()
    {
        using var harness = OpenEye();
        var manager = harness.Get<cavitiman>(EYE);

        // Press and release are sent apart so that the state between them can be checked: the
        // press is recorded, but no part is named yet.
        Press(harness, WindowPointOf(harness, "Lens"));
        Assert.True(manager.selectedobj);
        Assert.Equal("", manager.objeselected);
        Release(harness, WindowPointOf(harness, "Lens"));

        Assert.Equal("Lens", manager.objeselected);
        Assert.Equal(("Highlight", "Lens", "About the Lens"), Shown(harness, "Lens"));
        Assert.Equal(EYE, harness.LabelText("panentnametxt"));
        Assert.Equal("in", Panels(harness));
        Assert.False(Controller(harness).smothzoom);

        harness.TapNode("Lens");
        Assert.True(Controller(harness).smothzoom);
        Assert.Equal("Lens", manager.objeselected);
        Assert.Equal("Highlight", MaterialOf(harness, "Lens"));

        // A press during a glide is ignored, so the glide must end before the next tap can
        // deselect.
        Waits.LetGlideEnd(harness);
        harness.TapNode("Lens");
        // "xyz" is the name held after a deselection; before the first selection it is the empty
        // string.
        Assert.Equal("xyz", manager.objeselected);
        Assert.False(manager.selectedobj);
        Assert.Equal("eye clear", MaterialOf(harness, "Lens"));
        Assert.Equal("out", Panels(harness));

        // Inside the window the deselected part is no longer the selected one: no glide, no selection.
        harness.TapNode("Lens");
        Assert.Equal("xyz", manager.objeselected);
        Assert.False(Controller(harness).smothzoom);
    }

    [Fact]
    public void TestWithNamesOnATapSpeaksTheNameTwiceAndAnotherPartInsideTheWindowIsOnlySpoken()
    {
        using var harness = OpenEye();
        harness.Get<TTSDemoSceneManager>("Canvas").Audio_objectname = true;
        int before = harness.Requests.Requests.Count;

        harness.TapNode("Lens");
        harness.TapNode("Retina");

        // The press speaks the name and the selection on release speaks it again, so "Lens" gives
        // two pairs of stop and speak. "Retina", pressed inside the window, is not selected and
        // gives one.
        Assert.Equal(new[] { "speech stop", "speech speak Lens", "speech stop", "speech speak Lens", "speech stop", "speech speak Retina" },
            harness.Requests.Requests.Skip(before));
        Assert.Equal("Lens", harness.Get<cavitiman>(EYE).objeselected);
        Assert.Equal("eye vessels", MaterialOf(harness, "Retina"));
    }

    public static TheoryData<string, bool> Guards() => new()
    {
        // The guard, and whether the press is still heard (name spoken, description reading ended).
        { "glide", false },
        { "drawing", false },
        { "interface", true },
        { "missed ray", true },
    };

    [Theory]
    [MemberData(nameof(Guards))]
    public void TestAGuardedPressRecordsNothing(string guard, bool heard)
    {
        using var harness = OpenEye();
        var speech = harness.Get<TTSDemoSceneManager>("Canvas");
        speech.Audio_objectname = true;
        // With names and reading both on, a press that is heard leaves two traces, a spoken name
        // and an ended reading; one that is not heard leaves neither.
        speech.Audio_speak = true;
        int before = harness.Requests.Requests.Count;

        switch (guard)
        {
            case "glide":
                Controller(harness).smothzoom = true;
                harness.TapNode("Lens");
                break;
            case "drawing":
                // The node's presence is enough to put the scene in drawing mode; it needs no
                // components.
                harness.Scene.Add(new Node("drawingpanel"));
                harness.TapNode("Lens");
                break;
            case "interface":
                // The handler is called directly with the pointer over the toolbar, so the check
                // for the interface is tested in the handler itself, not in the routing of taps.
                MoveTo(harness, Toolbar);
                harness.Get<cavityclick>(COVERED).Pressed();
                break;
            case "missed ray":
                // The pointer is over the background while the lens's handler runs, so its ray
                // meets no part.
                MoveTo(harness, Background);
                harness.Get<cavityclick>("Lens").Pressed();
                break;
        }

        var taps = Taps(harness);
        Assert.False(taps.dobletapzom || taps.objclickcalltoknow);
        Assert.False(harness.Get<cavitiman>(EYE).selectedobj);
        Assert.Equal("", harness.Get<cavitiman>(EYE).objeselected);
        Assert.Equal(!heard, speech.Audio_speak);
        string part = guard == "interface" ? COVERED : "Lens";
        // The first stop and the name come from the names toggle; the last stop ends the
        // description reading.
        Assert.Equal(heard ? new[] { "speech stop", "speech speak " + part, "speech stop" } : Array.Empty<string>(), harness.Requests.Requests.Skip(before));
    }

    [Fact]
    public void TestABackgroundTapDeselectsThePartButNotInsideTheWindow()
    {
        using var harness = OpenEye();
        var manager = harness.Get<cavitiman>(EYE);
        harness.TapNode("Retina");

        harness.Tap(Background.X, Background.Y);
        // This tap falls inside the window opened by the tap on "Retina", so the selection stays.
        Assert.Equal("Retina", manager.objeselected);

        Waits.LetDoubleTapWindowClose(harness);
        harness.Tap(Background.X, Background.Y);
        Assert.Equal("xyz", manager.objeselected);
        Assert.Equal("eye vessels", MaterialOf(harness, "Retina"));
        Assert.Equal("out", Panels(harness));
    }
}
