using System.Numerics;
using Tessaline.Content.Figure;
using Tessaline.Platform.Animation;
using Tessaline.Platform.Mathematics;
using Tessaline.Platform.Rendering;
using Tessaline.Platform.Scenes;
using Tessaline.Platform.UI;
using Tessaline.Views;
using static Tessaline.Scenes.UiKit;

namespace Tessaline.Scenes;

/// <summary>
/// The model animation of the atlas: the walking and running figure standing where the body stands, with the camera
/// preset that frames it the first time it is shown, and its panel "animation_Panel" with the walk, run and return
/// buttons. Both start inactive; the views panel's model-animation view shows them.
/// </summary>
/// <param name="Figure">The figure's root, "Gameobj_Animation_movetransform".</param>
/// <param name="Panel">The figure's panel, "animation_Panel".</param>
public sealed record AnimationView(Node Figure, Node Panel)
{
    public const string ROOT = "Gameobj_Animation_movetransform";
    public const string PANEL = "animation_Panel";
    public const string PRESET = "Animated figure view";
    public const string WALK_BUTTON = "Walk";
    public const string RUN_BUTTON = "Run";
    public const string RETURN_BUTTON = "Back to the body";

    private const float button_width = 188;
    private const float button_step = 54;

    /// <summary>The preset's view: from the front and to one side, so both legs show in the stride.</summary>
    private static readonly Vector3 preset_angles = new(10, 30, 0);

    /// <summary>Adds the figure under <paramref name="scene"/> and its panel to the screen's canvas, both inactive.</summary>
    /// <param name="body">The male body, where the figure stands; the return brings back its sets.</param>
    /// <param name="model">The parent of both bodies, which the model-animation view hides and the return shows again.</param>
    public static AnimationView Build(Scene scene, AnimatedFigure figure, BodyScene body, Node model, CameraRig rig, MainScreen screen)
    {
        var standing = body.Bounds;
        var root = scene.Add(new Node(ROOT));
        var animated = root.Add(StandingFigure(figure, standing));
        var preset = root.Add(new Node(PRESET, new transrorm_animation
        {
            CamRotation = preset_angles,
            // The rig is orthographic: its radius changes nothing in view, so the preset keeps it.
            CamDistance = rig.Orbit.distance,
            tempTarget = rig.Target,
        }));
        preset.LocalPosition = standing.Center;
        root.SetActive(false);

        var panel = ChoicePanel(screen.Canvas, animated, root, model, body);
        panel.SetActive(false);
        return new AnimationView(root, panel);
    }

    /// <summary>The figure scaled to the body's height, its feet on the body's soles and centred under it; it starts running.</summary>
    private static Node StandingFigure(AnimatedFigure figure, Bounds standing)
    {
        var animation = figure.CreateAnimation();
        var node = new Node(AnimatedFigure.NAME,
            new Renderer(animation.Output.Mesh, AnimatedFigure.CreateMaterial()),
            new Animator().Declare(AnimatedFigure.PARAMETER, false).With(animation));
        var rest = figure.Skin.Rest.Bounds;
        float scale = standing.Size.Y / rest.Size.Y;
        node.LocalScale = new Vector3(scale);
        var restFeet = new Vector3(rest.Center.X, rest.Min.Y, rest.Center.Z) * scale;
        node.LocalPosition = new Vector3(standing.Center.X, standing.Min.Y, standing.Center.Z) - restFeet;
        return node;
    }

    /// <summary>A column of buttons on the left, under the home panel, where it never covers the figure in the middle.</summary>
    private static Node ChoicePanel(Node canvas, Node animated, Node root, Node model, BodyScene body)
    {
        var panel = canvas.Add(Rect(PANEL, Corner.TopLeft, new Vector2(24, -150), new Vector2(button_width + 32, 3 * button_step + 22), UiKit.Panel(18)));
        var walk = Choice(panel, WALK_BUTTON, "Walk", 0, nameof(animationpanel.walk));
        var run = Choice(panel, RUN_BUTTON, "Run", 1, nameof(animationpanel.run));
        Choice(panel, RETURN_BUTTON, "Back to the body", 2, nameof(animationpanel.return3d), isChoice: false);
        panel.Attach(new animationpanel
        {
            anim = root,
            skeleton = model,
            animationGameobject = animated,
            ligament = body.Set(BodyScene.MALE_MUSCLE_SET),
            Sceletonmain = body.Set(BodyScene.SKELETON_SET),
            t = run,
            t1 = walk,
        });
        return panel;
    }

    /// <summary>The panel's button in row <paramref name="row"/>, pressing <paramref name="operation"/>; returns its label.</summary>
    private static Label Choice(Node panel, string name, string text, int row, string operation, bool isChoice = true)
    {
        var face = Pill();
        var button = panel.Add(Rect(name, Corner.TopLeft, new Vector2(16, -16 - row * button_step), new Vector2(button_width, 44), face,
            new Button().Bind(panel, nameof(animationpanel), operation)));
        var label = Text(text, 18, alignment: TextAlign.MiddleCenter, bold: true);
        button.Add(Fill(name + " label", 0, label));
        // Walk and run tint their words; the look rings the chosen one.
        if (isChoice) button.Attach(new ChoiceLook { face = face, label = label, tintOnLabel = true });
        return label;
    }
}
