using System.Numerics;
using Tessaline.Anatomy;
using Tessaline.Platform.Mathematics;
using Tessaline.Platform.Rendering;
using Tessaline.Platform.Scenes;
using Tessaline.Platform.Testing;
using Tessaline.Platform.UI;
using Tessaline.Views;
using Tessaline.Tests.Anatomy;

namespace Tessaline.Tests.Views;

/// <summary>
/// The atlas stand-in with a layer menu: the muscle list "Muscle list" (Biceps, Triceps, Deltoid) and the bone list
/// "Bone list" (Humerus, Radius), and two layer buttons, "Muscle button" and "Bone button", each with one group.
/// Further lists, one per structure, can be added for layers of many groups. The body switch "MF" swaps the body
/// nodes "Male" and "FeMale", each with a muscle set and an organ set, and reconfigures the two buttons: the
/// muscle button as its muscle layer (group 2 the female muscle set, group 3 the muscle list again), the bone
/// button as its "Brainl_img".
/// </summary>
public static class LayerFixture
{
    public const string MUSCLES = "Muscle button";
    public const string BONES = "Bone button";
    public const string MUSCLE_LIST = "Muscle list";
    public const string BONE_LIST = "Bone list";

    public static readonly string[] Bones = { "Humerus", "Radius" };

    public static readonly Colour Absent = new(0.3f, 0.3f, 0.3f);

    public static readonly Colour Present = new(0, 255, 255, 255);

    /// <summary>Opens the fixture; <paramref name="extend"/> adds to the scene before it starts.</summary>
    public static HeadlessHarness OpenLayers(Action<Scene>? extend = null) => AtlasFixture.Open(scene =>
    {
        Build(scene);
        extend?.Invoke(scene);
    });

    public static layer_show_hide Layer(HeadlessHarness harness, string button) => harness.Get<layer_show_hide>(button);

    public static Colour Tint(HeadlessHarness harness, string button) => harness.Get<Image>(button).Colour;

    /// <summary>A list node called <paramref name="name"/> holding new structures of those names, off to the side.</summary>
    public static Node List(Scene scene, string name, params string[] structures)
    {
        var holder = scene.FindAnyNode("Extra structures") ?? scene.Add(new Node("Extra structures"));
        var members = structures.Select((s, i) => AtlasFixture.Structure(holder, s, Primitives.Box(s, Vector3.One), new Vector3(-6 + i, -4, 0))).ToArray();
        return scene.Add(new Node(name, new childActive { Childgameobject = members }));
    }

    /// <summary>The names of the structures that are peeled: inactive with the hidden code.</summary>
    public static string[] Peeled(HeadlessHarness harness) => harness.Scene.AllNodes()
        .Where(n => n.GetComponent<knowobjects>() is { knmaterial: knowobjects.HIDDEN } && !n.ActiveSelf)
        .Select(n => n.Name).Order().ToArray();

    private static void Build(Scene scene)
    {
        var game = scene.FindAnyNode("Game")!;
        var muscles = scene.Add(new Node(MUSCLE_LIST, new childActive
        {
            Childgameobject = AtlasFixture.Structures.Select(s => scene.FindAnyNode(s)!).ToArray(),
        }));
        List(scene, BONE_LIST, Bones);
        var muscleButton = scene.Add(Button(MUSCLES, muscles.Name, game));
        // The switch turns these two groups on and off: the female muscle set for the female body, the list again for the male.
        muscleButton.GetComponent<layer_show_hide>()!.objname2 = layer_show_hide.FEMALE_MUSCLES;
        muscleButton.GetComponent<layer_show_hide>()!.objname3 = MUSCLE_LIST;
        var boneButton = scene.Add(Button(BONES, BONE_LIST, game));
        var menu = scene.FindAnyNode("Layer menu")!.GetComponent<layer_manage>()!;
        menu.Gstatus = new[] { muscleButton, boneButton };
        menu.Gstatus_sta = new bool[2];
        menu.myColor = Absent;
        scene.FindAnyNode("Canvas")!.Attach(new viewscript());

        var male = scene.Add(new Node("Male"));
        var female = scene.Add(new Node("FeMale"));
        female.SetActive(false);
        var maleMuscles = male.Add(new Node("Male Muslce"));
        var femaleMuscles = female.Add(new Node("Female Muslce Ok", new childActive()));
        scene.Add(new Node("MF", new Malefemalescript
        {
            Male = male,
            FeMale = female,
            Malemasal = maleMuscles,
            FeMalemasal = femaleMuscles,
            maleoegan = male.Add(new Node("Male organs")),
            femalorgan = female.Add(new Node("Female organs")),
            masuls = muscleButton,
            Brainl_img = boneButton,
            layer_MenuG = menu.Node,
            mi = scene.Add(new Node("Male switch", new Image())).GetComponent<Image>(),
            fi = scene.Add(new Node("Female switch", new Image())).GetComponent<Image>(),
            s1 = new Texture("male icon"),
            s2 = new Texture("female icon"),
            male_fe_oganicon_levelpan = boneButton.GetComponent<Image>(),
        }));
    }

    private static Node Button(string name, string group, Node game) =>
        new(name, new Image { Colour = Colour.White }, new layer_show_hide { objname1 = group, g = game });
}
