using Tessaline.Platform.Physics;
using Tessaline.Platform.Rendering;
using Tessaline.Platform.Scenes;

namespace Tessaline.Anatomy;

/// <summary>
/// The parts of a structure node that the options on the selection change together: its look, its display state
/// code, its collider, its hide state and its node's active flag.
/// </summary>
internal readonly struct StructureParts
{
    public StructureParts(Node node)
    {
        Node = node;
        Structure = node.GetComponent<knowobjects>()!;
        Renderer = node.GetComponent<Renderer>()!;
        Collider = node.GetComponent<MeshCollider>()!;
    }

    public Node Node { get; }

    public knowobjects Structure { get; }

    public Renderer Renderer { get; }

    public MeshCollider Collider { get; }

    public Material NormalMaterial => Structure.materials[0];

    public Material XrayMaterial => Structure.materials[1];

    /// <summary>Gives the structure <paramref name="material"/> and the matching display state code.</summary>
    public void Wear(Material? material, int code)
    {
        Renderer.Material = material;
        Structure.knmaterial = code;
    }

    /// <summary>Switches the renderer on, then wears <paramref name="material"/> with <paramref name="code"/>.</summary>
    public void Show(Material? material, int code)
    {
        Renderer.Enabled = true;
        Wear(material, code);
    }

    /// <summary>Shows <paramref name="material"/> with <paramref name="code"/> and makes the structure pickable.</summary>
    public void ShowPickable(Material? material, int code)
    {
        Show(material, code);
        Collider.Enabled = true;
    }

    /// <summary>Brings the structure fully back: active node, normal look, pickable, not hidden.</summary>
    public void BringBack()
    {
        Node.SetActive(true);
        Structure.ACTIVE = true;
        ShowPickable(NormalMaterial, knowobjects.NORMAL);
    }

    /// <summary>Takes the structure fully out of view: hidden look, no collider, hidden, inactive node.</summary>
    public void PutAway(Material? hidden)
    {
        Structure.ACTIVE = false;
        Show(hidden, knowobjects.HIDDEN);
        Collider.Enabled = false;
        Node.SetActive(false);
    }
}
