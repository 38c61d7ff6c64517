using System.Numerics;
using Tessaline.Anatomy;
using Tessaline.Cameras;
using Tessaline.Platform.Animation;
using Tessaline.Platform.Mathematics;
using Tessaline.Platform.Rendering;
using Tessaline.Platform.Scenes;
using Tessaline.Platform.UI;
using Tessaline.Views;
using static Tessaline.Scenes.UiKit;

namespace Tessaline.Scenes;

/// <summary>
/// The views panel "Views_select" on the right of the screen, the first choice of the atlas: the male body, the
/// female body, the body with its skin on and the model animation; with the whole-body preset "G_iseo" and the
/// holders of each body's structure lists.
/// </summary>
public static class ViewsPanel
{
    public const string NAME = "Views_select";
    public const string MALE_VIEW = "Male body view";
    public const string FEMALE_VIEW = "Female body view";
    public const string SKIN_VIEW = "Skin on view";
    public const string ANIMATION_VIEW = "Model animation view";
    public const string CLOSE = "Views close";

    /// <summary>The organ-views button, which brings the organ-system panel in.</summary>
    public const string ORGANS_BUTTON = "ButtonOP";

    /// <summary>The node both bodies hang under: shown by the body views, hidden by the model animation.</summary>
    public const string MODEL = "Atlas model";

    /// <summary>The panel's width in canvas units.</summary>
    public const float WIDTH = 360;

    private const float margin = 24;

    /// <summary>How far the shown panel keeps from the window's right edge: clear of the description panel's arrow tab there.</summary>
    private const float right_clearance = MainScreen.DESCRIPTION_TAB_WIDTH + 12;

    /// <summary>How far below the window's top the panel begins: under the top bar's second row.</summary>
    private const float top_gap = 132;

    /// <summary>How far above the window's foot the panel ends: clear of the info bar, which a selection brings up.</summary>
    private const float bottom_gap = 136;
    private const float button_height = 58;
    private const float button_gap = 10;
    private const float buttons_top = -100;

    private static readonly Colour ink = Colour.FromBytes(10, 20, 30);

    /// <summary>One body view's button: its node, caption, short line and the operation it runs.</summary>
    private sealed record View(string Button, string Caption, string Line, string Operation);

    private static readonly View[] views =
    {
        new(MALE_VIEW, "Male body", "Muscles, bones and organs", nameof(organ_viewselect.G_colorf)),
        new(FEMALE_VIEW, "Female body", "Muscles, bones and organs", nameof(organ_viewselect.G_maltycolorf)),
        new(SKIN_VIEW, "Surface anatomy", "The body with its skin on", nameof(organ_viewselect.mok)),
        new(ANIMATION_VIEW, "Walk and run", "The model animation", nameof(organ_viewselect.G_animationf)),
    };

    /// <summary>
    /// Adds the panel to the screen's canvas, the preset and the list holders to <paramref name="scene"/>, and
    /// points the body switch's button tints at the two body views. Runs after the selection controller on
    /// <paramref name="game"/> has its structure groups, which the holders take over for each body.
    /// </summary>
    /// <param name="model">The parent of both bodies, <see cref="MODEL"/>.</param>
    /// <param name="animation">The walking figure and its panel, which the model-animation view shows.</param>
    public static void Build(Scene scene, MainScreen screen, Node game, CameraRig rig, Node model, BodyScene male, BodyScene female,
        Malefemalescript bodySwitch, AnimationView animation)
    {
        var skinButton = screen.LayerSideMenu.FindDescendant(LayerMenu.SKIN_BUTTON)!;
        var controller = game.GetComponent<kmain>()!;
        model.Attach(Lists(controller, male));
        var wholeBody = scene.Add(new Node(organ_viewselect.WHOLE_BODY, WholeBodyPreset(rig), Lists(controller, female)));
        wholeBody.LocalPosition = male.Bounds.Center;
        // The skin-on view asks for the skin layer by activating this node.
        var surface = scene.Add(new Node("Surface anatomy", new SurfaceAnatomy { skin = skinButton.GetComponent<layer_show_hide>() }));
        surface.SetActive(false);

        var panel = SidePanel(screen.Canvas, NAME, startShown: true);
        panel.Add(Rect("panentnametxt", Corner.TopLeft, new Vector2(20, -14), new Vector2(WIDTH - 80, 40), Text(viewscript.TITLE, 30, bold: true)));
        panel.Add(Rect("Views subtitle", Corner.TopLeft, new Vector2(20, -54), new Vector2(WIDTH - 40, 26), Text("Choose a view", 17, Muted)));
        // The panel slides out as the views-menu button would send it, without leaving the layer side menu toggled.
        var close = panel.Add(Rect(CLOSE, Corner.TopRight, new Vector2(-14, -14), new Vector2(40, 40), Pill(),
            new Button()
                .Bind(panel, nameof(organ_viewselect), nameof(organ_viewselect.hidek))
                .Bind(screen.Canvas, nameof(viewscript), nameof(viewscript.click_))
                .Bind(screen.LayerSideMenu, nameof(layermenu_script), nameof(layermenu_script.hidek))));
        close.Add(Fill(CLOSE + " label", 0, Text("×", 26, alignment: TextAlign.MiddleCenter, bold: true)));
        var buttons = new Node[views.Length];
        for (int i = 0; i < views.Length; i++)
        {
            buttons[i] = panel.Add(ViewButton(views[i].Button, views[i].Caption, views[i].Line, Slot(i),
                new Button().Bind(panel, nameof(organ_viewselect), views[i].Operation)));
        }
        // The organ-system panel comes in over this one; its builder binds what the button presses.
        panel.Add(ViewButton(ORGANS_BUTTON, "Organ systems", "Cut-open organ models", Slot(views.Length), new Button(), new viewoptionsel()));

        panel.Attach(new organ_viewselect
        {
            mf = female.Root,
            mfbody = surface,
            G_main = model,
            G_V = model,
            gameob = model,
            selectionmaterial = controller.Select_material,
            Gameobj_Animation_movetransform = animation.Figure,
            animationPanel = animation.Panel,
        });
        bodySwitch.mi = buttons[0].GetComponent<Image>();
        bodySwitch.fi = buttons[1].GetComponent<Image>();
    }

    /// <summary>
    /// A panel on the right of the screen, between the top bar and the info bar, that slides off to the right while
    /// its "SlideOut" parameter is false.
    /// </summary>
    public static Node SidePanel(Node canvas, string name, bool startShown)
    {
        var panel = canvas.Add(new Node(name,
            new RectTransform { AnchorMin = new Vector2(1, 0), AnchorMax = new Vector2(1, 1), Pivot = new Vector2(1, 0.5f), SizeDelta = new Vector2(WIDTH, -top_gap - bottom_gap) },
            Panel(18)));
        float shownY = (bottom_gap - top_gap) / 2;
        Slide(panel, "SlideOut", new Vector2(-right_clearance, shownY), new Vector2(WIDTH + 2 * margin, shownY), startShown)
            .With(new ClicksWhileShown("SlideOut", panel.Attach(new CanvasGroup())));
        return panel;
    }

    private static Vector2 Slot(int index) => new(20, buttons_top - index * (button_height + button_gap));

    private static Node ViewButton(string name, string caption, string line, Vector2 offset, params Component[] press)
    {
        var button = Rect(name, Corner.TopLeft, offset, new Vector2(WIDTH - 40, button_height), press.Prepend(Pill(Colour.White)).ToArray());
        button.Add(Rect(name + " caption", Corner.TopLeft, new Vector2(18, -8), new Vector2(WIDTH - 76, 28), Text(caption, 20, ink, bold: true)));
        button.Add(Rect(name + " line", Corner.TopLeft, new Vector2(18, -36), new Vector2(WIDTH - 76, 22), Text(line, 15, ink)));
        return button;
    }

    /// <summary>Frames the whole body from the front, as the atlas opens.</summary>
    private static SmoothOrbitViewchanger WholeBodyPreset(CameraRig rig) => new()
    {
        CamRotation = rig.Node.LocalEulerAngles,
        CamDistance = rig.Camera.OrthographicSize,
        tempTarget = rig.Target,
    };

    /// <summary>A holder of one body's lists: all its structures, and the controller's groups made of that body's structures of the same names.</summary>
    private static kmain Lists(kmain controller, BodyScene body)
    {
        Node[] Same(Node[] group) => body.Structures.Where(s => group.Any(member => member.Name == s.Name)).ToArray();
        return new kmain
        {
            Brain = body.Structures.ToArray(),
            Group1 = Same(controller.Group1),
            Group2 = Same(controller.Group2),
            Group12 = Same(controller.Group12),
            Group22 = Same(controller.Group22),
            Group3 = Same(controller.Group3),
            Group4 = Same(controller.Group4),
        };
    }
}
