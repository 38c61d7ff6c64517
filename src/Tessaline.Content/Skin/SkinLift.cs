using System.Numerics;
using Tessaline.Content.Build;
using Tessaline.Content.Geometry;
using Tessaline.Content.Model;
using Tessaline.Platform.Rendering;

namespace Tessaline.Content.Skin;

/// <summary>
/// Lifts the skin off whatever would show through it. The skin is sketched from landmarks, while the muscles, bones,
/// vessels and organs under it are shaped from their own plans, so a belly can stand out of the surface. Each
/// skin vertex moves out along its normal by the most any structure point near that line rises above it (plus a thin
/// layer of skin), and the rise fades over a few centimetres to the side, so the skin drapes over a belly in a smooth
/// swell. The lift depends only on a vertex's position and normal: pieces that share a seam vertex move it alike.
/// </summary>
public sealed class SkinLift
{
    /// <summary>How far (scene units, 10 cm) the skin stays above what it covers.</summary>
    public const float CLEARANCE = 0.03f;

    /// <summary>How far to the side of a vertex's normal a point under the skin still lifts it.</summary>
    private const float reach = 0.35f;

    /// <summary>The farthest above a vertex that a point can still lift it.</summary>
    private const float height = 0.5f;

    /// <summary>
    /// How deep under the sketched surface a point still counts as showing through: the meshed and simplified skin
    /// lies a few millimetres off the surface it was cut from.
    /// </summary>
    private const float margin = 0.08f;

    /// <summary>How much higher above a vertex than above the surface itself a point may be and still lift it.</summary>
    private const float overhang = 0.25f;

    private const float cell = 0.3f;

    /// <summary>The points that show through the skin, by cell, each with how far it stands out of the surface.</summary>
    private readonly Dictionary<(int, int, int), List<(Vector3 Point, float Out)>> grid = new();

    /// <param name="covered">The parts whose shape the skin must cover.</param>
    /// <param name="surface">The skin's field before the lift: only points outside it, or just under it, lift the skin.</param>
    public SkinLift(IEnumerable<GeneratedPart> covered, Sdf surface)
    {
        var points = covered.Where(p => Covers(p.Kind)).SelectMany(p => Samples(p.Mesh)).ToArray();
        var outside = new float[points.Length];
        Parallel.For(0, points.Length, i => outside[i] = surface.Distance(points[i]));
        for (int i = 0; i < points.Length; i++)
        {
            if (outside[i] <= -margin) continue;
            var key = Cell(points[i]);
            if (!grid.TryGetValue(key, out var list)) grid[key] = list = new();
            list.Add((points[i], outside[i]));
        }
    }

    /// <summary>
    /// Whether structures of <paramref name="kind"/> lie under the skin and must not show through it: everything but
    /// the skin itself, so it also drapes over the breasts and the external genitals.
    /// </summary>
    public static bool Covers(StructureKind kind) => kind != StructureKind.Skin;

    /// <summary>How far the skin vertex at <paramref name="position"/> with outward <paramref name="normal"/> must move out.</summary>
    public float Rise(Vector3 position, Vector3 normal)
    {
        float rise = 0f;
        float radius = MathF.Sqrt(reach * reach + height * height);
        var low = Cell(position - new Vector3(radius));
        var high = Cell(position + new Vector3(radius));
        for (int x = low.Item1; x <= high.Item1; x++)
        for (int y = low.Item2; y <= high.Item2; y++)
        for (int z = low.Item3; z <= high.Item3; z++)
        {
            if (!grid.TryGetValue((x, y, z), out var points)) continue;
            foreach (var (point, standsOut) in points)
            {
                var offset = point - position;
                float along = Vector3.Dot(offset, normal);
                // A point far above this vertex stands out of another stretch of skin (a hand beside the thigh).
                if (along + CLEARANCE <= rise || along > height || along > standsOut + overhang) continue;
                float side = MathF.Sqrt(MathF.Max(offset.LengthSquared() - along * along, 0f));
                if (side >= reach) continue;
                float fade = 1f - side / reach;
                rise = MathF.Max(rise, (along + CLEARANCE) * fade * fade * (3f - 2f * fade));
            }
        }
        return rise;
    }

    /// <summary>The mesh with every vertex lifted, its coarse level too; normals are kept, so seams still shade as one.</summary>
    public Mesh Lifted(Mesh mesh) =>
        new(mesh.Name, Lift(mesh.Positions, mesh.Normals), mesh.Normals, mesh.TexCoords, mesh.Indices)
        {
            Coarse = mesh.Coarse is null ? null : Lifted(mesh.Coarse),
        };

    private Vector3[] Lift(Vector3[] positions, Vector3[] normals)
    {
        var lifted = new Vector3[positions.Length];
        Parallel.For(0, positions.Length, i => lifted[i] = positions[i] + normals[i] * Rise(positions[i], normals[i]));
        return lifted;
    }

    /// <summary>The mesh's vertices and its triangles' centres: long thin triangles can poke out between their corners.</summary>
    private static IEnumerable<Vector3> Samples(Mesh mesh)
    {
        var positions = mesh.Positions;
        var indices = mesh.Indices;
        for (int i = 0; i < indices.Length; i += 3)
        {
            yield return (positions[indices[i]] + positions[indices[i + 1]] + positions[indices[i + 2]]) / 3f;
        }
        foreach (var position in positions) yield return position;
    }

    private static (int, int, int) Cell(Vector3 point) =>
        ((int)MathF.Floor(point.X / cell), (int)MathF.Floor(point.Y / cell), (int)MathF.Floor(point.Z / cell));
}
