using System.Numerics;
using Tessaline.Anatomy;
using Tessaline.Cameras;
using Tessaline.Content.Model;
using Tessaline.Detail;
using Tessaline.Platform.Animation;
using Tessaline.Platform.Mathematics;
using Tessaline.Platform.Rendering;
using Tessaline.Platform.Scenes;
using Tessaline.Platform.UI;
using Tessaline.Shell;
using Tessaline.Views;
using static Tessaline.Scenes.UiKit;

namespace Tessaline.Scenes;

/// <summary>
/// The atlas: the body, the camera rig and the screen around it, with the nodes every component looks up by name.
/// </summary>
public sealed class MainScene
{
    public const string NAME = "Main";

    /// <summary>The selected structure's look: a warm highlight that keeps red tissue readable.</summary>
    private static readonly Colour highlight = Colour.FromBytes(255, 210, 74);

    private readonly IBodySource bodies;

    public MainScene(IBodySource bodies) => this.bodies = bodies;

    public IEnumerable<float> Build(Scene scene, SceneBuildContext context)
    {
        var progress = new LoadProgress();
        var building = Task.Run(() => bodies.BuildBodies(progress));
        while (!building.IsCompleted) yield return progress.Value * 0.9f;
        var body = new BodyScene(building.Result[0]);
        scene.Add(body.Root);
        yield return 0.92f;

        var game = scene.Add(new Node("Game"));
        var rig = Rig(scene, body);
        var screen = new MainScreen(scene, game, rig.Node);
        body.Connect(game, rig.Node, screen.Content, screen.ParentName.GetComponent<Label>()!, rig.Target);
        Controller(game, body, screen, rig.Camera);
        game.Attach(new mainscript());
        game.Attach(new OpeningScreen());
        rig.Orbit.home = screen.HomePanel;
        rig.Orbit.INFOHI = screen.InfoPanel;
        rig.Orbit.parent = screen.ParentPanel;
        yield return 1f;
    }

    private sealed record RigParts(Node Node, SmoothOrbitCam Orbit, Camera Camera, Node Target);

    private static RigParts Rig(Scene scene, BodyScene body)
    {
        var box = body.Bounds;
        var target = scene.Add(new Node("Orbit target"));
        target.LocalPosition = box.Center;
        var camera = new Camera { OrthographicSize = Scalar.Clamp(box.Extents.Y * 1.25f, 0.7f, 18f), BackgroundColour = Slate, FarClip = 200 };
        var rig = scene.Add(new Node("CameraSystem"));
        rig.Add(new Node("Main Camera", camera));
        var orbit = rig.Attach(new SmoothOrbitCam
        {
            target = target,
            // A mouse drags farther per frame than a finger: gentler gains and a quicker settle suit it.
            xSpeed = 2.5f,
            ySpeed = 2.5f,
            smoothTime = 5f,
            distance = 40,
            yMinLimit = 0,
            yMaxLimit = 80,
            xMinLimit = 0,
            xMaxLimit = 0,
            enablePanning = true,
            pancamera = camera,
        });
        rig.Attach(new touchman());
        rig.LocalEulerAngles = new Vector3(8, 0, 0);
        return new RigParts(rig, orbit, camera, target);
    }

    private static void Controller(Node game, BodyScene body, MainScreen screen, Camera camera)
    {
        var structures = body.Structures.ToArray();
        Node[] Members(params string[] names) => names.Select(n => body[n]).ToArray();
        game.Attach(new kmain
        {
            Brain = structures,
            Group1 = Members("Lung (left)", "Lung (right)"),
            Group2 = Members("Kidney (left)", "Kidney (right)"),
            Group12 = Members("Ribs (left)", "Ribs (right)", "Sternum"),
            Group22 = Members("Rectus abdominis", "External oblique (left)", "External oblique (right)"),
            Group3 = Members("Clavicle (left)", "Clavicle (right)"),
            Group4 = Members("Scapula (left)", "Scapula (right)"),
            parentchild = Array.Empty<Node>(),
            Select_material = new Material("Selected", highlight),
            hide_material = new Material("Hidden", Colour.Clear, MaterialKind.SeeThrough) { Rim = 0 },
            Objtital = screen.Title.GetComponent<Label>(),
            imfotextpanel = screen.Content.GetComponent<Label>(),
            myScrollRect = screen.DescriptionScroll,
            dr_Content = screen.Content,
            parntname = screen.ParentName.GetComponent<Label>(),
            hideimg = screen.Options[0],
            hideotheropimg = screen.Options[1],
            fadeimg = screen.Options[2],
            fadeotheropimg = screen.Options[3],
            isotext = screen.Options[4],
            fontsele = FONT_BOLD,
            colordesele = Colour.White,
            fontdesele = FONT,
            canvasG = screen.Canvas,
            Lay = screen.LayerMenu,
            camera = camera,
        });
    }

    /// <summary>Progress reported from a worker thread and read by the loader each frame.</summary>
    private sealed class LoadProgress : IProgress<float>
    {
        private float value;

        public float Value => Volatile.Read(ref value);

        public void Report(float fraction) => Volatile.Write(ref value, Math.Clamp(fraction, 0f, 1f));
    }
}
