using Tessaline.Platform.Automation;
using Tessaline.Platform.Mathematics;
using Tessaline.Platform.Scenes;

namespace Tessaline.Platform.Rendering;

/// <summary>Draws a mesh with a material at its node's transform, while enabled and active.</summary>
public sealed class Renderer : Component, IDumpState
{
    private Material? material;

    public Renderer() { }

    public Renderer(Mesh mesh, Material material)
    {
        Mesh = mesh;
        this.material = material;
    }

    public Mesh? Mesh { get; set; }

    /// <summary>The closed surface this renderer is a piece of, which hides what lies wholly inside it; null for most.</summary>
    public ClosedSurface? Surface { get; internal set; }

    /// <summary>The material as assigned, possibly shared with other renderers.</summary>
    public Material? SharedMaterial
    {
        get => material;
        set => material = value;
    }

    /// <summary>
    /// The renderer's own material. Reading it turns a shared material into an instance first, so that changing
    /// its colour changes this renderer alone; assigning makes the given material this renderer's own.
    /// </summary>
    public Material? Material
    {
        get
        {
            if (material is { IsInstance: false }) material = material.CreateInstance();
            return material;
        }
        set => material = value;
    }

    /// <summary>The mesh's box in world space.</summary>
    public Bounds WorldBounds => Mesh is null ? new Bounds(Node.Position, Node.Position) : Mesh.Bounds.Transform(Node.LocalToWorld);

    /// <summary>Writes the current material's name; reading it never makes an instance.</summary>
    public void WriteState(DumpWriter writer) => writer.Text("material", material?.Name);
}
