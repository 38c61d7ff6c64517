using System.Numerics;
using Tessaline.Anatomy;
using Tessaline.Cameras;
using Tessaline.Content.DetailModels;
using Tessaline.Content.Model;
using Tessaline.Detail;
using Tessaline.Platform.Mathematics;
using Tessaline.Platform.Physics;
using Tessaline.Platform.Rendering;
using Tessaline.Platform.Scenes;
using Tessaline.Platform.UI;

namespace Tessaline.Scenes;

/// <summary>
/// The cut-open detail models of the atlas, each turned and scaled by <see cref="DetailFraming"/> and standing at
/// the detail stage far below the body, inactive until a view shows it. A model is laid out from its outline and
/// reads its meshes the first time it is shown (see <see cref="DetailMeshLoader"/>). The organ cuts carry the cross-section
/// manager and their parts the part presses; the teeth and the vertebra their own managers; the heart and the
/// whole digestive system are made of structures, which the selection controller takes over while they are shown.
/// Every part wears its own colour as vertex paint, so that the one shared material a restore hands every part
/// keeps each part's colour.
/// </summary>
public sealed class DetailStage
{
    public const string HEART = "Heart";
    public const string DIGESTIVE_SYSTEM = "Digestive System";
    public const string TEETH = "Teeth";
    public const string VERTEBRA = "Lumbar vertebra";

    /// <summary>
    /// How far below the body's centre the stage stands: beyond the far clip of every body view, and out of sight
    /// from the stage, since the orbit camera looks level or down.
    /// </summary>
    public const float DEPTH_BELOW = 300f;

    /// <summary>The share of the view a part's preset gives the part.</summary>
    private const float part_fill = 0.66f;

    private const string clear_suffix = "transparent";

    /// <summary>How much of a clear medium shows: enough to see its outline, little enough to see through it.</summary>
    private const float clear_alpha = 0.3f;

    /// <summary>How far an X-rayed structure of the heart or the digestive system lets what lies behind show.</summary>
    private const float xray_alpha = 0.28f;

    /// <summary>How much of a sac shows over the organ it wraps.</summary>
    private const float membrane_alpha = 0.3f;

    /// <summary>The cross-section manager's special materials, by the material name the content gives their parts.</summary>
    private static readonly (string Material, Action<cavitiman, Material> Assign)[] special_materials =
    {
        ("Adrenal", (m, look) => m.AdrenalGland = look),
        ("Kidney stone", (m, look) => m.stone = look),
        ("BREAST_TEXTURE muscle", (m, look) => m.AdrenalMUSCLE = look),
        ("EAR_TEXTURE", (m, look) => m.EA = look),
        ("EYE transparent", (m, look) => m.EyA1 = look),
        ("EYE retina", (m, look) => m.EyA2 = look),
    };

    private readonly Dictionary<string, Node> roots = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Node[]> parts = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Colour> colours = new(StringComparer.Ordinal);
    private readonly Wiring wiring;

    /// <summary>What the parts and managers point at in the rest of the atlas.</summary>
    /// <param name="Game">The node with the selection controller.</param>
    /// <param name="Canvas">The canvas with the speech component.</param>
    /// <param name="Rig">The camera rig, with the tap handler and the orbit target the presets glide.</param>
    /// <param name="Screen">The atlas's screen: description, parent name and side menu.</param>
    /// <param name="Highlight">The selected part's look.</param>
    public sealed record Wiring(Node Game, Node Canvas, CameraRig Rig, MainScreen Screen, Material Highlight);

    /// <summary>A model whose parts <see cref="Place"/> has placed, in the content's order.</summary>
    /// <param name="Build">The generated model.</param>
    /// <param name="Parts">Its parts, as its structures are ordered.</param>
    public sealed record PlacedModel(DetailModelBuild Build, IReadOnlyList<PlacedPart> Parts);

    /// <summary>A part turned, scaled and painted, centred on itself.</summary>
    /// <param name="Mesh">The part's mesh about its own centre.</param>
    /// <param name="Offset">Where that centre stands from the stage's.</param>
    /// <param name="Size">Half the view's height that frames the part, unclamped.</param>
    public sealed record PlacedPart(Mesh Mesh, Vector3 Offset, float Size);

    /// <summary>
    /// Turns, scales and paints every part of <paramref name="build"/> about the stage's centre. It touches no
    /// scene, so it runs on a worker: it walks every vertex of the model. The model comes back holding the placed
    /// meshes, so that the meshes as read, which nothing reads again, can be freed.
    /// </summary>
    public static PlacedModel Place(DetailModelBuild build)
    {
        var place = Placement(build.Model);
        var placed = build.Model.Structures.Select(structure =>
        {
            var world = Placed(structure.Mesh, place, structure.Colour.WithAlpha(0f));
            var (centre, size) = DetailFraming.Fit(world.Positions);
            return new PlacedPart(BodyScene.Recentred(world, centre), centre, size);
        }).ToArray();
        var structures = build.Model.Structures.Select((structure, i) => structure with { Mesh = placed[i].Mesh }).ToArray();
        return new PlacedModel(build with { Model = build.Model with { Structures = structures } }, placed);
    }

    /// <summary>Adds every model of <paramref name="content"/> to <paramref name="scene"/>, inactive and without its meshes.</summary>
    /// <param name="bodyCentre">The body's centre, above which the stage lies.</param>
    /// <param name="notice">Shown while a model's meshes take a while to read; hidden at the start.</param>
    public DetailStage(Scene scene, DetailContent content, Vector3 bodyCentre, Wiring wiring, Node notice)
    {
        this.wiring = wiring;
        Centre = bodyCentre - new Vector3(0, DEPTH_BELOW, 0);
        foreach (var outline in content.Outlines)
        {
            var root = scene.Add(Model(outline));
            root.Attach(new DetailMeshLoader(this, () => Place(content.Build(outline.Model.Name)), notice));
            root.SetActive(false);
            roots[root.Name] = root;
        }
    }

    /// <summary>Where every model is centred, and every model preset glides.</summary>
    public Vector3 Centre { get; }

    /// <summary>The root of the model called <paramref name="root"/>.</summary>
    public Node this[string root] => roots[root];

    /// <summary>The selectable parts of the model called <paramref name="root"/>, in the content's order.</summary>
    public IReadOnlyList<Node> Parts(string root) => parts[root];

    /// <summary>The colour of the part called <paramref name="part"/> of any model.</summary>
    public Colour ColourOf(string part) => colours[part];

    /// <summary>A preset framing a whole model from the detail angle, for a node at <see cref="Centre"/>.</summary>
    public SmoothOrbitViewchanger ModelPreset() => DetailFraming.Preset(DetailFraming.MODEL_SIZE, wiring.Rig.Target);

    /// <summary>
    /// Gives the parts of the model <paramref name="placed"/> was read for their meshes, and stands them, their
    /// presets and a model made of structures where the meshes put them.
    /// </summary>
    public void TakeMeshes(PlacedModel placed)
    {
        var made = parts[placed.Build.Model.Name];
        for (int i = 0; i < made.Length; i++)
        {
            var part = placed.Parts[i];
            made[i].GetComponent<Renderer>()!.Mesh = part.Mesh;
            made[i].GetComponent<MeshCollider>()!.Mesh = part.Mesh;
            DetailFraming.Frame(made[i].GetComponent<SmoothOrbitViewchanger>()!, part.Size / part_fill);
            made[i].Position = Centre + part.Offset;
        }
        if (placed.Build.Model.Name is HEART or DIGESTIVE_SYSTEM) StandAsGroup(roots[placed.Build.Model.Name], made);
    }

    private Node Model(DetailModelBuild build)
    {
        var model = build.Model;
        var looks = Looks(build);
        var design = DetailModelSource.Design(model.Name);
        var sobj = model.Structures.Where(s => design.SharedMaterial(s.Name) is null).Select(s => looks[build.Materials[s.Name]]).First();
        var root = new Node(model.Name, ModelPreset());
        root.LocalPosition = Centre;
        // The teeth's manager sits on a node of its own below the root that the views find the model by.
        var holder = model.Name == TEETH ? root.Add(new Node(script_teeth_cutmain.NODE_NAME, ModelPreset())) : root;
        var made = model.Structures.Select(s => Part(holder, root, s, looks[build.Materials[s.Name]], sobj)).ToArray();
        parts[model.Name] = made;
        switch (model.Name)
        {
            case HEART or DIGESTIVE_SYSTEM:
                root.Attach(new childActive { Childgameobject = made });
                break;
            case VERTEBRA:
                root.Attach(new scriptVertibraMain { sobj = sobj, mainvarti = made });
                break;
            case TEETH:
                holder.Attach(new script_teeth_cutmain { teathcut = sobj, mainvarti = made });
                root.Attach(CrossSection(sobj, made, looks));
                break;
            default:
                root.Attach(CrossSection(sobj, made, looks));
                break;
        }
        return root;
    }

    /// <summary>
    /// A model made of structures is their group, as the body's are: it lists them and stands at their centre, where
    /// its preset glides when the student picks the group's name in the parent bar.
    /// </summary>
    private static void StandAsGroup(Node root, Node[] made)
    {
        var box = made.Aggregate(Bounds.Empty, (all, part) => all.Encapsulate(part.GetComponent<Renderer>()!.WorldBounds));
        var centres = made.Select(part => part.Position).ToArray();
        root.LocalPosition = box.Center;
        for (int i = 0; i < made.Length; i++) made[i].Position = centres[i];
    }

    private cavitiman CrossSection(Material sobj, Node[] made, IReadOnlyDictionary<string, Material> looks)
    {
        var manager = new cavitiman
        {
            sobj = sobj,
            canvasG = wiring.Canvas,
            slidemenu = wiring.Screen.MainSideMenu,
            myScrollRect = wiring.Screen.DescriptionScroll,
            mainvarti = made,
        };
        foreach (var (name, assign) in special_materials)
        {
            if (looks.TryGetValue(name, out var look)) assign(manager, look);
        }
        return manager;
    }

    /// <summary>A part without its mesh, at the stage's centre, until <see cref="TakeMeshes"/>.</summary>
    private Node Part(Node holder, Node root, StructureModel structure, Material look, Material sobj)
    {
        var press = Press(root, structure, sobj);
        if (press is knowobjects structureLooks) look = structureLooks.NormalMaterial;
        // A sac the student sees the organ through lets the pick through to that organ, as in the body.
        bool seeThrough = press is knowobjects && structure.Look != StructureLook.Solid;
        var node = holder.Add(new Node(structure.Name,
            new Renderer { SharedMaterial = look },
            new MeshCollider { SeeThrough = seeThrough },
            DetailFraming.Preset(DetailFraming.MODEL_SIZE, wiring.Rig.Target),
            press));
        node.Position = Centre;
        // Structures answer the pointer as the body's do.
        if (press is knowobjects) node.Tag = BodyScene.TAG;
        colours.TryAdd(structure.Name, structure.Colour);
        return node;
    }

    private Component Press(Node root, StructureModel structure, Material sobj)
    {
        var rig = wiring.Rig.Node;
        switch (root.Name)
        {
            case HEART or DIGESTIVE_SYSTEM:
                // A sac like the pericardium shows the organ it wraps.
                var normal = structure.Look == StructureLook.Solid ? sobj
                    : new Material(structure.Name, Colour.White.WithAlpha(membrane_alpha), MaterialKind.SeeThrough) { Rim = 0.6f };
                return new knowobjects
                {
                    materials = new[] { normal, new Material(structure.Name + " X-ray", Colour.White.WithAlpha(xray_alpha), MaterialKind.SeeThrough) { Rim = 0.75f } },
                    objectinfo = new[] { structure.Description },
                    parentobject = root,
                    dr_game = wiring.Game,
                    dr_CameraSystem = rig,
                    dr_Content = wiring.Screen.Content,
                    parntname = wiring.Screen.ParentName.GetComponent<Label>(),
                };
            case VERTEBRA:
                return new Script_qVertibraiclick { Info = structure.Description, Vertibrak = root, dr_CameraSystem = rig, select_m = wiring.Highlight };
            case TEETH:
                return new teethclick { Info = structure.Description, select_m = wiring.Highlight };
            default:
                return new cavityclick
                {
                    Info = structure.Description, canvasG = wiring.Canvas, Vertibrak = root, dr_CameraSystem = rig, select_m = wiring.Highlight,
                };
        }
    }

    /// <summary>
    /// The shared looks of a model by material name: white, so that each part's paint shows; the clear media see-through.
    /// </summary>
    private static Dictionary<string, Material> Looks(DetailModelBuild build) =>
        build.Materials.Values.Distinct().ToDictionary(name => name, name => name.EndsWith(clear_suffix, StringComparison.Ordinal)
            ? new Material(name, Colour.White.WithAlpha(clear_alpha), MaterialKind.SeeThrough) { Rim = 0.5f }
            : new Material(name, Colour.White));

    /// <summary>The model's turn by <see cref="DetailFraming.Turn"/>, then the scale and move that fit it about the stage's centre.</summary>
    private static Matrix4x4 Placement(BodyModel model)
    {
        var turn = DetailFraming.Turn(model.Name);
        var turned = model.Structures.SelectMany(s => s.Mesh.Positions).Select(p => Angles.Rotate(turn, p));
        var (centre, size) = DetailFraming.Fit(turned);
        float scale = DetailFraming.MODEL_SIZE / size;
        return Matrix4x4.CreateFromQuaternion(turn) * Matrix4x4.CreateTranslation(-centre) * Matrix4x4.CreateScale(scale);
    }

    /// <summary>
    /// The mesh placed by <paramref name="place"/> (a turn, a uniform scale and a move), every vertex not already
    /// painted (a cut face is) painted <paramref name="paint"/>.
    /// </summary>
    private static Mesh Placed(Mesh mesh, Matrix4x4 place, Colour paint) =>
        new(mesh.Name,
            mesh.Positions.Select(p => Vector3.Transform(p, place)).ToArray(),
            mesh.Normals.Select(n => Vector3.Normalize(Vector3.TransformNormal(n, place))).ToArray(),
            mesh.TexCoords,
            mesh.Indices,
            mesh.Colours?.Select(c => c.A < 1f ? c : paint).ToArray() ?? Enumerable.Repeat(paint, mesh.Positions.Length).ToArray())
        {
            Coarse = mesh.Coarse is null ? null : Placed(mesh.Coarse, place, paint),
        };

}
