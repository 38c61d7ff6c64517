using System.Numerics;
using Tessaline.Platform.Mathematics;
using Tessaline.Platform.Scenes;

namespace Tessaline.Platform.Rendering;

/// <summary>
/// Static structures gathered into groups that a host can draw in a few calls instead of one per structure: those
/// under the same parent whose looks differ only in colour, fibre lines and paint, which the host bakes into the
/// vertices. The parent is the anchor because whole layers and bodies turn and glide while the structures in them
/// keep their places. A member leaves its group's drawing (and is drawn alone) while it is hidden or its look or
/// place differs from when it was gathered: while it is selected, X-rayed, hidden or moved.
/// </summary>
public static class StaticMerge
{
    /// <summary>How far two placements may differ and still count as the same.</summary>
    private const float placement_tolerance = 1e-4f;

    /// <summary>One structure as it was gathered.</summary>
    public sealed class Member
    {
        private readonly Material material;
        private readonly Texture? texture;
        private readonly MaterialKind kind;
        private readonly int version;

        internal Member(Renderer renderer, Node anchor)
        {
            Renderer = renderer;
            Mesh = renderer.Mesh!;
            material = renderer.SharedMaterial!;
            kind = material.Kind;
            texture = material.MainTexture;
            Colour = material.Colour;
            Striation = material.Striation;
            ShowsPaint = material.ShowsMeshColours;
            version = Mesh.Version;
            Placement = renderer.Node.LocalToWorld * Inverse(anchor.LocalToWorld);
            Anchor = anchor;
        }

        public Renderer Renderer { get; }
        public Mesh Mesh { get; }
        public Node Anchor { get; }
        public Colour Colour { get; }
        public float Striation { get; }
        public bool ShowsPaint { get; }

        /// <summary>Where the mesh sits in the anchor's space.</summary>
        public Matrix4x4 Placement { get; }

        /// <summary>Shown, and looking and sitting as when gathered, so that the group's buffers draw it as it is.</summary>
        public bool DrawsMerged => Renderer.Enabled && Renderer.Node.ActiveInHierarchy && LooksAsGathered && SitsAsGathered;

        /// <summary>False once the mesh changed or moved against the anchor: the buffers no longer hold it.</summary>
        public bool StillFits => ReferenceEquals(Renderer.Mesh, Mesh) && Mesh.Version == version && SitsAsGathered;

        private bool LooksAsGathered =>
            ReferenceEquals(Renderer.SharedMaterial, material) && material.Kind == kind && ReferenceEquals(material.MainTexture, texture)
            && material.Colour == Colour && material.Striation == Striation && material.ShowsMeshColours == ShowsPaint;

        private bool SitsAsGathered => Near(Renderer.Node.LocalToWorld, Placement * Anchor.LocalToWorld);
    }

    /// <summary>Members drawn with one kind of shading and one texture, in the space of one anchor.</summary>
    public sealed record Group(Node Anchor, MaterialKind Kind, Texture? Texture, IReadOnlyList<Member> Members);

    /// <summary>Whether a renderer may be gathered now: shown, opaque, drawing a mesh with the scene shader.</summary>
    public static bool CanGather(Renderer renderer) =>
        renderer is { Enabled: true, Mesh: not null, SharedMaterial: { Kind: not MaterialKind.SeeThrough, VertexColours: false } }
        && renderer.Node.ActiveInHierarchy;

    /// <summary>Groups the renderers that can be gathered, leaving out <paramref name="leaveOut"/> (those seen moving).</summary>
    public static IReadOnlyList<Group> Gather(IEnumerable<Renderer> renderers, IReadOnlySet<Renderer> leaveOut) =>
        renderers.Where(r => CanGather(r) && !leaveOut.Contains(r))
            .Select(r => new Member(r, r.Node.Parent ?? r.Node))
            .GroupBy(m => (m.Anchor, m.Renderer.SharedMaterial!.Kind, m.Renderer.SharedMaterial.MainTexture))
            .Select(g => new Group(g.Key.Anchor, g.Key.Kind, g.Key.MainTexture, g.ToList()))
            .ToList();

    internal static Matrix4x4 Inverse(Matrix4x4 matrix) => Matrix4x4.Invert(matrix, out var inverse) ? inverse : Matrix4x4.Identity;

    /// <summary>Turn and scale alike to the tolerance; position to that share of its distance from the origin.</summary>
    internal static bool Near(in Matrix4x4 a, in Matrix4x4 b)
    {
        var d = a - b;
        float linear = MathF.Abs(d.M11) + MathF.Abs(d.M12) + MathF.Abs(d.M13)
            + MathF.Abs(d.M21) + MathF.Abs(d.M22) + MathF.Abs(d.M23)
            + MathF.Abs(d.M31) + MathF.Abs(d.M32) + MathF.Abs(d.M33);
        return linear < placement_tolerance && d.Translation.Length() < placement_tolerance * (1 + a.Translation.Length());
    }
}
