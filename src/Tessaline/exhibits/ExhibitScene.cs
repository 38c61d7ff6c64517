using System.Numerics;
using Tessaline.Anatomy;
using Tessaline.Cameras;
using Tessaline.Content.DetailModels;
using Tessaline.Platform.Mathematics;
using Tessaline.Platform.Physics;
using Tessaline.Platform.Rendering;
using Tessaline.Platform.Scenes;
using Tessaline.Scenes;
using Tessaline.Views;

namespace Tessaline.Exhibits;

/// <summary>
/// The exhibit shelf: every cut-open detail model, one at a time, under the atlas's camera
/// rig. A shelf button shows its exhibit alone and glides the camera to it; a tap on a part of a detail model
/// highlights it and names it at the bottom.
/// </summary>
public sealed class ExhibitScene
{
    public const string NAME = "Exhibits";

    /// <summary>The prefix of a detail model's button name; the model's root name follows.</summary>
    public const string BUTTON_PREFIX = "Exhibit ";

    private const string clear_suffix = "transparent";

    /// <summary>How much of a clear medium shows: enough to see its outline, little enough to see through it.</summary>
    private const float clear_alpha = 0.3f;

    private const string part_hint = "tap a part to name it";

    private readonly Func<SceneBuildContext, IProgress<float>, ExhibitContent> content;

    /// <param name="content">Builds the content, given the build's data directory (for its cache) and where to report progress.</param>
    public ExhibitScene(Func<SceneBuildContext, IProgress<float>, ExhibitContent> content) => this.content = content;

    /// <summary>The name of the shelf button of the detail model rooted at <paramref name="root"/>.</summary>
    public static string ButtonFor(string root) => BUTTON_PREFIX + root;

    /// <summary>Builds the content on a worker while the loader shows its progress, then the exhibits, the shelf and the rig.</summary>
    public IEnumerable<float> Build(Scene scene, SceneBuildContext context)
    {
        var progress = new LoadProgress();
        var loading = Task.Run(() => content(context, progress));
        foreach (var step in context.WaitFor(loading, () => progress.Value * 0.9f)) yield return step;
        var loaded = loading.Result;

        var game = scene.Add(new Node("Game"));
        // Presets glide only with a selection controller to tell the structures a glide runs; here it selects nothing.
        game.Attach(new kmain());
        var screen = new ExhibitScreen(scene);
        var buttons = new List<Node>();
        // One preset per exhibit, in shelf order.
        var presets = new List<SmoothOrbitViewchanger>();
        foreach (var model in loaded.Models)
        {
            var view = ExhibitViews.For(model.Model.Name);
            var (root, preset) = DetailModel(scene, model, view);
            scene.Add(root);
            // Only the first exhibit is on view from the start; the others would only be raycast and skinned for nothing.
            root.SetActive(buttons.Count == 0);
            presets.Add(preset);
            buttons.Add(screen.AddButton(ButtonFor(root.Name), view.Title, new ExhibitButton { exhibit = root, title = view.Title }));
        }
        yield return 0.95f;

        var first = presets[0];
        var rig = CameraRig.Build(scene, first.Node.Position, first.CamDistance, first.CamRotation);
        foreach (var preset in presets) preset.tempTarget = rig.Target;
        ConnectTaps(scene, rig.Taps, game);

        game.Attach(new ExhibitSelection
        {
            highlight = new Material("Selected", MainScene.HIGHLIGHT) { ShowsMeshColours = false },
            infoBar = screen.InfoBar,
            partName = screen.PartName,
            partDescription = screen.PartDescription,
        });
        game.Attach(new ExhibitShelf { buttons = buttons.ToArray(), title = screen.Title, caption = screen.Caption, loadSeconds = loaded.LoadSeconds });
        yield return 1f;
    }

    /// <summary>
    /// The tap handler closes the atlas's side menus on a background tap; this scene has none, so it is given one
    /// that never opens.
    /// </summary>
    private static void ConnectTaps(Scene scene, touchman taps, Node game)
    {
        var menus = scene.Add(new Node("No side menus", new viewpanhide()));
        taps.Gameo = game;
        taps.slidemenu = menus;
        taps.layermenu = menus;
    }

    private static (Node Root, SmoothOrbitViewchanger Preset) DetailModel(Scene scene, DetailModelBuild build, ExhibitView view)
    {
        var model = build.Model;
        var looks = new Dictionary<(string, Colour), Material>();
        var root = new Node(model.Name);
        foreach (var structure in model.Structures)
        {
            var key = (build.Materials[structure.Name], structure.Colour);
            if (!looks.TryGetValue(key, out var look)) looks[key] = look = Look(key.Item1, structure.Colour);
            root.Add(new Node(structure.Name,
                new Renderer(structure.Mesh, look),
                new MeshCollider(structure.Mesh),
                new ExhibitPart { description = structure.Description, material = look }));
        }
        string system = model.Structures.Count > 0 ? model.Structures[0].Layer : model.Name;
        // The base material is the one every part the design keys to no special material takes.
        var design = DetailModelSource.Design(model.Name);
        string? baseName = model.Structures.Where(s => design.SharedMaterial(s.Name) is null).Select(s => build.Materials[s.Name]).FirstOrDefault();
        var preset = View(scene, model.Name, model.Structures.SelectMany(s => s.Mesh.Positions), view);
        root.Attach(new Exhibit
        {
            caption = $"{system} · {part_hint}",
            materials = looks.Values.OrderBy(m => m.Name == baseName ? 0 : 1).ToArray(),
            view = preset.Node,
        });
        return (root, preset);
    }

    /// <summary>A part's look: the data names the clear media of a model (the eye's cornea, lens and vitreous) by a "transparent" material.</summary>
    private static Material Look(string name, Colour colour) =>
        name.EndsWith(clear_suffix, StringComparison.Ordinal)
            ? new Material(name, colour.WithAlpha(clear_alpha), MaterialKind.SeeThrough) { Rim = 0.5f }
            : new Material(name, colour);

    /// <summary>The preset node that frames an exhibit; it stays active while the exhibits come and go, so its glide is ready from the first frame.</summary>
    private static SmoothOrbitViewchanger View(Scene scene, string name, IEnumerable<Vector3> points, ExhibitView view)
    {
        var (centre, preset) = ExhibitFraming.Preset(points, view);
        scene.Add(new Node(name + " view", preset)).LocalPosition = centre;
        return preset;
    }
}
