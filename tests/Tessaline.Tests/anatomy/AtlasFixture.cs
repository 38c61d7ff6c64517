using System.Numerics;
using Tessaline.Anatomy;
using Tessaline.Cameras;
using Tessaline.Detail;
using Tessaline.Platform.Animation;
using Tessaline.Platform.Input;
using Tessaline.Platform.Mathematics;
using Tessaline.Platform.Physics;
using Tessaline.Platform.Rendering;
using Tessaline.Platform.Scenes;
using Tessaline.Platform.Testing;
using Tessaline.Platform.UI;
using Tessaline.Scenes;
using Tessaline.Shell;
using Tessaline.Views;

namespace Tessaline.Tests.Anatomy;

/// <summary>
/// A small stand-in for the main scene: the camera rig, "Game", the labels and panels that selection and taps
/// touch, and three structures ("Biceps", "Triceps", "Deltoid") under the group node "Arm muscles", whose parent
/// group lists only "Biceps" and "Triceps" (so that showing the group alone leaves "Deltoid" out) and which has a
/// camera preset of its own. The camera looks along +z with orthographic size 5, so a world unit is 72 window
/// pixels from the window centre.
/// A toolbar image covers the window's top-left corner, over empty background.
/// </summary>
public static class AtlasFixture
{
    public const string SCENE = "atlas";

    /// <summary>A window point on the background, away from every structure and the toolbar.</summary>
    public static readonly Vector2 Background = new(640, 620);

    /// <summary>A window point on the toolbar, with background behind it.</summary>
    public static readonly Vector2 Toolbar = new(60, 40);

    public static readonly string[] Structures = { "Biceps", "Triceps", "Deltoid" };

    /// <summary>The group node all three structures name as their parent.</summary>
    public const string PARENT = "Arm muscles";

    /// <summary>Opens the fixture; <paramref name="extend"/> adds to the scene before it starts.</summary>
    public static HeadlessHarness Open(Action<Scene>? extend = null) => new(Registry(extend), SCENE);

    public static SceneRegistry Registry(Action<Scene>? extend = null) => new SceneRegistry().Register(SCENE, scene =>
    {
        Build(scene);
        extend?.Invoke(scene);
    });

    /// <summary>The window point at the centre of a structure.</summary>
    public static Vector2 WindowPointOf(HeadlessHarness harness, string structure)
    {
        var world = harness.Node(structure).Position;
        return new Vector2(640 + world.X * 72, 360 - world.Y * 72);
    }

    public static void Press(HeadlessHarness harness, Vector2 window) => Queue(harness, PointerAction.Down, window);

    public static void Release(HeadlessHarness harness, Vector2 window) => Queue(harness, PointerAction.Up, window);

    public static void MoveTo(HeadlessHarness harness, Vector2 window) => Queue(harness, PointerAction.Move, window);

    /// <summary>Taps a structure and lets the double-tap window close, so that the next tap is a tap of its own.</summary>
    public static void Select(HeadlessHarness harness, string structure)
    {
        harness.TapNode(structure);
        Waits.LetDoubleTapWindowClose(harness);
    }

    public static kmain Controller(HeadlessHarness harness) => harness.Get<kmain>("Game");

    public static touchman Taps(HeadlessHarness harness) => harness.Get<touchman>("CameraSystem");

    public static string MaterialOf(HeadlessHarness harness, string structure) => harness.Get<Renderer>(structure).SharedMaterial!.Name;

    public static bool Back(HeadlessHarness harness, string node) => harness.Get<Animator>(node).GetBool("back");

    /// <summary>
    /// A structure's state in one line, active or not: its material and code, then only what departs from a
    /// structure in plain view ("untappable" collider off, "inactive" node, "hidden" when its ACTIVE is false).
    /// </summary>
    public static string Look(HeadlessHarness harness, string structure)
    {
        var node = harness.Scene.FindAnyNode(structure)!;
        var state = node.GetComponent<knowobjects>()!;
        var look = $"{node.GetComponent<Renderer>()!.SharedMaterial!.Name} code {state.knmaterial}";
        if (!node.GetComponent<MeshCollider>()!.Enabled) look += " untappable";
        if (!node.ActiveSelf) look += " inactive";
        if (!state.ACTIVE) look += " hidden";
        return look;
    }

    /// <summary>"on" or "off" when an option label has the on or off colour and font, otherwise each apart.</summary>
    public static string OptionStyle(HeadlessHarness harness, string option)
    {
        var controller = Controller(harness);
        var label = harness.Get<Label>(option);
        string colour = label.Colour == controller.colorsele ? "on" : label.Colour == controller.colordesele ? "off" : "other";
        string font = label.Font == controller.fontsele ? "on" : label.Font == controller.fontdesele ? "off" : "other";
        return colour == font ? colour : $"colour {colour}, font {font}";
    }

    /// <summary>Asserts that <paramref name="structure"/> is selected as a tap selects it: named, highlighted, titled and described.</summary>
    public static void AssertSelected(HeadlessHarness harness, string structure)
    {
        var controller = Controller(harness);
        Assert.Equal(structure, controller.objectname);
        Assert.True(controller.selectedobj);
        Assert.Equal("Highlight", MaterialOf(harness, structure));
        Assert.Equal(structure, harness.LabelText("Objectname"));
        Assert.Equal("About the " + structure, harness.LabelText("Content"));
    }

    /// <summary>Adds the search panel with <paramref name="items"/> list items, and its button.</summary>
    public static void AddSearch(Scene scene, int items = 8)
    {
        var canvas = scene.FindAnyNode("Canvas")!;
        var button = canvas.Add(new Node(SearchPanel.BUTTON, new RectTransform(), new Image()));
        SearchPanel.Build(canvas, button, items);
    }

    private static void Queue(HeadlessHarness harness, PointerAction action, Vector2 window)
    {
        var engine = harness.Engine;
        engine.Input.Queue(new PointerEvent(0, action, engine.Screen.FromWindow(window)));
        harness.Frames();
    }

    private static void Build(Scene scene)
    {
        var game = scene.Add(new Node("Game"));
        var controller = game.Attach(new kmain
        {
            Select_material = new Material("Highlight", new Colour(1, 1, 0)),
            hide_material = new Material("Hidden", new Colour(0, 0, 0, 0), MaterialKind.SeeThrough),
            colordesele = Colour.White,
            fontsele = "Sans Bold",
            fontdesele = "Sans",
        });
        game.Attach(new mainscript());

        var rig = scene.Add(new Node("CameraSystem"));
        var cameraNode = rig.Add(new Node("Main Camera", new Camera { OrthographicSize = 5f }));
        // The camera sits at the rig, as the pan camera does when no pan is applied.
        rig.LocalPosition = new Vector3(0, 0, -10);
        var orbit = rig.Attach(new SmoothOrbitCam
        {
            home = scene.Add(new Node("home", new Animator("back"))),
            INFOHI = scene.Add(new Node("INFOHI", new Animator("back"), new CanvasGroup())),
            parent = scene.Add(new Node("parent", new Animator("back"))),
        });
        var taps = rig.Attach(new touchman { Gameo = game });

        var canvas = scene.Add(new Node("Canvas", new Canvas(), new RectTransform().Stretch()));
        var title = canvas.Add(Text("Objectname", "Select an object"));
        var parentName = canvas.Add(Text("parent name", ""));
        var view = canvas.Add(new Node("Description view", new RectTransform { SizeDelta = new Vector2(300, 100) }));
        var scroll = view.Attach(new ScrollRect());
        var content = view.Add(Text("Content", ""));
        scroll.Content = content.GetComponent<RectTransform>();
        canvas.AddRange(Text("Hide", "Hide"), Text("Hide Others", "Hide Others"), Text("Xray", "Xray"),
            Text("Xray Others", "Xray Others"), Text("Isolate", "Isolate"), Text("infotext", ""), Text("panentnametxt", ""),
            Icon("Audioicon"), Icon("audio_obj"), Icon("Img_info"));
        canvas.Add(new Node("Toolbar",
            new RectTransform { AnchorMin = new Vector2(0, 1), AnchorMax = new Vector2(0, 1), Pivot = new Vector2(0, 1), SizeDelta = new Vector2(200, 100) },
            new Image()));
        canvas.Attach(new TTSDemoSceneManager { c = new Colour(0.5f, 0.5f, 0.5f) });
        canvas.Attach(new Animation_scr { infopan = orbit.INFOHI });

        var description = scene.Add(new Node("infopananimation", new Animator("SlideOut")));
        description.Attach(new conhide { go = description, icon = scene.FindAnyNode("Img_info"), panalbutton = scene.Add(new Node("arrow", new Animator("back"))).GetComponent<Animator>() });
        var sideMenu = scene.Add(new Node("SideMenuInOut", new Animator("back")));
        sideMenu.Attach(new viewpanhide { Canvasob = scene.Add(new Node("side menu outer", new Animator("back", "seetstop"))), go = game, infoslid = description });
        var layerMenuNode = scene.Add(new Node("Layer menu", new layer_manage()));
        var layerSideMenu = scene.Add(new Node("layerSideMenuInOut", new Animator("back")));
        layerSideMenu.Attach(new layermenu_script { Canvasob = scene.Add(new Node("layer menu outer", new Animator("back", "seetstop"))), lay = layerMenuNode });
        scene.Add(new Node("ButtonOP", new viewoptionsel()));
        scene.Add(new Node("popup menu", new Animator("back")));
        scene.Add(new Node("Organ"));
        taps.slidemenu = sideMenu;
        taps.layermenu = layerSideMenu;
        taps.infoh = description;

        var arm = scene.Add(new Node(PARENT, new SmoothOrbitViewchanger { CamDistance = 5f }));
        var parentLabel = parentName.GetComponent<Label>()!;
        var brain = new[]
        {
            Structure(arm, "Biceps", Primitives.Box("biceps", new Vector3(2, 2, 2)), new Vector3(-3, 0, 0)),
            Structure(arm, "Triceps", Primitives.Sphere("triceps", 1f), new Vector3(3, 0, 0)),
            Structure(arm, "Deltoid", Primitives.Box("deltoid", new Vector3(2, 1.5f, 2)), new Vector3(0, 3, 0)),
        };
        foreach (var node in brain)
        {
            var structure = node.GetComponent<knowobjects>()!;
            structure.parentobject = arm;
            structure.parntname = parentLabel;
            structure.dr_game = game;
            structure.dr_CameraSystem = rig;
            structure.dr_Content = content;
        }

        arm.Attach(new childActive { Childgameobject = new[] { brain[0], brain[1] } });

        controller.Brain = brain;
        controller.Objtital = title.GetComponent<Label>();
        controller.imfotextpanel = content.GetComponent<Label>();
        controller.myScrollRect = scroll;
        controller.dr_Content = content;
        controller.parntname = parentLabel;
        controller.hideimg = scene.FindAnyNode("Hide");
        controller.hideotheropimg = scene.FindAnyNode("Hide Others");
        controller.fadeimg = scene.FindAnyNode("Xray");
        controller.fadeotheropimg = scene.FindAnyNode("Xray Others");
        controller.isotext = scene.FindAnyNode("Isolate");
        controller.canvasG = canvas;
        controller.Lay = layerMenuNode;
        controller.camera = cameraNode.GetComponent<Camera>();
    }

    internal static Node Structure(Node parent, string name, Mesh mesh, Vector3 position)
    {
        var normal = new Material(name + " normal", new Colour(0.7f, 0.2f, 0.2f));
        var node = parent.Add(new Node(name,
            new Renderer(mesh, normal),
            new MeshCollider(mesh),
            // The preset is the fixture's own view, so a glide leaves every structure where the tests tap it.
            new SmoothOrbitViewchanger { CamDistance = 5f },
            new knowobjects
            {
                materials = new[] { normal, new Material(name + " xray", new Colour(0.7f, 0.2f, 0.2f, 0.3f), MaterialKind.SeeThrough) },
                objectinfo = new[] { "About the " + name },
            }));
        node.Tag = "human";
        node.LocalPosition = position;
        return node;
    }

    /// <summary>A small label node that takes no pointer hits.</summary>
    public static Node Text(string name, string text) =>
        new(name, new RectTransform { SizeDelta = new Vector2(10, 10) }, new Label(text) { RaycastTarget = false });

    private static Node Icon(string name) =>
        new(name, new RectTransform { SizeDelta = new Vector2(10, 10) }, new Image { RaycastTarget = false });
}
