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
    private const float text_size = 18;
    private static readonly Vector2 button_size = new(button_width, 44);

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
        // Walk and run tint their words; the look rings the chosen one.
        var walk = panel.Add(ChoicePill(WALK_BUTTON, "Walk", Corner.TopLeft, Row(0), button_size, text_size, tintOnLabel: true, Press(panel, nameof(animationpanel.walk))));
        var run = panel.Add(ChoicePill(RUN_BUTTON, "Run", Corner.TopLeft, Row(1), button_size, text_size, tintOnLabel: true, Press(panel, nameof(animationpanel.run))));
        var back = panel.Add(Rect(RETURN_BUTTON, Corner.TopLeft, Row(2), button_size, Pill(), Press(panel, nameof(animationpanel.return3d))));
        back.Add(Fill(RETURN_BUTTON + " label", 0, Text("Back to the body", text_size, alignment: TextAlign.MiddleCenter, bold: true)));
        panel.Attach(new animationpanel
        {
            anim = root,
            skeleton = model,
            animationGameobject = animated,
            ligament = body.Set(BodyScene.MALE_MUSCLE_SET),
            Sceletonmain = body.Set(BodyScene.SKELETON_SET),
            t = run.GetComponent<ChoiceLook>()!.label,
            t1 = walk.GetComponent<ChoiceLook>()!.label,
        });
        return panel;
    }

    private static Vector2 Row(int row) => new(16, -16 - row * button_step);

    private static Button Press(Node panel, string operation) => new Button().Bind(panel, nameof(animationpanel), operation);
}
