using System.Numerics;
using Tessaline.Anatomy;
using Tessaline.Cameras;
using Tessaline.Content.Model;
using Tessaline.Platform.Mathematics;
using Tessaline.Platform.Physics;
using Tessaline.Platform.Rendering;
using Tessaline.Platform.Scenes;

namespace Tessaline.Scenes;

/// <summary>
/// Turns a body model into scene nodes: a set node per layer kind ("SKELETON", "Male Muslce", "Organ"), the group
/// nodes under them, and one selectable structure node per structure, centred on its mesh, with its two looks,
/// collider, tag, structure component and camera preset.
/// </summary>
public sealed class BodyScene
{
    public const string TAG = "human";

    /// <summary>How far a see-through look lets the structures behind show.</summary>
    private const float xray_alpha = 0.28f;

    private readonly Dictionary<string, Node> groups = new(StringComparer.Ordinal);
    private readonly List<Node> structures = new();

    public BodyScene(BodyModel body)
    {
        Root = new Node(body.Name);
        foreach (var group in body.Groups) groups[group.Name] = new Node(group.Name);
        foreach (var group in body.Groups) (group.Parent is null ? SetFor(group) : groups[group.Parent]).Add(groups[group.Name]);
        foreach (var structure in body.Structures) structures.Add(Structure(structure));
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
    }

    /// <summary>The box around every structure, for framing the whole body.</summary>
    public Bounds Bounds => structures.Aggregate(Bounds.Empty, (all, s) => all.Encapsulate(s.GetComponent<Renderer>()!.WorldBounds));

    private Node SetFor(GroupModel top)
    {
        var set = top.Name switch
        {
            "Skeletal System" => "SKELETON",
            "Muscle System" => "Male Muslce",
            _ => "Organ",
        };
        var node = Root.Children.FirstOrDefault(c => c.Name == set);
        return node ?? Root.Add(new Node(set));
    }

    private Node Structure(StructureModel model)
    {
        var centre = model.Mesh.Bounds.Center;
        var mesh = Recentred(model.Mesh, centre);
        var normal = new Material(model.Name, model.Colour);
        var xray = new Material(model.Name + " X-ray", model.Colour.WithAlpha(xray_alpha), MaterialKind.SeeThrough) { Rim = 0.75f };
        var group = groups[model.Group];
        var node = group.Add(new Node(model.Name,
            new Renderer(mesh, normal),
            new MeshCollider(mesh),
            new knowobjects { materials = new[] { normal, xray }, objectinfo = new[] { model.Description }, parentobject = group },
            CameraPreset.For(model.Mesh.Bounds)));
        node.Tag = TAG;
        node.LocalPosition = centre;
        return node;
    }

    private static Mesh Recentred(Mesh mesh, Vector3 centre) =>
        new(mesh.Name, mesh.Positions.Select(p => p - centre).ToArray(), mesh.Normals, mesh.TexCoords, mesh.Indices)
        {
            Coarse = mesh.Coarse is null ? null : Recentred(mesh.Coarse, centre),
        };
}
