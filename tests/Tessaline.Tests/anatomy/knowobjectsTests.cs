/*
 * Checks how taps, drags, double taps and direct calls change which atlas structure is selected
 * and how it looks. Each test opens a harness of its own through AtlasFixture, drives it with
 * pointer input, played script lines or calls on knowobjects, and then reads the selection
 * controller, labels, panels and materials. Timing matters within a test: two taps belong together
 * until Waits.LetDoubleTapWindowClose has run, so taps meant to be separate need that call between
 * them.
 */
using Tessaline.Anatomy;
using Tessaline.Cameras;
using Tessaline.Platform.Mathematics;
using Tessaline.Platform.Physics;
using Tessaline.Platform.Rendering;
using Tessaline.Platform.Scenes;
using Tessaline.Platform.Testing;
using static Tessaline.Tests.Anatomy.AtlasFixture;

namespace Tessaline.Tests.Anatomy;

public class knowobjectsTests
{
    /// <summary>
    /// Compared whole with the "Content" label after a deselect, so the run of spaces, the three
    /// newlines and the missing gap between the first address and "licence:" all count.
    /// </summary>
    private const string default_text =
        "Select an object for more information" + "                                              " + "\n\n\n"
        + "The information of this application were obtained from https://en.wikipedia.org/"
        + "licence: https://creativecommons.org/licenses/by-sa/3.0/legalcode";

    [Fact]
    public void TestATapSelectsOnReleaseNotOnPress()
    {
        using var harness = Open();
        var biceps = WindowPointOf(harness, "Biceps");

        // Press and release are sent apart so that the state between them can be read: after the
        // press alone the name is still empty and the normal material is still on.
        Press(harness, biceps);
        Assert.Equal("", Controller(harness).objectname);
        Assert.Equal("Biceps normal", MaterialOf(harness, "Biceps"));

        Release(harness, biceps);
        AssertSelected(harness, "Biceps");
        Assert.Equal("Arm muscles", harness.LabelText("parent name"));
        Assert.True(Back(harness, "INFOHI"));
        Assert.True(Back(harness, "parent"));
    }

    [Fact]
    public void TestADragSelectsNothingAndClearsNothing()
    {
        using var harness = Open();
        // With "Triceps" selected beforehand, one check of the name at the end covers both
        // outcomes: a drag that selected "Biceps" and a drag that cleared the selection would each
        // change it.
        harness.TapNode("Triceps");
        Waits.LetDoubleTapWindowClose(harness);

        // The first start could wrongly select a structure, the second could wrongly clear the
        // selection as a tap on empty space might.
        foreach (var start in new[] { WindowPointOf(harness, "Biceps"), Background })
        {
            Press(harness, start);
            MoveTo(harness, start + new System.Numerics.Vector2(80, 0));
            Release(harness, start + new System.Numerics.Vector2(80, 0));
            // Closing the window after each drag keeps the next press from being taken as the
            // second half of a double tap.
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
        // The code changes only after the tap, while the structure wears its selected look. The
        // deselect must therefore choose the material from knmaterial: XRAY has to give "Biceps
        // xray", although the structure was selected from its normal look.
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
        // The settings change after the scene has opened and before the deselect, so the test
        // fails if the text is fixed at start-up. The two values join without a separator, which
        // is why the expected ending reads "wiki/licence:".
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
        // Setting the flag by hand puts the controller in the state of a glide without having to
        // start and time a real one.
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
        // No wait separates the two taps, so this one falls inside the window opened by the first.
        // "Biceps" staying selected shows that the tap did not deselect, and the normal material
        // on "Triceps" that it did not select.
        harness.TapNode("Triceps");

        Assert.Equal("Biceps", Controller(harness).objectname);
        Assert.Equal("Triceps normal", MaterialOf(harness, "Triceps"));
    }

    [Fact]
    public void TestADoubleTapSelectsAndKeepsTheStructureButOnTheSelectedOneItDeselects()
    {
        using var harness = Open();
        var biceps = WindowPointOf(harness, "Biceps");
        // Invariant formatting keeps a point as the decimal mark in the script line, whatever the
        // culture of the machine.
        string doubleTap = FormattableString.Invariant($"double-tap {biceps.X} {biceps.Y}");

        harness.Play(doubleTap);
        Waits.LetDoubleTapWindowClose(harness);
        Assert.Equal("Biceps", Controller(harness).objectname);

        // The same input now meets a selected structure. The first run had to end selected, so its
        // second tap may not undo its first; this run has to end with nothing selected.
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
        // Putting the side menu away first lets the later check of conviewd catch a backclick that
        // brings it in.
        harness.Get<Tessaline.Views.viewpanhide>("SideMenuInOut").hidek();
        // Each case sets up just one of the two conditions. Only the code is changed here, not the
        // material, so "Biceps normal" is still the right look at the end.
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

    /// <summary>
    /// Each look operation from each display code, on a structure whose node was built inactive and has not started;
    /// it starts from the opposite of what the operation brings (all off, or all on for putting away).
    /// </summary>
    public static TheoryData<string, int, string> LookOperations()
    {
        // A look reads as material name, code, then the parts that are off; a part left out of the
        // text must be on. "bring back" therefore has to turn everything on, while "show pickable"
        // differs from "show" in leaving the collider on.
        var expected = new (string Operation, string Look)[]
        {
            ("wear", "Deltoid xray code 1 unlit untappable inactive hidden"),
            ("show", "Hidden code 3 untappable inactive hidden"),
            ("show pickable", "Deltoid xray code 1 inactive hidden"),
            ("bring back", "Deltoid normal code 0"),
            ("put away", "Hidden code 3 untappable inactive hidden"),
        };
        var data = new TheoryData<string, int, string>();
        foreach (var (operation, look) in expected)
        {
            // The expected look is the same for all three starting codes, which gives 5 x 3 = 15
            // cases and shows that no operation depends on the code it finds.
            foreach (int code in new[] { knowobjects.NORMAL, knowobjects.XRAY, knowobjects.HIDDEN }) data.Add(operation, code, look);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(LookOperations))]
    public void TestEachLookOperationSetsExactlyItsPartsWhateverTheCode(string operation, int code, string look)
    {
        using var harness = Open(scene => scene.FindAnyNode("Deltoid")!.SetActive(false));
        var node = harness.Scene.FindAnyNode("Deltoid")!;
        var structure = node.GetComponent<knowobjects>()!;
        var hidden = Controller(harness).hide_material;
        bool startUp = operation == "put away";
        node.SetActive(startUp);
        structure.ACTIVE = startUp;
        node.GetComponent<MeshCollider>()!.Enabled = startUp;
        var renderer = node.GetComponent<Renderer>()!;
        renderer.Enabled = startUp;
        // The starting material is matched to the starting code, so the structure begins in a
        // consistent state.
        renderer.SharedMaterial = code switch { knowobjects.NORMAL => structure.NormalMaterial, knowobjects.XRAY => structure.XrayMaterial, _ => hidden };
        structure.knmaterial = code;

        // "bring back" and "put away" are given no code, yet must end on 0 and 3; the other three
        // must end on the code passed in.
        switch (operation)
        {
            case "wear": structure.Wear(structure.XrayMaterial, knowobjects.XRAY); break;
            case "show": structure.Show(hidden, knowobjects.HIDDEN); break;
            case "show pickable": structure.ShowPickable(structure.XrayMaterial, knowobjects.XRAY); break;
            case "bring back": structure.BringBack(); break;
            case "put away": structure.PutAway(hidden); break;
        }

        Assert.Equal(look, LookWithRenderer(harness, "Deltoid"));
    }

    [Fact]
    public void TestADoubleTapDeselectGivesTheStructureTheSameOwnInstanceEveryTime()
    {
        // Marked hidden with its collider left on, "Biceps" takes the pick but ignores the taps, so the double tap
        // lands off the selection.
        using var harness = Open(scene => scene.FindAnyNode("CameraSystem")!.Attach(new bgtouchdeselect()));
        var biceps = WindowPointOf(harness, "Biceps");
        // Runs one full round and returns the material "Triceps" wears afterwards, so that two
        // rounds can be compared.
        Material DeselectTriceps()
        {
            Select(harness, "Triceps");
            harness.Get<knowobjects>("Biceps").knmaterial = knowobjects.HIDDEN;
            harness.Play(FormattableString.Invariant($"double-tap {biceps.X} {biceps.Y}\nwait 0.5"));
            Waits.LetDoubleTapWindowClose(harness);
            Assert.False(Controller(harness).selectedobj);
            // Undoes the mark so that the next round starts from the same state as the first.
            harness.Get<knowobjects>("Biceps").knmaterial = knowobjects.NORMAL;
            return harness.Get<Renderer>("Triceps").SharedMaterial!;
        }

        var first = DeselectTriceps();
        var second = DeselectTriceps();

        // Compares references, since a fresh instance made on each deselect could carry the same
        // name and pass a check by name.
        Assert.Same(first, second);
        Assert.True(first.IsInstance);
        Assert.Equal("Triceps normal", first.Name);
    }

    /// <summary>
    /// Adds the renderer's state to the text from Look. For "Deltoid xray code 1 inactive hidden",
    /// " code " starts at 12 and 7 more characters end the code at 19, giving "Deltoid xray code 1
    /// unlit inactive hidden". This relies on codes of one digit.
    /// </summary>
    private static string LookWithRenderer(HeadlessHarness harness, string structure)
    {
        string look = Look(harness, structure);
        if (harness.Scene.FindAnyNode(structure)!.GetComponent<Renderer>()!.Enabled) return look;
        // The renderer's state goes right after the code, before the other departures.
        int afterCode = look.IndexOf(" code ", StringComparison.Ordinal) + " code 0".Length;
        return look.Insert(afterCode, " unlit");
    }
}
