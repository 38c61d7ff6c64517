using System.Numerics;
using Tessaline.Anatomy;
using Tessaline.Cameras;
using Tessaline.Content.Cataloguing;
using Tessaline.Content.Model;
using Tessaline.Platform.Mathematics;
using Tessaline.Platform.Physics;
using Tessaline.Platform.Rendering;
using Tessaline.Platform.Scenes;
using Tessaline.Views;

namespace Tessaline.Scenes;

/// <summary>
/// Turns a body model into scene nodes: the layer lists first (see <see cref="LayerLists"/>), a set node per layer
/// kind ("SKELETON", the muscle set, "Organ", "Surface"), the group nodes under them, and one selectable structure
/// node per structure, centred on its mesh, with its two looks, collider, tag, structure component and camera
/// preset. The skin layer starts peeled, so that the atlas opens on the muscles.
/// </summary>
public sealed class BodyScene
{
    public const string TAG = "human";

    /// <summary>The male body's muscle set; the selection controller recolours the layer buttons while it is present.</summary>
    public const string MALE_MUSCLE_SET = "Male Muslce";

    /// <summary>The female body's muscle set, also the female group of the muscle layer.</summary>
    public const string FEMALE_MUSCLE_SET = layer_show_hide.FEMALE_MUSCLES;

    public const string SKELETON_SET = "SKELETON";
    public const string ORGAN_SET = "Organ";

    /// <summary>The end of the name of a body's layer-list holder, "Male layers".</summary>
    public const string LAYERS_SUFFIX = " layers";

    /// <summary>How far a see-through look lets the structures behind show.</summary>
    private const float xray_alpha = 0.28f;

    /// <summary>How much of the body surface shows over the structures beneath it.</summary>
    private const float envelope_alpha = 0.16f;

    /// <summary>How much of a sheath or serous sac shows over the structure it wraps.</summary>
    private const float membrane_alpha = 0.3f;

    private readonly Dictionary<string, Node> groups = new(StringComparer.Ordinal);
    private readonly List<Node> sets = new();
    private readonly List<Node> structures = new();
    // The skin's pieces together close round everything else: while all are shown, what lies inside need not be drawn.
    private readonly ClosedSurface skin = new();
    private readonly bool female;
    private readonly bool meshesLater;

    /// <summary>A point on the body's vertical axis: presets look at each structure from the side it faces.</summary>
    private readonly Vector3 axis;

    /// <param name="meshesLater">
    /// Lay the body out from its structures' boxes and leave its renderers and colliders without meshes until
    /// <see cref="TakeMeshes"/>: the hidden body's meshes are read only when it is first shown.
    /// </param>
    public BodyScene(BodyModel body, bool meshesLater = false)
    {
        this.meshesLater = meshesLater;
        Root = new Node(body.Name);
        female = body.Name == Catalogue.FEMALE;
        axis = body.Structures.Aggregate(Bounds.Empty, (all, s) => all.Encapsulate(s.Mesh.Bounds)).Center;
        // First under the root, so that a list shares no name with a structure that a lookup could meet before it.
        var layers = Root.Add(new Node(body.Name + LAYERS_SUFFIX));
        foreach (var group in body.Groups) groups[group.Name] = new Node(group.Name);
        foreach (var group in body.Groups) (group.Parent is null ? SetFor(group) : groups[group.Parent]).Add(groups[group.Name]);
        PlaceGroups(body);
        foreach (var structure in body.Structures) structures.Add(Structure(structure));
        foreach (var node in groups.Values.Concat(sets)) ListMembers(node);
        ListLayers(layers, body);
    }

    /// <summary>The body's root node, to add to the scene.</summary>
    public Node Root { get; }

    /// <summary>The structure nodes in model order: the selection controller's structure list.</summary>
    public IReadOnlyList<Node> Structures => structures;

    /// <summary>The structure called <paramref name="name"/>.</summary>
    public Node this[string name] => structures.First(s => s.Name == name);

    /// <summary>Fills in the references every structure needs once the rest of the scene exists.</summary>
    public void Connect(Node game, Node cameraSystem, Node content, Platform.UI.Label parentName, Node orbitTarget)
    {
        foreach (var node in structures)
        {
            var structure = node.GetComponent<knowobjects>()!;
            structure.dr_game = game;
            structure.dr_CameraSystem = cameraSystem;
            structure.dr_Content = content;
            structure.parntname = parentName;
            node.GetComponent<SmoothOrbitViewchanger>()!.tempTarget = orbitTarget;
        }
        foreach (var group in groups.Values.Concat(sets))
        {
            if (group.GetComponent<SmoothOrbitViewchanger>() is { } preset) preset.tempTarget = orbitTarget;
        }
    }

    /// <summary>Gives every structure its mesh from <paramref name="whole"/>, the body this one was laid out from, now read in full.</summary>
    /// <exception cref="InvalidOperationException">The whole body's structures are not the laid-out ones.</exception>
    public void TakeMeshes(BodyModel whole)
    {
        if (!whole.Structures.Select(s => s.Name).SequenceEqual(structures.Select(s => s.Name)))
        {
            throw new InvalidOperationException($"The {whole.Name} body read in full does not have the structures it was laid out with.");
        }
        for (int i = 0; i < structures.Count; i++)
        {
            var model = whole.Structures[i].Mesh;
            var mesh = Recentred(model, model.Bounds.Center);
            structures[i].GetComponent<Renderer>()!.Mesh = mesh;
            structures[i].GetComponent<MeshCollider>()!.Mesh = mesh;
        }
    }

    /// <summary>The body's set node called <paramref name="name"/>.</summary>
    public Node Set(string name) => sets.First(s => s.Name == name);

    /// <summary>The structures shown when the atlas opens: all but the peeled skin.</summary>
    public IEnumerable<Node> Shown => structures.Where(s => s.ActiveSelf);

    /// <summary>The box around every structure, for framing the whole body.</summary>
    public Bounds Bounds => structures.Aggregate(Bounds.Empty, (all, s) => all.Encapsulate(s.GetComponent<Renderer>()!.WorldBounds));

    private Node SetFor(GroupModel top)
    {
        var set = top.Name switch
        {
            "Skeletal System" => SKELETON_SET,
            "Muscle System" => female ? FEMALE_MUSCLE_SET : MALE_MUSCLE_SET,
            "Integumentary System" => "Surface",
            _ => ORGAN_SET,
        };
        var node = sets.FirstOrDefault(c => c.Name == set);
        if (node is null) sets.Add(node = Root.Add(new Node(set)));
        return node;
    }

    private Node Structure(StructureModel model)
    {
        var centre = model.Mesh.Bounds.Center;
        var mesh = meshesLater ? null : Recentred(model.Mesh, centre);
        // An envelope lets the pointer through to what it covers; a membrane shows what it wraps and gives the pick to
        // it, keeping it only where nothing solid lies behind.
        bool envelope = model.Look == StructureLook.Envelope;
        var normal = model.Look switch
        {
            StructureLook.Envelope => new Material(model.Name, model.Colour.WithAlpha(envelope_alpha), MaterialKind.SeeThrough) { Rim = 0.5f },
            StructureLook.Membrane => new Material(model.Name, model.Colour.WithAlpha(membrane_alpha), MaterialKind.SeeThrough) { Rim = 0.6f },
            _ => new Material(model.Name, model.Colour) { Striation = model.Kind == StructureKind.Muscle ? 1f : 0f },
        };
        float xrayAlpha = model.Look == StructureLook.Solid ? xray_alpha : normal.Colour.A / 2;
        var xray = new Material(model.Name + " X-ray", model.Colour.WithAlpha(xrayAlpha), MaterialKind.SeeThrough) { Rim = 0.75f };
        var group = groups[model.Group];
        var renderer = new Renderer { Mesh = mesh, SharedMaterial = normal };
        if (model.Kind == StructureKind.Skin) skin.Add(renderer);
        var node = group.Add(new Node(model.Name,
            renderer,
            new MeshCollider { Mesh = mesh, Enabled = !envelope, SeeThrough = model.Look == StructureLook.Membrane },
            new knowobjects { materials = new[] { normal, xray }, objectinfo = new[] { model.Description }, parentobject = group },
            CameraPreset.For(model.Mesh.Bounds, axis, group.Position)));
        node.Tag = TAG;
        node.Position = centre;
        if (model.Layer == LayerLists.SKIN_LAYER) Peel(node);
        return node;
    }

    /// <summary>
    /// Puts every group node at the centre of the structures below it, parents first: a glide to the group's
    /// preset moves the orbit target to the group node, so the node must stand where its members are.
    /// </summary>
    private void PlaceGroups(BodyModel body)
    {
        var boxes = new Dictionary<Node, Bounds>();
        foreach (var structure in body.Structures)
        {
            for (var group = groups[structure.Group]; group is not null && group != Root; group = group.Parent)
            {
                boxes[group] = boxes.GetValueOrDefault(group, Bounds.Empty).Encapsulate(structure.Mesh.Bounds);
            }
        }
        foreach (var group in Root.SelfAndDescendants().Where(boxes.ContainsKey)) group.Position = boxes[group].Center;
        foreach (var (group, box) in boxes) group.Attach(CameraPreset.For(box, axis));
    }

    /// <summary>Peeled as the skin layer button peels: hidden code, inactive node.</summary>
    private static void Peel(Node structure)
    {
        structure.GetComponent<knowobjects>()!.knmaterial = knowobjects.HIDDEN;
        structure.SetActive(false);
    }

    private void ListLayers(Node layers, BodyModel body)
    {
        var lists = LayerLists.Shared.ToList();
        if (body.Structures.Any(LayerLists.IsBreast)) lists.Add((LayerLists.BREAST, LayerLists.IsBreast));
        // The female muscle set lists its muscles itself.
        if (!female) lists.Add((LayerLists.MALE_MUSCLES, LayerLists.IsMuscle));
        foreach (var (name, holds) in lists)
        {
            var members = structures.Where((_, i) => holds(body.Structures[i])).ToArray();
            layers.Add(new Node(name, new childActive { Childgameobject = members }));
        }
    }

    /// <summary>A group node lists the structures below it, the members its parent selection shows.</summary>
    private void ListMembers(Node group) => group.Attach(new childActive { Childgameobject = structures.Where(s => IsBelow(s, group)).ToArray() });

    internal static bool IsBelow(Node node, Node ancestor)
    {
        for (var parent = node.Parent; parent is not null; parent = parent.Parent)
        {
            if (parent == ancestor) return true;
        }
        return false;
    }

    /// <summary>The mesh moved so that <paramref name="centre"/> becomes its origin, its coarse level too.</summary>
    internal static Mesh Recentred(Mesh mesh, Vector3 centre) =>
        new(mesh.Name, mesh.Positions.Select(p => p - centre).ToArray(), mesh.Normals, mesh.TexCoords, mesh.Indices, mesh.Colours)
        {
            Coarse = mesh.Coarse is null ? null : Recentred(mesh.Coarse, centre),
        };
}
