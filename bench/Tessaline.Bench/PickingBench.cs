/*
 * Builds a bumpy sphere mesh and casts the same random rays at it through its hierarchy and
 * against its full triangle list. Run times the hierarchy on 20,000 rays but the full test on only
 * the first 40, since that one visits 512,000 triangles per ray; both times are divided by their
 * own ray count before the ratio is taken. The 40 shared rays also serve as a check that both ways
 * find the same hit. A last timing sends all the rays through a PhysicsWorld holding the mesh on a
 * transformed node.
 */
using System.Diagnostics;
using System.Numerics;
using Tessaline.Platform.Mathematics;
using Tessaline.Platform.Physics;
using Tessaline.Platform.Rendering;
using Tessaline.Platform.Scenes;

namespace Tessaline.Bench;

/// <summary>Pick rays against a half-million-triangle surface: the per-mesh hierarchy against testing every triangle.</summary>
public sealed class PickingBench : IBenchmark
{
    /// <summary>
    /// Each of the 500 x 512 cells gives two triangles, 512,000 in all; the benchmark's description
    /// states this number as text, so change them together.
    /// </summary>
    private const int rings = 500;
    private const int segments = 512;
    private const int hierarchy_rays = 20_000;
    private const int brute_force_rays = 40;

    public string Name => "picking";

    public string Description => "pick rays on a 512k-triangle noisy sphere: hierarchy vs. every triangle";

    public void Run(TextWriter output)
    {
        var mesh = NoisySphere();
        output.WriteLine($"mesh: {mesh.TriangleCount:N0} triangles");

        var clock = Stopwatch.StartNew();
        // The property is read inside the timed span, so any building it does on this first use is
        // counted.
        var bvh = mesh.Bvh;
        output.WriteLine($"build: {clock.Elapsed.TotalMilliseconds:F0} ms, {bvh.NodeCount:N0} nodes");

        var random = new Random(7);
        // ToArray fixes the rays before any timing, so making them is not measured and each method
        // gets the same ones.
        var rays = Enumerable.Range(0, hierarchy_rays).Select(_ => RandomRay(random)).ToArray();
        var corners = Corners(mesh);

        // Warm both paths up so the jit has settled before anything is timed.
        for (int i = 0; i < 2000; i++) Hierarchy(bvh, rays[i]);
        for (int i = 0; i < 3; i++) BruteForce(corners, rays[i]);

        clock.Restart();
        int hits = 0;
        foreach (var ray in rays)
        {
            if (Hierarchy(bvh, ray) is not null) hits++;
        }
        double hierarchyMicros = clock.Elapsed.TotalMicroseconds / rays.Length;

        clock.Restart();
        var bruteResults = new float?[brute_force_rays];
        for (int i = 0; i < brute_force_rays; i++) bruteResults[i] = BruteForce(corners, rays[i]);
        double bruteMicros = clock.Elapsed.TotalMicroseconds / brute_force_rays;

        // Runs after both clocks have been read, so casting the 40 rays through the hierarchy
        // again costs neither result anything.
        int disagreements = Enumerable.Range(0, brute_force_rays).Count(i => !SameHit(bruteResults[i], Hierarchy(bvh, rays[i])));
        double worldMicros = ThroughPhysicsWorld(mesh, rays);

        output.WriteLine($"rays: {rays.Length:N0} through the hierarchy ({hits:N0} hit), {brute_force_rays} through every triangle; {disagreements} disagree");
        output.WriteLine($"hierarchy:      {hierarchyMicros,10:F2} us per ray");
        output.WriteLine($"every triangle: {bruteMicros,10:F2} us per ray");
        output.WriteLine($"ratio:          {bruteMicros / hierarchyMicros,10:F0}x");
        output.WriteLine($"PhysicsWorld.Raycast on a moved, turned, scaled collider: {worldMicros:F2} us per ray");
    }

    private static float? Hierarchy(MeshBvh bvh, Ray ray) =>
        bvh.Raycast(ray.Origin, ray.Direction, float.PositiveInfinity, out var hit) ? hit.Distance : null;

    /// <summary>The baseline at its best: corners already laid out per triangle, nothing allocated.</summary>
    private static float? BruteForce(Vector3[] corners, Ray ray)
    {
        // Infinity stands for no hit yet. The triangles are in no order along the ray, so the loop
        // cannot stop at the first hit and has to keep the nearest.
        float best = float.PositiveInfinity;
        for (int c = 0; c < corners.Length; c += 3)
        {
            if (RayTriangle.IntersectFront(ray.Origin, ray.Direction, corners[c], corners[c + 1], corners[c + 2], out float t) && t < best) best = t;
        }
        return float.IsPositiveInfinity(best) ? null : best;
    }

    /// <summary>
    /// Two misses agree, and a hit never agrees with a miss. Two hits may differ by less than
    /// 0.0001, which allows for rounding.
    /// </summary>
    private static bool SameHit(float? a, float? b) => a is null ? b is null : b is not null && MathF.Abs(a.Value - b.Value) < 1e-4f;

    /// <summary>The whole pick path (box reject, ray into local space, normal back out) on one collider.</summary>
    private static double ThroughPhysicsWorld(Mesh mesh, Ray[] rays)
    {
        var scene = new Scene("bench");
        scene.Add(new Node("body", new MeshCollider(mesh))
        {
            LocalPosition = new Vector3(0.2f, -0.1f, 0.3f),
            LocalEulerAngles = new Vector3(10f, 20f, 30f),
            LocalScale = new Vector3(1.1f, 0.9f, 1f),
        });
        var physics = new PhysicsWorld(() => scene);
        // The first 2,000 rays warm up this path too, before its own clock starts.
        for (int i = 0; i < 2000; i++) physics.Raycast(rays[i]);
        var clock = Stopwatch.StartNew();
        foreach (var ray in rays) physics.Raycast(ray);
        return clock.Elapsed.TotalMicroseconds / rays.Length;
    }

    /// <summary>From a random point 3 units out toward a random point within 1.2 of the centre: most rays hit, some miss.</summary>
    private static Ray RandomRay(Random random)
    {
        var origin = 3f * RandomUnit(random);
        // The cube root spreads the targets evenly through the ball's volume instead of crowding
        // them at the centre: a draw of 0.125 gives 0.5, so a distance of 0.6.
        var target = 1.2f * MathF.Cbrt(random.NextSingle()) * RandomUnit(random);
        return new Ray(origin, target - origin);
    }

    private static Vector3 RandomUnit(Random random)
    {
        // A uniform height with a uniform angle gives points spread evenly over the sphere. A draw
        // of 0.5 gives z = 0 and r = 1, a point on the equator.
        float z = 2f * random.NextSingle() - 1f;
        float angle = 2f * MathF.PI * random.NextSingle();
        float r = MathF.Sqrt(1f - z * z);
        return new Vector3(r * MathF.Cos(angle), r * MathF.Sin(angle), z);
    }

    private static Vector3[] Corners(Mesh mesh)
    {
        // Each group of three holds the first corner and then the two edges leading from it, not
        // three positions; BruteForce passes them to IntersectFront in that order.
        var corners = new Vector3[mesh.Indices.Length];
        for (int i = 0; i < mesh.Indices.Length; i += 3)
        {
            var a = mesh.Positions[mesh.Indices[i]];
            corners[i] = a;
            corners[i + 1] = mesh.Positions[mesh.Indices[i + 1]] - a;
            corners[i + 2] = mesh.Positions[mesh.Indices[i + 2]] - a;
        }
        return corners;
    }

    /// <summary>A latitude-longitude sphere with a bumpy radius, wound outward.</summary>
    private static Mesh NoisySphere()
    {
        // One column more than there are segments: the last repeats the angle of the first, so the
        // cells need no wrap-around at the seam.
        int columns = segments + 1;
        var positions = new Vector3[(rings + 1) * columns];
        for (int i = 0; i <= rings; i++)
        {
            float theta = MathF.PI * i / rings;
            for (int j = 0; j <= segments; j++)
            {
                float phi = 2f * MathF.PI * j / segments;
                // The factors of phi are whole numbers, so the bumps meet at the seam after a full
                // turn. The two waves together keep the radius between 0.95 and 1.05.
                float radius = 1f + 0.04f * MathF.Sin(13f * theta) * MathF.Cos(17f * phi) + 0.01f * MathF.Sin(41f * phi + 7f * theta);
                positions[i * columns + j] = radius * new Vector3(MathF.Sin(theta) * MathF.Cos(phi), MathF.Cos(theta), MathF.Sin(theta) * MathF.Sin(phi));
            }
        }
        var indices = new int[6 * rings * segments];
        int k = 0;
        for (int i = 0; i < rings; i++)
        {
            for (int j = 0; j < segments; j++)
            {
                // Corners a and d lie on ring i, b and c on the next. For the first cell they are
                // 0, 513, 514 and 1, giving triangles (0, 514, 513) and (0, 1, 514),
                // counter-clockwise seen from outside.
                int a = i * columns + j, b = a + columns, c = b + 1, d = a + 1;
                (indices[k], indices[k + 1], indices[k + 2]) = (a, c, b);
                (indices[k + 3], indices[k + 4], indices[k + 5]) = (a, d, c);
                k += 6;
            }
        }
        // Normals and texture coordinates stay zero but match the vertex count.
        return new Mesh("noisy sphere", positions, new Vector3[positions.Length], new Vector2[positions.Length], indices);
    }
}
