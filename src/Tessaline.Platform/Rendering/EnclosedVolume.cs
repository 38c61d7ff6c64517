using System.Numerics;
using Tessaline.Platform.Mathematics;

namespace Tessaline.Platform.Rendering;

/// <summary>
/// The inside of a closed surface, to tell which meshes it encloses entirely. A mesh is enclosed when each of its
/// vertices is inside (its line along x crosses the surface an odd number of times beyond it, and an even number in
/// all) and farther from the surface than its triangles are long: every point of a triangle then lies in a ball
/// round one of its corners that the surface does not reach. A line that grazes an edge or passes through a hole
/// counts an odd number in all and shows nothing inside, so a doubt draws the mesh; the surface must be closed.
/// </summary>
public sealed class EnclosedVolume
{
    /// <summary>Bins along the surface's longest side: a few of its triangles in each bin near the surface.</summary>
    private const int bins_along_longest = 128;

    /// <summary>
    /// How far every point of a triangle may lie from its nearest corner, as a share of its longest side: the
    /// circumradius of an equilateral triangle (1/√3), the worst case, with a little to spare.
    /// </summary>
    private const float reach_per_side = 0.58f;

    /// <summary>The most room (in bins) a point is searched for: a triangle that needs more is split.</summary>
    private const int widest_search_bins = 2;

    /// <summary>Room is searched a little beyond what is needed, so that "enough" reads as more than needed.</summary>
    private const float room_margin = 1.01f;

    /// <summary>How often a triangle too near the surface for its size is split into quarters before it counts as touching.</summary>
    private const int deepest_split = 5;

    private readonly Vector3[] corners;
    private readonly Bounds bounds;
    private readonly float bin;
    private readonly int nx, ny, nz;
    private readonly BinLists cells;
    private readonly BinLists columns;

    /// <param name="positions">The surface's vertices, all in one space.</param>
    /// <param name="indices">Its triangles: three indices each into <paramref name="positions"/>.</param>
    public EnclosedVolume(IReadOnlyList<Vector3> positions, IReadOnlyList<int> indices)
    {
        corners = new Vector3[indices.Count / 3 * 3];
        for (int i = 0; i < corners.Length; i++) corners[i] = positions[indices[i]];
        bounds = Bounds.Empty;
        foreach (var p in corners) bounds = bounds.Encapsulate(p);
        float longest = bounds.IsEmpty ? 0 : MathF.Max(bounds.Size.X, MathF.Max(bounds.Size.Y, bounds.Size.Z));
        bin = longest > 0 ? longest / bins_along_longest : 1f;
        var size = bounds.IsEmpty ? Vector3.Zero : bounds.Size;
        nx = (int)(size.X / bin) + 1;
        ny = (int)(size.Y / bin) + 1;
        nz = (int)(size.Z / bin) + 1;
        cells = new BinLists(nx * ny * nz, corners.Length / 3, CellsOf);
        columns = new BinLists(ny * nz, corners.Length / 3, ColumnsOf);
    }

    /// <summary>Whether the mesh, placed by <paramref name="placement"/> into the surface's space, lies wholly inside.</summary>
    public bool Encloses(Vector3[] positions, int[] indices, Matrix4x4 placement)
    {
        if (bounds.IsEmpty || indices.Length == 0) return false;
        var placed = new Vector3[positions.Length];
        for (int i = 0; i < positions.Length; i++) placed[i] = Vector3.Transform(positions[i], placement);
        // What each vertex must have room for: the reach of the largest triangle it is a corner of.
        var needed = new float[positions.Length];
        for (int t = 0; t + 2 < indices.Length; t += 3)
        {
            float reach = ReachOf(placed[indices[t]], placed[indices[t + 1]], placed[indices[t + 2]]);
            for (int corner = 0; corner < 3; corner++) needed[indices[t + corner]] = MathF.Max(needed[indices[t + corner]], reach);
        }
        var room = new float[positions.Length];
        for (int v = 0; v < room.Length; v++) room[v] = needed[v] > 0 ? Room(placed[v], needed[v]) : 0f;
        for (int t = 0; t + 2 < indices.Length; t += 3)
        {
            int a = indices[t], b = indices[t + 1], c = indices[t + 2];
            if (!Fits(placed[a], placed[b], placed[c], room[a], room[b], room[c], 0)) return false;
        }
        return true;
    }

    /// <summary>How far every point of the triangle lies at most from its nearest corner.</summary>
    private static float ReachOf(Vector3 a, Vector3 b, Vector3 c) =>
        reach_per_side * MathF.Max(Vector3.Distance(a, b), MathF.Max(Vector3.Distance(b, c), Vector3.Distance(c, a)));

    /// <summary>
    /// Whether the triangle lies inside: every corner inside with more room than the triangle's reach, or else each
    /// quarter of it does, down to <see cref="deepest_split"/> halvings.
    /// </summary>
    private bool Fits(Vector3 a, Vector3 b, Vector3 c, float roomA, float roomB, float roomC, int depth)
    {
        if (roomA < 0 || roomB < 0 || roomC < 0) return false;
        float reach = ReachOf(a, b, c);
        if (roomA > reach && roomB > reach && roomC > reach) return true;
        if (depth == deepest_split) return false;
        Vector3 ab = (a + b) * 0.5f, bc = (b + c) * 0.5f, ca = (c + a) * 0.5f;
        // A quarter reaches half as far; the corners' room was found up to the whole triangle's reach, which covers it.
        float half = reach * 0.5f;
        float roomAb = Room(ab, half), roomBc = Room(bc, half), roomCa = Room(ca, half);
        return Fits(a, ab, ca, roomA, roomAb, roomCa, depth + 1) && Fits(ab, b, bc, roomAb, roomB, roomBc, depth + 1)
            && Fits(ca, bc, c, roomCa, roomBc, roomC, depth + 1) && Fits(ab, bc, ca, roomAb, roomBc, roomCa, depth + 1);
    }

    /// <summary>
    /// How far <paramref name="point"/> is from the surface, or a little more than <paramref name="needed"/> (at most
    /// the widest search) when it is farther; -1 when it is not inside.
    /// </summary>
    private float Room(Vector3 point, float needed) =>
        IsInside(point) ? Clearance(point, MathF.Min(needed * room_margin, widest_search_bins * bin)) : -1f;

    /// <summary>Whether the surface's line along x through <paramref name="point"/> shows it inside.</summary>
    private bool IsInside(Vector3 point)
    {
        if (!bounds.Contains(point)) return false;
        int j = Math.Min((int)((point.Y - bounds.Min.Y) / bin), ny - 1);
        int k = Math.Min((int)((point.Z - bounds.Min.Z) / bin), nz - 1);
        int all = 0, beyond = 0;
        foreach (int t in columns.In(j + k * ny))
        {
            if (CrossingX(corners[3 * t], corners[3 * t + 1], corners[3 * t + 2], new Vector2(point.Y, point.Z)) is not float x) continue;
            if (x == point.X) return false;
            all++;
            if (x > point.X) beyond++;
        }
        return all % 2 == 0 && beyond % 2 == 1;
    }

    /// <summary>The distance from <paramref name="point"/> to the nearest triangle of the surface, or <paramref name="limit"/> if none is nearer.</summary>
    private float Clearance(Vector3 point, float limit)
    {
        var (i0, i1, j0, j1, k0, k1) = BinBox(point - new Vector3(limit), point + new Vector3(limit));
        float nearest = limit * limit;
        for (int k = k0; k <= k1; k++)
            for (int j = j0; j <= j1; j++)
                for (int i = i0; i <= i1; i++)
                    foreach (int t in cells.In(i + nx * (j + ny * k)))
                    {
                        var closest = Triangles.ClosestPoint(point, corners[3 * t], corners[3 * t + 1], corners[3 * t + 2]);
                        nearest = MathF.Min(nearest, Vector3.DistanceSquared(point, closest));
                    }
        return MathF.Sqrt(nearest);
    }

    private IEnumerable<int> CellsOf(int triangle)
    {
        var (a, b, c) = (corners[3 * triangle], corners[3 * triangle + 1], corners[3 * triangle + 2]);
        var (i0, i1, j0, j1, k0, k1) = BinBox(Vector3.Min(a, Vector3.Min(b, c)), Vector3.Max(a, Vector3.Max(b, c)));
        for (int k = k0; k <= k1; k++)
            for (int j = j0; j <= j1; j++)
                for (int i = i0; i <= i1; i++) yield return i + nx * (j + ny * k);
    }

    private IEnumerable<int> ColumnsOf(int triangle)
    {
        var (a, b, c) = (corners[3 * triangle], corners[3 * triangle + 1], corners[3 * triangle + 2]);
        var (_, _, j0, j1, k0, k1) = BinBox(Vector3.Min(a, Vector3.Min(b, c)), Vector3.Max(a, Vector3.Max(b, c)));
        for (int k = k0; k <= k1; k++)
            for (int j = j0; j <= j1; j++) yield return j + k * ny;
    }

    private (int I0, int I1, int J0, int J1, int K0, int K1) BinBox(Vector3 min, Vector3 max)
    {
        var lo = (min - bounds.Min) / bin;
        var hi = (max - bounds.Min) / bin;
        return (Clamp(lo.X, nx), Clamp(hi.X, nx), Clamp(lo.Y, ny), Clamp(hi.Y, ny), Clamp(lo.Z, nz), Clamp(hi.Z, nz));
    }

    private static int Clamp(float at, int count) => Math.Clamp((int)MathF.Floor(at), 0, count - 1);

    /// <summary>
    /// Where the line along x through (y, z) = <paramref name="at"/> crosses the triangle; null when it passes
    /// outside or exactly over an edge.
    /// </summary>
    private static float? CrossingX(Vector3 a, Vector3 b, Vector3 c, Vector2 at)
    {
        var pa = new Vector2(a.Y, a.Z);
        var pb = new Vector2(b.Y, b.Z);
        var pc = new Vector2(c.Y, c.Z);
        float area = Cross(pb - pa, pc - pa);
        if (area == 0) return null;
        float wa = Cross(pc - pb, at - pb) / area;
        float wb = Cross(pa - pc, at - pc) / area;
        float wc = 1f - wa - wb;
        if (wa <= 0 || wb <= 0 || wc <= 0) return null;
        return wa * a.X + wb * b.X + wc * c.X;
    }

    private static float Cross(Vector2 u, Vector2 v) => u.X * v.Y - u.Y * v.X;

    /// <summary>For each bin, the triangles that may touch it, kept in one array.</summary>
    private sealed class BinLists
    {
        private readonly int[] starts;
        private readonly int[] items;

        public BinLists(int binCount, int triangleCount, Func<int, IEnumerable<int>> binsOf)
        {
            starts = new int[binCount + 1];
            for (int t = 0; t < triangleCount; t++)
                foreach (int b in binsOf(t)) starts[b + 1]++;
            for (int b = 0; b < binCount; b++) starts[b + 1] += starts[b];
            items = new int[starts[binCount]];
            var next = starts[..binCount];
            for (int t = 0; t < triangleCount; t++)
                foreach (int b in binsOf(t)) items[next[b]++] = t;
        }

        public ReadOnlySpan<int> In(int bin) => items.AsSpan(starts[bin], starts[bin + 1] - starts[bin]);
    }
}
