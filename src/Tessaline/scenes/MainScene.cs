using System.Numerics;
using Tessaline.Anatomy;
using Tessaline.Cameras;
using Tessaline.Content.Figure;
using Tessaline.Content.Model;
using Tessaline.Platform.Animation;
using Tessaline.Platform.Mathematics;
using Tessaline.Platform.Rendering;
using Tessaline.Platform.Runtime;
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

    /// <summary>The notice shown while the hidden body's meshes are read, the first time it is shown.</summary>
    public const string BODY_NOTICE = "Body loading";

    /// <summary>The notice shown while a detail model's meshes take a while to read, the first time it is shown.</summary>
    public const string MODEL_NOTICE = "Model loading";

    /// <summary>The selected structure's look: a cool turquoise that no tissue has (nerves are yellow, vessels red and blue).</summary>
    public static readonly Colour HIGHLIGHT = Colour.FromBytes(90, 225, 215);

    /// <summary>The lobes of both hemispheres and the cerebellum, which hide and show as one brain.</summary>
    private static readonly string[] cerebrumAndCerebellum = new[] { "Frontal", "Parietal", "Temporal", "Occipital" }
        .SelectMany(lobe => new[] { $"{lobe} lobe (left)", $"{lobe} lobe (right)" })
        .Concat(new[] { "Insula (left)", "Insula (right)", "Left cerebellum", "Right cerebellum", "Cerebellar vermis" })
        .ToArray();

    private readonly Func<SceneBuildContext, IBodySource> bodies;
    private readonly Func<SceneBuildContext, AnimatedFigure> figure;
    private readonly Func<SceneBuildContext, DetailContent> details;

    /// <param name="bodies">Where the body comes from, given the build's data directory (for its cache).</param>
    /// <param name="figure">Builds the walking and running figure beside the bodies, given the build's data directory (for its cache).</param>
    /// <param name="details">Where the detail models come from, given the build's data directory (for its cache).</param>
    public MainScene(Func<SceneBuildContext, IBodySource> bodies, Func<SceneBuildContext, AnimatedFigure> figure,
        Func<SceneBuildContext, DetailContent> details)
    {
        this.bodies = bodies;
        this.figure = figure;
        this.details = details;
    }

    /// <summary>The content on workers, read for the next build.</summary>
    private sealed class Reading
    {
        public Reading(MainScene main, SceneBuildContext context)
        {
            // The source too is made on the worker: it reads the catalogue, which the frame thread need not wait for.
            Bodies = Task.Run(() => Marked("male body read", () => main.bodies(context).BuildWithFemaleDeferred(BodyProgress)));
            Figure = Task.Run(() => Marked("figure read", () => main.figure(context)));
            Details = Task.Run(() => Marked("detail models outlined", () => main.details(context)));
            // Reading leaves as much garbage as it keeps (the cache's streams, the meshes before placing): the heap is
            // compacted and handed back once, during the loading screen's pause, so that the atlas's first frames
            // and the work after them (pick trees, merged draws) start from what is live.
            Task.WhenAll(Bodies, Figure, Details).ContinueWith(_ => Marked("heap compacted", () =>
            {
                GC.Collect(2, GCCollectionMode.Aggressive, blocking: true, compacting: true);
                return 0;
            }), TaskScheduler.Default);
        }

        public LoadProgress BodyProgress { get; } = new();
        public Task<(BodyModel Male, DeferredBody Female)> Bodies { get; }
        public Task<AnimatedFigure> Figure { get; }
        public Task<DetailContent> Details { get; }

        // The body is nearly all of a first build; the scene's making takes the rest.
        public float Progress => BodyProgress.Value * 0.9f;
    }

    private Reading? readAhead;

    /// <summary>
    /// Starts reading the content on workers for the next <see cref="Build"/>: the loading screen calls it as it
    /// opens, so that the content is read (or generated) during its pause instead of after it.
    /// </summary>
    public void ReadAhead(SceneBuildContext context) => readAhead ??= new Reading(this, context);

    public IEnumerable<float> Build(Scene scene, SceneBuildContext context)
    {
        // Read ahead once only: a reload of the atlas builds it from the cache again.
        var reading = Interlocked.Exchange(ref readAhead, null) ?? new Reading(this, context);
        foreach (var step in context.WaitFor(Task.WhenAll(reading.Bodies, reading.Figure, reading.Details), () => reading.Progress)) yield return step;
        var (male, deferred) = reading.Bodies.Result;
        var body = new BodyScene(male);
        var female = new BodyScene(deferred.Outline, meshesLater: true);
        var model = scene.Add(new Node(ViewsPanel.MODEL));
        model.Add(body.Root);
        // The male body is the default; the switch on "MF" swaps them.
        model.Add(female.Root).SetActive(false);
        StartupTimes.Mark("body scenes made");
        yield return 0.92f;

        var game = scene.Add(new Node("Game"));
        var rig = Rig(scene, body);
        var screen = new MainScreen(scene, game, rig.Taps);
        Introduction.Build(screen, game, rig.Orbit);
        female.Root.Attach(new BodyMeshLoader(female, deferred, Notice(screen.Canvas, BODY_NOTICE, "Loading the body...")));
        SharePanel.AddButton(screen);
        DrawingPanel.Build(screen, rig);
        HelpPanel.Build(screen, game);
        BackgroundToggle.Build(screen);
        StillHoldSlide.Build(rig);
        foreach (var each in new[] { body, female }) each.Connect(game, rig.Node, screen.Content, screen.ParentName.GetComponent<Label>()!, rig.Target);
        var bodySwitch = LayerMenu.Build(screen.LayerSideMenu, screen.LayerMenu, game, body, female);
        Controller(scene, game, body, female, screen, rig.Camera);
        var animation = AnimationView.Build(scene, reading.Figure.Result, body, model, rig, screen);
        ViewsPanel.Build(scene, screen, game, rig, model, body, female, bodySwitch, animation);
        var wiring = new DetailStage.Wiring(game, screen.Canvas, rig, screen, game.GetComponent<kmain>()!.Select_material!);
        var stage = new DetailStage(scene, reading.Details.Result, body.Bounds.Center, wiring, Notice(screen.Canvas, MODEL_NOTICE, "Loading the model..."));
        OrganPanel.Build(scene, screen, game, stage, body);
        // Once every holder of a structure list is built: the search has an item for each name of the longest.
        int longest = scene.AllNodes().SelectMany(node => node.GetComponents<kmain>()).Max(lists => lists.Brain.Length);
        SearchPanel.Build(screen.Canvas, screen.SearchButton, longest);
        QuizPanel.Build(screen);
        // Over every other panel: it opens from the top bar whatever is showing.
        SharePanel.Build(screen);
        DrawingPanel.ShareThroughPanel(screen, rig);
        rig.Node.Attach(new bgtouchdeselect());
        rig.Node.Attach(new TOUCHTIMING());
        game.Attach(new mainscript());
        game.Attach(new OpeningScreen());
        rig.Orbit.home = screen.HomePanel;
        rig.Orbit.INFOHI = screen.InfoPanel;
        rig.Orbit.parent = screen.ParentPanel;
        PlayButton.Build(screen.HomePanel);
        // Last, so that it lies over the rest of the screen.
        ExitPanel.Build(screen, animation.Panel);
        yield return 1f;
    }

    /// <summary>Words shown while meshes are read, at the centre of the screen; hidden at the start.</summary>
    private static Node Notice(Node canvas, string name, string words)
    {
        var notice = canvas.Add(Rect(name, Corner.Centre, Vector2.Zero, new Vector2(320, 44), Panel()));
        notice.Add(Fill(name + " text", 0, Text(words, 20, alignment: TextAlign.MiddleCenter)));
        notice.SetActive(false);
        return notice;
    }

    private static T Marked<T>(string phase, Func<T> work)
    {
        var result = work();
        StartupTimes.Mark(phase);
        return result;
    }

    private static CameraRig Rig(Scene scene, BodyScene body)
    {
        var box = body.Bounds;
        float size = Scalar.Clamp(box.Extents.Y * 1.08f, CameraRig.MIN_SIZE, CameraRig.MAX_SIZE);
        // From the front, a little above.
        var front = new Vector3(8, 0, 0);
        var rig = CameraRig.Build(scene, box.Center, size, front);
        // The return from the model animation glides the orbit target back to the whole body through "G_isolet".
        var wholeBody = scene.Add(new Node("G_isolet", new SmoothOrbitViewchanger12
        {
            CamRotation = front,
            CamDistance = size,
            CamMovingSpeed = 1f,
        }));
        wholeBody.LocalPosition = box.Center;
        return rig;
    }

    private static void Controller(Scene scene, Node game, BodyScene body, BodyScene female, MainScreen screen, Camera camera)
    {
        // Structure groups act as one under the options: organs made of several structures. The views panel's list
        // holders map them onto each body by name, so both bodies must have every member.
        var groups = new StructureGroups(scene.Name, body.Structures, female.Structures);
        game.Attach(new kmain
        {
            // What is in view: the peeled skin joins the list when its layer comes back.
            Brain = body.Shown.ToArray(),
            Group1 = groups.Members(nameof(kmain.Group1), "Right lung upper lobe", "Right lung middle lobe", "Right lung lower lobe"),
            Group2 = groups.Members(nameof(kmain.Group2), "Left lung upper lobe", "Left lung lower lobe"),
            Group12 = groups.Members(nameof(kmain.Group12), "Kidney (left)", "Kidney (right)"),
            Group22 = groups.Members(nameof(kmain.Group22), cerebrumAndCerebellum),
            Group3 = groups.Members(nameof(kmain.Group3), "Ascending colon", "Transverse colon", "Descending colon", "Sigmoid colon"),
            Group4 = groups.Members(nameof(kmain.Group4), "Upper teeth", "Lower teeth"),
            parentchild = Array.Empty<Node>(),
            Select_material = new Material("Selected", HIGHLIGHT) { ShowsMeshColours = false },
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
}
