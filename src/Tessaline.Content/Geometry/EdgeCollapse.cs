using System.Numerics;

namespace Tessaline.Content.Geometry;

/// <summary>
/// Quadric-error edge collapse on one mesh. Vertices at the same place are welded for the topology, while each corner
/// keeps its own texture vertex, so UV seams survive. A collapse is refused when it would flip or squash a face, pinch
/// the surface (link condition) or fold a border, so manifold closed meshes stay closed; the queue is ordered by cost,
/// then by vertex indices, so the result depends on nothing but the input.
/// </summary>
internal sealed class EdgeCollapse
{
    private const float weld_tolerance = 1e-5f;

    // Borders are held in place by planes through them, perpendicular to their faces, this much heavier than a face.
    private const double border_weight = 10;

    // A face may turn by at most about 78° in one collapse.
    private const float min_turn_cosine = 0.2f;

    // Among equally cheap collapses (flat regions) the short edges go first, which keeps the triangles well shaped.
    private const double length_weight = 1e-5;

    private readonly Vector3[] position;
    private readonly Quadric[] quadric;
    private readonly bool[] border;
    private readonly bool[] removed;
    private readonly int[] version;
    private readonly List<int>[] faces;
    private readonly int[] corner;
    private readonly int[] wedge;
    private readonly bool[] dead;
    private readonly int[] mark;
    private readonly MeshBuilder source;
    private readonly float areaFloor;
    private readonly PriorityQueue<Candidate, (double Cost, long Order)> queue = new();
    private readonly List<(int From, int To)> wedgeMap = new();
    private int stamp;
    private int live;

    public EdgeCollapse(MeshBuilder source)
    {
        this.source = source;
        var welded = Weld(source, out int count);
        position = new Vector3[count];
        for (int i = 0; i < source.VertexCount; i++) position[welded[i]] = source.Positions[i];

        var kept = new List<int>(source.Indices.Count);
        for (int t = 0; t < source.Indices.Count; t += 3)
        {
            int a = source.Indices[t], b = source.Indices[t + 1], c = source.Indices[t + 2];
            if (welded[a] == welded[b] || welded[b] == welded[c] || welded[a] == welded[c]) continue;
            kept.Add(a);
            kept.Add(b);
            kept.Add(c);
        }
        wedge = kept.ToArray();
        corner = new int[wedge.Length];
        for (int i = 0; i < wedge.Length; i++) corner[i] = welded[wedge[i]];
        live = wedge.Length / 3;
        dead = new bool[live];

        quadric = new Quadric[count];
        border = new bool[count];
        removed = new bool[count];
        version = new int[count];
        mark = new int[count];
        faces = new List<int>[count];
        for (int v = 0; v < count; v++) faces[v] = new List<int>(6);
        for (int t = 0; t < live; t++)
        {
            for (int k = 0; k < 3; k++) faces[corner[3 * t + k]].Add(t);
        }

        var extent = position.Length > 0 ? position.Aggregate(Vector3.Max) - position.Aggregate(Vector3.Min) : Vector3.Zero;
        areaFloor = MathF.Pow(extent.Length() * 1e-5f, 2);
        AccumulateQuadrics();
    }

    /// <summary>How many triangles are left.</summary>
    public int TriangleCount => live;

    /// <summary>Collapses the cheapest allowed edges until at most <paramref name="target"/> triangles are left or no edge may go.</summary>
    public void Run(int target)
    {
        // A refused edge is only queued again when one of its ends moves, yet moves around it can unblock it: once
        // the queue runs dry, every edge gets another chance, as long as that still gets somewhere.
        for (int before = int.MaxValue; live > target && live < before;)
        {
            before = live;
            if (queue.Count == 0) QueueAllEdges();
            while (live > target && queue.TryDequeue(out var candidate, out _))
            {
                if (removed[candidate.Keep] || removed[candidate.Drop]) continue;
                if (version[candidate.Keep] != candidate.KeepVersion || version[candidate.Drop] != candidate.DropVersion) continue;
                if (Allowed(candidate.Keep, candidate.Drop, candidate.Target)) Collapse(candidate.Keep, candidate.Drop, candidate.Target);
            }
        }
    }

    /// <summary>The remaining triangles with their texture vertices (and colours), moved to where their welded vertex went.</summary>
    public MeshBuilder ToBuilder()
    {
        var result = new MeshBuilder();
        var output = new int[source.VertexCount];
        Array.Fill(output, -1);
        var ids = new int[3];
        for (int t = 0; t < dead.Length; t++)
        {
            if (dead[t]) continue;
            for (int k = 0; k < 3; k++)
            {
                int w = wedge[3 * t + k];
                if (output[w] < 0) output[w] = result.AddVertex(position[corner[3 * t + k]], Vector3.UnitY, source.TexCoords[w], source.Colours?[w]);
                ids[k] = output[w];
            }
            result.AddTriangle(ids[0], ids[1], ids[2]);
        }
        return result.RecomputeNormals();
    }

    private static int[] Weld(MeshBuilder source, out int count)
    {
        var ids = new Dictionary<(long, long, long), int>(source.VertexCount);
        var welded = new int[source.VertexCount];
        for (int i = 0; i < welded.Length; i++)
        {
            var key = MeshValidation.Snap(source.Positions[i], weld_tolerance);
            if (!ids.TryGetValue(key, out int id)) ids.Add(key, id = ids.Count);
            welded[i] = id;
        }
        count = ids.Count;
        return welded;
    }

    private void AccumulateQuadrics()
    {
        var edges = SortedEdges();
        for (int t = 0; t < dead.Length; t++)
        {
            var (a, b, c) = (position[corner[3 * t]], position[corner[3 * t + 1]], position[corner[3 * t + 2]]);
            var cross = Vector3.Cross(b - a, c - a);
            float length = cross.Length();
            if (!(length > 0f)) continue;
            var plane = Quadric.Plane(cross / length, a, length * 0.5);
            for (int k = 0; k < 3; k++) quadric[corner[3 * t + k]] += plane;
        }

        // An edge used by one face is a border: keep it from sliding inwards. Edges used by more than two faces are
        // non-manifold and are never collapsed, so their ends count as borders too.
        for (int i = 0; i < edges.Count;)
        {
            int j = i;
            while (j < edges.Count && edges[j].Key == edges[i].Key) j++;
            if (j - i != 2)
            {
                var (u, v) = Ends(edges[i].Key);
                border[u] = border[v] = true;
                if (j - i == 1) AddBorderPlane(edges[i].Triangle, u, v);
            }
            i = j;
        }
    }

    private void AddBorderPlane(int t, int u, int v)
    {
        var (a, b, c) = (position[corner[3 * t]], position[corner[3 * t + 1]], position[corner[3 * t + 2]]);
        var faceNormal = Vector3.Cross(b - a, c - a);
        var along = position[v] - position[u];
        var normal = Vector3.Cross(along, faceNormal);
        if (!(normal.LengthSquared() > 0f)) return;
        var plane = Quadric.Plane(Vector3.Normalize(normal), position[u], along.LengthSquared() * border_weight);
        quadric[u] += plane;
        quadric[v] += plane;
    }

    private List<(long Key, int Triangle)> SortedEdges()
    {
        var edges = new List<(long Key, int Triangle)>(corner.Length);
        for (int t = 0; t < dead.Length; t++)
        {
            if (dead[t]) continue;
            for (int k = 0; k < 3; k++)
            {
                int u = corner[3 * t + k], v = corner[3 * t + (k + 1) % 3];
                edges.Add((Key(u, v), t));
            }
        }
        edges.Sort();
        return edges;
    }

    private void QueueAllEdges()
    {
        long previous = -1;
        foreach (var (key, _) in SortedEdges())
        {
            if (key == previous) continue;
            previous = key;
            var (u, v) = Ends(key);
            Queue(u, v);
        }
    }

    private static long Key(int u, int v) => u < v ? ((long)u << 32) | (uint)v : ((long)v << 32) | (uint)u;

    private static (int, int) Ends(long key) => ((int)(key >> 32), (int)(key & 0xffffffff));

    private void Queue(int u, int v)
    {
        if (border[u] && border[v] && !IsBorderEdge(u, v)) return;
        int keep = Math.Min(u, v), drop = Math.Max(u, v);
        var sum = quadric[keep] + quadric[drop];
        Vector3 target;
        if (border[keep] != border[drop])
        {
            // A border vertex stays on the border.
            target = border[keep] ? position[keep] : position[drop];
        }
        else
        {
            target = Placement(sum, position[keep], position[drop]);
        }
        double lengthSquared = Vector3.DistanceSquared(position[keep], position[drop]);
        double cost = sum.Error(target) + length_weight * lengthSquared * lengthSquared;
        queue.Enqueue(new Candidate(keep, drop, version[keep], version[drop], target), (cost, Key(keep, drop)));
    }

    private static Vector3 Placement(Quadric sum, Vector3 a, Vector3 b)
    {
        var middle = (a + b) * 0.5f;
        // Far-off optima come from nearly parallel planes; the ends and the middle are safer there.
        if (sum.TryMinimum(out var best) && Vector3.DistanceSquared(best, middle) <= Vector3.DistanceSquared(a, b)) return best;
        double atA = sum.Error(a), atB = sum.Error(b), atMiddle = sum.Error(middle);
        if (atMiddle <= atA && atMiddle <= atB) return middle;
        return atA <= atB ? a : b;
    }

    private bool IsBorderEdge(int u, int v)
    {
        int shared = 0;
        foreach (int t in faces[u])
        {
            if (!dead[t] && Has(t, v)) shared++;
        }
        return shared == 1;
    }

    private bool Has(int t, int v) => corner[3 * t] == v || corner[3 * t + 1] == v || corner[3 * t + 2] == v;

    private bool Allowed(int keep, int drop, Vector3 target)
    {
        int shared = 0;
        stamp++;
        foreach (int t in faces[keep])
        {
            if (dead[t]) continue;
            if (Has(t, drop))
            {
                shared++;
                int opposite = Opposite(t, keep, drop);
                if (LiveFaces(opposite) <= 3) return false;
            }
            for (int k = 0; k < 3; k++) mark[corner[3 * t + k]] = stamp;
        }
        if (shared is 0 or > 2) return false;
        if (shared == 2 && border[keep] && border[drop]) return false;

        // Link condition: the ends may share no neighbour other than the tips of the faces on the edge.
        int common = 0;
        int seen = ++stamp;
        foreach (int t in faces[drop])
        {
            if (dead[t]) continue;
            for (int k = 0; k < 3; k++)
            {
                int w = corner[3 * t + k];
                if (w == keep || w == drop || mark[w] != seen - 1) continue;
                mark[w] = seen;
                common++;
            }
        }
        if (common != shared) return false;
        return KeepsFaces(keep, drop, target) && KeepsFaces(drop, keep, target);
    }

    private int Opposite(int t, int u, int v)
    {
        for (int k = 0; k < 3; k++)
        {
            int w = corner[3 * t + k];
            if (w != u && w != v) return w;
        }
        return -1;
    }

    private int LiveFaces(int v)
    {
        int n = 0;
        foreach (int t in faces[v])
        {
            if (!dead[t]) n++;
        }
        return n;
    }

    /// <summary>Whether the faces around <paramref name="moved"/> that survive keep their facing and some area once it sits at <paramref name="target"/>.</summary>
    private bool KeepsFaces(int moved, int other, Vector3 target)
    {
        foreach (int t in faces[moved])
        {
            if (dead[t] || Has(t, other)) continue;
            var (a, b, c) = (position[corner[3 * t]], position[corner[3 * t + 1]], position[corner[3 * t + 2]]);
            var before = Vector3.Cross(b - a, c - a);
            if (corner[3 * t] == moved) a = target;
            else if (corner[3 * t + 1] == moved) b = target;
            else c = target;
            var after = Vector3.Cross(b - a, c - a);
            float afterLength = after.Length();
            if (afterLength * 0.5f <= areaFloor) return false;
            if (Vector3.Dot(before, after) <= min_turn_cosine * before.Length() * afterLength) return false;
        }
        return true;
    }

    private void Collapse(int keep, int drop, Vector3 target)
    {
        position[keep] = target;
        quadric[keep] += quadric[drop];
        border[keep] |= border[drop];
        removed[drop] = true;
        version[keep]++;

        // On the faces that vanish, the dropped end's texture vertex becomes the kept end's.
        wedgeMap.Clear();
        foreach (int t in faces[drop])
        {
            if (dead[t] || !Has(t, keep)) continue;
            int from = -1, to = -1;
            for (int k = 0; k < 3; k++)
            {
                if (corner[3 * t + k] == drop) from = wedge[3 * t + k];
                if (corner[3 * t + k] == keep) to = wedge[3 * t + k];
            }
            if (!wedgeMap.Exists(m => m.From == from)) wedgeMap.Add((from, to));
            dead[t] = true;
            live--;
        }

        var around = faces[keep];
        foreach (int t in faces[drop])
        {
            if (dead[t]) continue;
            for (int k = 0; k < 3; k++)
            {
                if (corner[3 * t + k] != drop) continue;
                corner[3 * t + k] = keep;
                foreach (var (from, to) in wedgeMap)
                {
                    if (wedge[3 * t + k] == from) wedge[3 * t + k] = to;
                }
            }
            around.Add(t);
        }
        faces[drop].Clear();
        around.RemoveAll(t => dead[t]);

        // Only the edges at the kept end change cost; the others' entries stay valid.
        stamp++;
        mark[keep] = stamp;
        foreach (int t in around)
        {
            for (int k = 0; k < 3; k++)
            {
                int w = corner[3 * t + k];
                if (mark[w] == stamp) continue;
                mark[w] = stamp;
                Queue(keep, w);
            }
        }
    }
}
