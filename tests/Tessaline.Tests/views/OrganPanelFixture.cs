using System.Numerics;
using Tessaline.Anatomy;
using Tessaline.Cameras;
using Tessaline.Detail;
using Tessaline.Platform.Animation;
using Tessaline.Platform.Mathematics;
using Tessaline.Platform.Physics;
using Tessaline.Platform.Rendering;
using Tessaline.Platform.Scenes;
using Tessaline.Platform.Testing;
using Tessaline.Platform.UI;
using Tessaline.Tests.Anatomy;
using Tessaline.Views;

namespace Tessaline.Tests.Views;

using ViewsButton = global::Tessaline.Views.viewscript;

/// <summary>
/// The small atlas with the organ-system panel on "Views_select2": thirteen detail models "Organ model 0" to
/// "Organ model 12" (all shown at start), one preset node per view, the heart's structures "Atrium" and
/// "Ventricle" in model 9 held by the preset "G_isopcolbh", the digestive system's "Liver" and "Stomach." in
/// model 11 held by "G_isopcolb", and cross-sections "Colon" (in model 0) and
/// "Stomach cut" (in model 1), each with one part "... wall". The views panel and its button stand beside them, as the views'
/// menu steps press that button.
/// </summary>
public static class OrganPanelFixture
{
    public const int MODELS = 13;

    public static readonly string[] Presets =
    {
        "G_isopcolb", View_select.HEART_PRESET, "G_ise", "G_isos(3)", "G_isopcol", "G_isosebp(3)", "G_iso",
        "G_isoseb(3)", "G_isose(3)", "G_isoa(3)", "G_isosebpk(3)", "G_isoask",
    };

    public static readonly string[] HeartStructures = { "Atrium", "Ventricle" };

    public static readonly string[] DigestiveStructures = { "Liver", "Stomach." };

    public static readonly Material Base = new("Cut base", Colour.White);

    public static string Model(int index) => "Organ model " + index;

    public static HeadlessHarness Open() => AtlasFixture.Open(Build);

    public static View_select Panel(HeadlessHarness harness) => harness.Get<View_select>(View_select.NAME);

    public static viewoptionsel OrganViews(HeadlessHarness harness) => harness.Get<viewoptionsel>("ButtonOP");

    public static bool Shown(HeadlessHarness harness) => harness.Get<Animator>(View_select.NAME).GetBool("SlideOut");

    /// <summary>The indices of the detail models that are active.</summary>
    public static int[] ShownModels(HeadlessHarness harness) =>
        Enumerable.Range(0, MODELS).Where(i => harness.Scene.FindAnyNode(Model(i))!.ActiveSelf).ToArray();

    /// <summary>The presets whose glide runs.</summary>
    public static string[] Gliding(HeadlessHarness harness) =>
        Presets.Where(p => harness.Get<SmoothOrbitViewchanger>(p).moving).ToArray();

    /// <summary>Runs the panel's operation of that name, as its button does.</summary>
    public static void Press(HeadlessHarness harness, string operation) =>
        typeof(View_select).GetMethod(operation)!.Invoke(Panel(harness), null);

    private static void Build(Scene scene)
    {
        var game = scene.FindAnyNode("Game")!;
        var canvas = scene.FindAnyNode("Canvas")!;
        var highlight = game.GetComponent<kmain>()!.Select_material;
        canvas.Attach(new ViewsButton
        {
            ii = canvas.Add(new Node("Views button", new RectTransform(), new Image())),
            mf = scene.Add(new Node("views mf")),
            MG = scene.Add(new Node("views MG")),
        });
        scene.Add(new Node("Views_select", new Animator("SlideOut"), new organ_viewselect { selectionmaterial = highlight }));
        AtlasFixture.AddSearch(scene);
        // The views panel's body views are never pressed here: what only they use stays off.
        var unused = scene.Add(new Node("body views only"));
        unused.AddRange(new Node("MF", new Malefemalescript()), new Node(organ_viewselect.WHOLE_BODY, new SmoothOrbitViewchanger(), new kmain()));
        unused.SetActive(false);

        var button = scene.FindAnyNode("ButtonOP")!.GetComponent<viewoptionsel>()!;
        button.VMA = scene.Add(new Node("VMA"));
        button.mf = scene.Add(new Node("organ mf"));
        button.ii = canvas.Add(new Node("Organ views icon", new RectTransform(), new Image()));
        button.skeleton3d = scene.Add(new Node("skeleton3d"));
        button.skeleton3d.SetActive(false);

        var models = Enumerable.Range(0, MODELS).Select(i => scene.Add(new Node(Model(i)))).ToArray();
        foreach (var preset in Presets) scene.Add(new Node(preset, new SmoothOrbitViewchanger { CamDistance = 5f }));
        var heart = HeartStructures.Select((name, i) => AtlasFixture.Structure(models[9], name, Primitives.Box(name, Vector3.One), new Vector3(-2 + 4 * i, -3, 0))).ToArray();
        scene.FindAnyNode(View_select.HEART_PRESET)!.Attach(new kmain { Brain = heart, Group1 = heart[..1], Group2 = heart[1..] });
        var digestive = DigestiveStructures.Select((name, i) => AtlasFixture.Structure(models[11], name, Primitives.Box(name, Vector3.One), new Vector3(-2 + 4 * i, -6, 0))).ToArray();
        scene.FindAnyNode(View_select.DIGESTIVE_PRESET)!.Attach(new kmain { Brain = digestive, Group1 = digestive[..1], Group2 = digestive[1..] });
        CrossSection(scene, models[0], "Colon");
        CrossSection(scene, models[1], View_select.DIGESTIVE_CUT);

        scene.Add(new Node(View_select.NAME, new Animator("SlideOut"), new View_select
        {
            infopan = scene.FindAnyNode("infopananimation"),
            G_main = game,
            CUTS_GAMAMEOBJECT = models,
            selectionmaterial = highlight,
        }));
    }

    private static void CrossSection(Scene scene, Node model, string name)
    {
        var mesh = Primitives.Box(name + " wall", Vector3.One);
        var wall = new Node(name + " wall", new Renderer(mesh, Base), new MeshCollider(mesh)) { LocalPosition = new Vector3(0, -6, 0) };
        model.Add(new Node(name, new cavitiman
        {
            sobj = Base,
            canvasG = scene.FindAnyNode("Canvas"),
            slidemenu = scene.FindAnyNode("SideMenuInOut"),
            myScrollRect = scene.FindAnyNode("Description view")!.GetComponent<ScrollRect>(),
            mainvarti = new[] { wall },
        })).Add(wall);
    }
}
