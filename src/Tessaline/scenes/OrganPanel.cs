using System.Numerics;
using Tessaline.Anatomy;
using Tessaline.Cameras;
using Tessaline.Detail;
using Tessaline.Platform.Mathematics;
using Tessaline.Platform.Rendering;
using Tessaline.Platform.Scenes;
using Tessaline.Platform.UI;
using Tessaline.Views;
using static Tessaline.Scenes.UiKit;

namespace Tessaline.Scenes;

/// <summary>
/// The organ-system panel "Views_select2", brought in over the views panel by its organ-views button: one button
/// per organ-system view, and one for the vertebra in place of the skeleton. With it come the
/// views' preset nodes at the detail stage, the heart's and the digestive system's structure lists, and the
/// digestive system's cross-section button.
/// </summary>
public static class OrganPanel
{
    public const string CLOSE = "Organ views close";
    public const string VERTEBRA_VIEW = "Vertebra view";
    public const string CROSS_SECTION_BUTTON = "Cross Section button";

    /// <summary>The vertebra's preset: it stays active, so the button can glide to the vertebra the moment it shows it.</summary>
    public const string VERTEBRA_PRESET = "Vertebra preset";

    /// <summary>The node that swaps the skeleton for the vertebra and back.</summary>
    public const string VERTEBRA_SWITCH = "Vertebra switch";

    /// <summary>
    /// The detail models by their index in the panel's list, as its views show them; the villi and the vertebra,
    /// which no view shows, come last, so that every view puts them away too.
    /// </summary>
    public static readonly string[] MODELS =
    {
        "Colon", "Stomach cut", "Breast", "Pencrease", DetailStage.TEETH, "Alveoli", "kidnycross", "Ear Anatomy", "Eye",
        DetailStage.HEART, "Liver Cut", DetailStage.DIGESTIVE_SYSTEM, "skin", "Villi", DetailStage.VERTEBRA,
    };

    /// <summary>The digestive system's organs that have a cut of their own, with the cut's index on the cross-section button.</summary>
    private static readonly (string Organ, int Cut)[] cut_organs =
    {
        ("Large Intestine", 0), ("Liver", 1), ("GallBladder", 2), ("Pancreas.", 2), ("Stomach.", 3), ("Villi", 4),
    };

    /// <summary>The cross-section button's cuts in its order, the whole digestive system last.</summary>
    private static readonly string[] cross_section_cuts = { "Colon", "Liver Cut", "Pencrease", "Stomach cut", "Villi", DetailStage.DIGESTIVE_SYSTEM };

    /// <summary>The organ each cut's picture takes its colour from.</summary>
    private static readonly string[] cut_colours = { "Large Intestine", "Liver", "Pancreas.", "Stomach.", "Villi" };

    /// <summary>The cut the cross-section button offers first: the stomach.</summary>
    private const int first_cut = 3;

    private const float width = ViewsPanel.WIDTH;
    private const float button_height = 40;
    private const float button_gap = 8;
    private const float buttons_top = -84;
    private const float column_gap = 12;
    private const float column_width = (width - 40 - column_gap) / 2;

    private static readonly Colour ink = Colour.FromBytes(10, 20, 30);

    /// <summary>One view button: its node, caption and the panel's operation it runs.</summary>
    private sealed record View(string Button, string Caption, string Operation);

    private static readonly View[] views =
    {
        new("Digestive system view", "Digestive system", nameof(View_select.G_colorf)),
        new("Heart view", "Heart", nameof(View_select.hart)),
        new("Eye view", "Eye", nameof(View_select.eyea)),
        new("Stomach view", "Stomach", nameof(View_select.Stomach__img_Stomach_F)),
        new("Colon view", "Colon", nameof(View_select.colon_f)),
        new("Pancreas view", "Pancreas", nameof(View_select.pancer_F)),
        new("Liver view", "Liver", nameof(View_select.liver_crossf)),
        new("Breast view", "Breast", nameof(View_select.breast)),
        new("Ear view", "Ear", nameof(View_select.ear)),
        new("Alveoli view", "Alveoli", nameof(View_select.Alveoli_)),
        new("Kidney view", "Kidney", nameof(View_select.kidny)),
        new("Teeth view", "Teeth", nameof(View_select.TEETH)),
        new("Skin view", "Skin", nameof(View_select.skin)),
    };

    /// <summary>The preset nodes the views glide to; the alveoli and teeth views share one.</summary>
    private static readonly string[] presets =
    {
        "G_isopcolb", View_select.HEART_PRESET, "G_ise", "G_isos(3)", "G_isopcol", "G_isosebp(3)", "G_iso", "G_isoseb(3)",
        "G_isose(3)", "G_isoa(3)", "G_isosebpk(3)", "G_isoask",
    };

    /// <summary>Adds the panel, its presets and lists, the cross-section button and the vertebra switch to the atlas.</summary>
    /// <param name="male">The male body, whose skeleton the vertebra stands in for.</param>
    public static void Build(Scene scene, MainScreen screen, Node game, DetailStage stage, BodyScene male)
    {
        var controller = game.GetComponent<kmain>()!;
        foreach (string name in presets) Preset(scene, stage, name);
        var vertebraPreset = Preset(scene, stage, VERTEBRA_PRESET);
        HoldLists(scene.FindAnyNode(View_select.HEART_PRESET)!, stage, DetailStage.HEART,
            new[] { "Right atrium", "Right auricle" }, new[] { "Left atrium", "Left auricle" });
        HoldLists(scene.FindAnyNode(View_select.DIGESTIVE_PRESET)!, stage, DetailStage.DIGESTIVE_SYSTEM,
            new[] { "Duodenum", "Jejunum", "Ileum" }, new[] { "Large Intestine", "Appendix", "Rectum", "Anal canal" });

        var models = MODELS.Select(name => stage[name]).ToArray();
        var vertebra = scene.Add(new Node(VERTEBRA_SWITCH, new Script_vertibra { vertibrag = stage[DetailStage.VERTEBRA], skeleton = male.Set(BodyScene.SKELETON_SET) }));
        var panel = PanelNode(screen, game, stage, vertebra, vertebraPreset);
        panel.Attach(new View_select
        {
            infopan = screen.Description,
            G_main = game,
            CUTS_GAMAMEOBJECT = models,
            selectionmaterial = controller.Select_material,
        });
        panel.Attach(new BodyMakesWay { bodies = male.Root.Parent, models = models });
        OrgansButton(screen, panel, male);
        ReturnFromBodyViews(screen, panel, vertebra);
        CrossSectionButton(screen, stage);
        // The vertebra has no view of its own, so no title either.
        var title = screen.Canvas.FindDescendant(View_select.TITLE_LABEL)!.GetComponent<Label>();
        screen.HomeSubtitle.Attach(new ViewTitle { title = title, models = models[..^1] });
        screen.ParentName.Attach(new ViewTitle { title = title, models = models[..^1], keepsEmpty = true });
    }

    private static Node PanelNode(MainScreen screen, Node game, DetailStage stage, Node vertebra, Node vertebraPreset)
    {
        var panel = ViewsPanel.SidePanel(screen.Canvas, View_select.NAME, startShown: false);
        // Opaque: it lies over the views panel, whose buttons must not show through.
        panel.GetComponent<Image>()!.Colour = PanelColour.WithAlpha(1f);
        panel.Add(Rect("Organ views title", Corner.TopLeft, new Vector2(20, -14), new Vector2(width - 80, 36), Text("Organ systems", 26, bold: true)));
        panel.Add(Rect("Organ views subtitle", Corner.TopLeft, new Vector2(20, -50), new Vector2(width - 40, 24), Text("Cut-open models to explore", 16, Muted)));
        var close = panel.Add(Rect(CLOSE, Corner.TopRight, new Vector2(-14, -14), new Vector2(40, 40), Pill(),
            new Button().Bind(panel, nameof(View_select), nameof(View_select.close_))));
        close.Add(Fill(CLOSE + " label", 0, Text("×", 26, alignment: TextAlign.MiddleCenter, bold: true)));
        for (int i = 0; i < views.Length; i++)
        {
            panel.Add(ViewButton(views[i].Button, views[i].Caption, i, new Button().Bind(panel, nameof(View_select), views[i].Operation)));
        }
        // The vertebra stands in for the skeleton: the other models go, both panels slide out and the camera glides to it.
        panel.Add(ViewButton(VERTEBRA_VIEW, "Vertebra", views.Length, new Button()
            .Bind(panel, nameof(View_select), nameof(View_select.alld))
            .Bind(vertebra, nameof(Script_vertibra), nameof(Script_vertibra.click))
            .Bind(panel, nameof(View_select), nameof(View_select.hidek))
            .Bind(game, nameof(kmain), nameof(kmain.panel_on_screenout))
            // The views panel under this one goes too, as the other views send it away.
            .Bind(screen.Canvas, nameof(viewscript), nameof(viewscript.click_))
            .Bind(vertebraPreset, nameof(SmoothOrbitViewchanger), nameof(SmoothOrbitViewchanger.onclick))));
        return panel;
    }

    /// <summary>Where button <paramref name="index"/> stands: the whole system across the top, then two to a row.</summary>
    /// <summary>A preset node at the stage's centre that frames a whole model.</summary>
    private static Node Preset(Scene scene, DetailStage stage, string name)
    {
        var node = scene.Add(new Node(name, stage.ModelPreset()));
        node.LocalPosition = stage.Centre;
        return node;
    }

    private static Vector2 Cell(int index)
    {
        int row = index == 0 ? 0 : 1 + (index - 1) / 2;
        int column = index == 0 ? 0 : (index - 1) % 2;
        return new(20 + column * (column_width + column_gap), buttons_top - row * (button_height + button_gap));
    }

    private static float WidthOf(int index) => index == 0 ? 2 * column_width + column_gap : column_width;

    private static Node ViewButton(string name, string caption, int index, Button press)
    {
        var button = Rect(name, Corner.TopLeft, Cell(index), new Vector2(WidthOf(index), button_height), Pill(Colour.White), press);
        button.Add(Row(name + " caption", 14, Text(caption, 18, ink, bold: true)));
        return button;
    }

    /// <summary>
    /// The views panel's organ-views button brings this panel in over it and frees the guarded views.
    /// </summary>
    private static void OrgansButton(MainScreen screen, Node panel, BodyScene male)
    {
        var button = screen.Canvas.FindDescendant(ViewsPanel.ORGANS_BUTTON)!;
        button.GetComponent<Button>()!
            .Bind(button, nameof(viewoptionsel), nameof(viewoptionsel.click_))
            .Bind(panel, nameof(View_select), nameof(View_select.viewselectdouble));
        var organViews = button.GetComponent<viewoptionsel>()!;
        organViews.ii = button;
        // The introduction's card makes way: by the time a student opens the panel, its gestures are known.
        organViews.VMA = organViews.mf = screen.Canvas.FindDescendant(Introduction.CARD)!;
        organViews.skeleton3d = male.Root;
    }

    /// <summary>Each body view of the views panel brings the bodies back first, then puts the detail models away and gives the skeleton back.</summary>
    private static void ReturnFromBodyViews(MainScreen screen, Node panel, Node vertebra)
    {
        foreach (string view in new[] { ViewsPanel.MALE_VIEW, ViewsPanel.FEMALE_VIEW, ViewsPanel.SKIN_VIEW, ViewsPanel.ANIMATION_VIEW })
        {
            var button = screen.Canvas.FindDescendant(view)!.GetComponent<Button>()!;
            button.OnClick.Insert(0, new ButtonBinding(panel, nameof(BodyMakesWay), nameof(BodyMakesWay.BringBodiesBack)));
            button
                .Bind(panel, nameof(View_select), nameof(View_select.alld))
                .Bind(vertebra, nameof(Script_vertibra), nameof(Script_vertibra.click_return));
        }
    }

    /// <summary>
    /// The digestive system's cross-section button, under the home panel: its picture shows the organ whose cut it
    /// offers, and pressing an organ of the whole system that has a cut offers that one.
    /// </summary>
    private static void CrossSectionButton(MainScreen screen, DetailStage stage)
    {
        // Part of the interface that drawing mode hides: its press works on the description panel hidden with it.
        var pill = screen.Interface.Add(Rect(CROSS_SECTION_BUTTON, Corner.TopLeft, new Vector2(24, -130), new Vector2(240, 52), Pill(), new CanvasGroup()));
        var icon = pill.Add(Rect(SCRIPTQUID.NODE_NAME, Corner.TopLeft, new Vector2(8, -8), new Vector2(36, 36), new Image()));
        pill.Add(Rect("Cross Section Text", Corner.TopLeft, new Vector2(54, 0), new Vector2(180, 52), Text("Cross Section", 18, bold: true)));
        var pictures = cut_colours.Select(organ => Swatches.Disc(organ + " picture", stage.ColourOf(organ)))
            .Append(Swatches.Disc("Digestive system picture", cut_colours.Select(stage.ColourOf).ToArray())).ToArray();
        var image = icon.GetComponent<Image>()!;
        image.Sprite = pictures[first_cut];
        var quid = icon.Attach(new SCRIPTQUID
        {
            materials_FOR_SCENCE = pictures,
            CUTS_GAMAMEOBJECT = cross_section_cuts.Select(name => stage[name]).ToArray(),
            showvertibra = true,
            parant = stage[DetailStage.DIGESTIVE_SYSTEM],
            material_nom = first_cut,
            infopan = screen.Description,
            img = image,
        });
        pill.Attach(new Button().Bind(icon, nameof(SCRIPTQUID), nameof(SCRIPTQUID.press)));
        pill.Attach(new CrossSectionShown { button = quid });
        foreach (var (organ, cut) in cut_organs)
        {
            stage.Parts(DetailStage.DIGESTIVE_SYSTEM).First(p => p.Name == organ).Attach(new CrossSectionChoice { picture = cut });
        }
    }

    /// <summary>A holder of a model's structure lists on <paramref name="preset"/>: every part, and two groups that act as one.</summary>
    private static void HoldLists(Node preset, DetailStage stage, string model, string[] group1, string[] group2)
    {
        var parts = stage.Parts(model);
        Node[] Members(string[] names) => parts.Where(p => names.Contains(p.Name)).ToArray();
        preset.Attach(new kmain { Brain = parts.ToArray(), Group1 = Members(group1), Group2 = Members(group2) });
    }
}
