using System.Numerics;
using Tessaline.Cameras;
using Tessaline.Detail;
using Tessaline.Platform.Mathematics;
using Tessaline.Platform.Physics;
using Tessaline.Platform.Rendering;
using Tessaline.Platform.Scenes;
using Tessaline.Platform.Testing;
using Tessaline.Platform.UI;
using Tessaline.Tests.Anatomy;

namespace Tessaline.Tests.Detail;

/// <summary>
/// Detail models added to the small atlas: each has three unit boxes in a row below the atlas's structures
/// (x −4, 0 and 4, y −2), each with a renderer, a collider, a camera preset of the fixture's own view and the
/// model's part component, and one more part, <see cref="COVERED"/>, behind the atlas's toolbar.
/// </summary>
public static class DetailFixture
{
    public const string EYE = "Eye";

    /// <summary>The eye's part hidden behind the toolbar: the pick ray hits it, but the interface lies over it.</summary>
    public const string COVERED = "Vitreous humor";

    public static Material Highlight => new("Highlight", new Colour(1, 1, 0));

    /// <summary>The atlas with the eye model "Eye" ("Lens", "Retina", "Cornea" and the covered part) open in the tap handler.</summary>
    public static HeadlessHarness OpenEye() => AtlasFixture.Open(scene =>
    {
        var canvas = scene.FindAnyNode("Canvas")!;
        var rig = scene.FindAnyNode("CameraSystem")!;
        var eye = scene.Add(new Node(EYE, new SmoothOrbitViewchanger { CamDistance = 5f }));
        var manager = eye.Attach(new cavitiman
        {
            sobj = new Material("EYE", Colour.White),
            EyA1 = new Material("eye clear", Colour.White),
            EyA2 = new Material("eye vessels", Colour.White),
            canvasG = canvas,
            slidemenu = scene.FindAnyNode("SideMenuInOut"),
            myScrollRect = scene.FindAnyNode("Description view")!.GetComponent<ScrollRect>(),
        });
        manager.mainvarti = Row(eye, manager.sobj, name => new cavityclick
        {
            Info = "About the " + name, canvasG = canvas, Vertibrak = eye, dr_CameraSystem = rig, select_m = Highlight,
        }, "Lens", "Retina", "Cornea", COVERED);
        rig.GetComponent<touchman>()!.cut = EYE;
    });

    /// <summary>The atlas with the teeth model "TEETH_CUT" ("Incisor", "Canine", "Molar").</summary>
    public static HeadlessHarness OpenTeeth() => AtlasFixture.Open(scene =>
    {
        var teeth = scene.Add(new Node(script_teeth_cutmain.NODE_NAME, new SmoothOrbitViewchanger { CamDistance = 5f }));
        var manager = teeth.Attach(new script_teeth_cutmain { teathcut = new Material("Enamel", Colour.White) });
        manager.mainvarti = Row(teeth, manager.teathcut, name => new teethclick { Info = "About the " + name, select_m = Highlight },
            "Incisor", "Canine", "Molar");
    });

    /// <summary>The atlas with the vertebra model "Vertebra" ("Body", "Lamina", "Spinous process") beside a "Skeleton" node.</summary>
    public static HeadlessHarness OpenVertebra() => AtlasFixture.Open(scene =>
    {
        var rig = scene.FindAnyNode("CameraSystem")!;
        var vertebra = scene.Add(new Node("Vertebra", new SmoothOrbitViewchanger { CamDistance = 5f }));
        var manager = vertebra.Attach(new scriptVertibraMain { sobj = new Material("Bone", Colour.White) });
        manager.mainvarti = Row(vertebra, manager.sobj, name => new Script_qVertibraiclick
        {
            Info = "About the " + name, Vertibrak = vertebra, dr_CameraSystem = rig, select_m = Highlight,
        }, "Body", "Lamina", "Spinous process");
        var skeleton = scene.Add(new Node("Skeleton"));
        scene.Add(new Node("Vertebra button", new Script_vertibra { vertibrag = vertebra, skeleton = skeleton }));
    });

    /// <summary>What the screen says about <paramref name="part"/>: its material, and the title and description labels.</summary>
    public static (string Material, string Title, string Description) Shown(HeadlessHarness harness, string part) =>
        (AtlasFixture.MaterialOf(harness, part), harness.LabelText("Objectname"), harness.LabelText("Content"));

    /// <summary>"in" when the info panel and the parent panel are both in, "out" when both are away, else "mixed".</summary>
    public static string Panels(HeadlessHarness harness) => (AtlasFixture.Back(harness, "INFOHI"), AtlasFixture.Back(harness, "parent")) switch
    {
        (true, true) => "in",
        (false, false) => "out",
        _ => "mixed",
    };

    // The first three parts go in the row; a fourth goes behind the toolbar at the window's top-left corner.
    private static Node[] Row(Node root, Material? look, Func<string, Component> click, params string[] names)
    {
        var positions = new[] { new Vector3(-4, -2, 0), new Vector3(0, -2, 0), new Vector3(4, -2, 0), new Vector3(-8, 4.4f, 0) };
        return names.Select((name, i) =>
        {
            var mesh = Primitives.Box(name, Vector3.One);
            var part = root.Add(new Node(name, new Renderer(mesh, look!), new MeshCollider(mesh), new SmoothOrbitViewchanger { CamDistance = 5f }, click(name)));
            part.LocalPosition = positions[i];
            return part;
        }).ToArray();
    }
}
