using System.Numerics;
using Tessaline.Content.Geometry;

namespace Tessaline.Content.DetailModels.Models;

/// <summary>
/// A block of trunk skin, surface at y = 0: the epidermis whole on the left half and split into its strata on the
/// right, dermis and hypodermis below; a hair follicle with its glands is cut lengthwise in the block's front face.
/// </summary>
public sealed class SkinSection : DetailDesign
{
    // Structures cut with the block lie in its front face; their section sits a hair in front so that it shows.
    private const float half = 1.5f, face = -half, section = face - 0.01f;

    public override string Root => "skin";

    public override float Magnification => 100f;

    public override int Version => 3;

    /// <summary>How far the dermal papillae push up into the epidermis.</summary>
    private static float Papillae(float x, float z)
    {
        float s = MathF.Sin(x * MathF.Tau / 0.3f) * MathF.Sin(z * MathF.Tau / 0.3f);
        return 0.07f * MathF.Max(s, 0f);
    }

    private static Func<float, float, float> Flat(float y) => (_, _) => y;

    private static Func<float, float, float> Wavy(float y, float share = 1f) => (x, z) => y + share * Papillae(x, z);

    protected override void Define()
    {
        Part("Epidermis", () => Shapes.Slab(half, Wavy(-0.2f), Flat(0f), x1: 0f, columns: 30, rows: 60));
        Part("Stratum corneum", () => Shapes.Slab(half, Flat(-0.04f), Flat(0f), x0: 0f, columns: 12, rows: 12));
        Part("Stratum granulosum", () => Shapes.Slab(half, Flat(-0.07f), Flat(-0.04f), x0: 0f, columns: 12, rows: 12));
        Part("Stratum spinosum", () => Shapes.Slab(half, Wavy(-0.16f, 0.8f), Flat(-0.07f), x0: 0f, columns: 30, rows: 60));
        Part("Stratum basale", () => Shapes.Slab(half, Wavy(-0.2f), Wavy(-0.16f, 0.8f), x0: 0f, columns: 30, rows: 60));
        Part("Dermal papillae", () => Shapes.Slab(half, Flat(-0.34f), Wavy(-0.2f), columns: 60, rows: 60));
        Part("Dermis", () => Shapes.Slab(half, Flat(-2.0f), Flat(-0.34f)));
        Part("Hypodermis", Fat);
        // Leaves the skin along the follicle's slant and lies over towards the surface, a short cut hair.
        Part("Hair shaft", () => Shapes.Tube(new[] { Follicle(0.25f), Follicle(0.7f), Follicle(1f), Follicle(1f) + new Vector3(0.13f, 0.11f, 0f), Follicle(1f) + new Vector3(0.34f, 0.17f, -0.02f) },
            Profiles.Keys((0f, 0.05f), (0.85f, 0.05f), (1f, 0.032f)), 10));
        Part("Hair follicle", () => Shapes.Blob(Shapes.CutFront(Sdf.Capsule(Follicle(0.1f), Follicle(0.92f), 0.13f).Shell(0.05f), section), 3000));
        Part("Hair bulb", () => Shapes.Blob(Shapes.CutFront(Sdf.Ellipsoid(Follicle(0.06f), new Vector3(0.2f, 0.2f, 0.2f)).SmoothSubtract(Sdf.Sphere(Follicle(0.03f), 0.09f), 0.03f), section), 1500));
        Part("Arrector pili muscle", () => Shapes.Tube(new[] { Follicle(0.5f) + new Vector3(0.08f, 0, 0.05f), new Vector3(0.1f, -0.7f, face), new Vector3(0.45f, -0.36f, face) }, Profiles.Linear(0.05f, 0.035f), 8));
        Part("Sebaceous gland", Sebaceous);
        Part("Sweat gland", () => Coil(new Vector3(0.9f, -2.15f, face), 0.25f, 0.035f, 71).Append(Duct(new Vector3(0.9f, -1.95f, face), 0.018f)));
        Part("Sweat pore", () => Solids.Torus(new Vector3(0.9f, 0.01f, face), Vector3.UnitY, 0.045f, 0.016f, 16, 6));
        Part("Apocrine gland", () => Coil(new Vector3(-1.0f, -2.5f, face), 0.45f, 0.06f, 72)
            .Append(Shapes.Tube(new[] { new Vector3(-1.0f, -2.1f, face), new Vector3(-0.75f, -1.4f, face), Follicle(0.62f) }, 0.04f, 6)));
        Part("Blood vessels", Vessels);
        Part("Lymph vessel", () => Shapes.Tube(Enumerable.Range(0, 8).Select(i => new Vector3(-half + 0.05f + i * 0.42f, -1.2f + 0.08f * MathF.Sin(i * 1.7f), face)).ToArray(), 0.045f, 8));
        Part("Nerve fibres", Nerves);
        Part("Meissner corpuscle", Meissner);
        Part("Pacinian corpuscle", () => Shapes.Blob(Shapes.CutFront(Sdf.Union(
            Sdf.Ellipsoid(new Vector3(0.35f, -2.6f, face), new Vector3(0.45f, 0.32f, 0.32f)).Shell(0.06f),
            Sdf.Ellipsoid(new Vector3(0.35f, -2.6f, face), new Vector3(0.3f, 0.2f, 0.2f)).Shell(0.05f),
            Sdf.Ellipsoid(new Vector3(0.35f, -2.6f, face), new Vector3(0.12f, 0.08f, 0.08f))), section), 3000));
    }

    /// <summary>A point on the follicle's axis, from its bulb (0) in the hypodermis to where it opens (1); it runs obliquely in the front face.</summary>
    private static Vector3 Follicle(float t) => Vector3.Lerp(new Vector3(-0.95f, -2.15f, face), new Vector3(0.25f, 0.0f, face), t);

    private static MeshBuilder Fat()
    {
        var lobules = new List<Sdf> { Sdf.RoundedBox(new Vector3(0, -2.75f, 0), new Vector3(half, 0.75f, half), 0.02f) };
        var random = new Random(73);
        foreach (var p in Shapes.Poisson(2f * half, 2f * half, 0.55f, 74))
        {
            lobules.Add(Sdf.Sphere(new Vector3(p.X - half, -2.05f + 0.05f * (float)random.NextDouble(), p.Y - half), 0.22f + 0.06f * (float)random.NextDouble()));
        }
        var block = Sdf.Blend(0.1f, lobules.ToArray());
        var box = new Sdf(p => MathF.Max(MathF.Abs(p.X) - half, MathF.Abs(p.Z) - half), block.Bounds);
        return Shapes.Blob(new Sdf(p => MathF.Max(block.Distance(p), box.Distance(p)), block.Bounds), 6000);
    }

    private static MeshBuilder Sebaceous()
    {
        var lobes = new List<MeshBuilder>();
        var random = new Random(75);
        var centre = Follicle(0.72f) + new Vector3(0.18f, -0.12f, 0f);
        for (int i = 0; i < 6; i++)
        {
            var offset = new Vector3((float)random.NextDouble() - 0.5f, (float)random.NextDouble() - 0.5f, ((float)random.NextDouble() - 0.5f) * 0.5f) * 0.25f;
            lobes.Add(Shapes.Ellipsoid(centre + offset, new Vector3(0.1f, 0.08f, 0.08f), 6, 10));
        }
        return Shapes.Join(lobes);
    }

    /// <summary>A ball of coiled tube: a spherical spiral whose turns precess, winding round inside a sphere of <paramref name="radius"/>.</summary>
    private static MeshBuilder Coil(Vector3 centre, float radius, float tube, int seed)
    {
        float phase = (float)new Random(seed).NextDouble() * MathF.Tau;
        var path = Enumerable.Range(0, 90).Select(i =>
        {
            float t = i / 89f * 8f * MathF.PI + phase, tilt = 0.37f * t;
            return centre + radius * 0.8f * new Vector3(MathF.Cos(t) * MathF.Cos(tilt), MathF.Sin(tilt) * 0.8f, MathF.Sin(t) * MathF.Cos(tilt));
        }).ToArray();
        return Shapes.Tube(path, tube, 6);
    }

    /// <summary>The eccrine duct: straight up through the dermis, then a spiral through the epidermis to its pore.</summary>
    private static MeshBuilder Duct(Vector3 from, float radius)
    {
        var path = new List<Vector3> { from, new(from.X, -0.4f, from.Z) };
        for (int i = 1; i <= 8; i++)
        {
            float a = i * MathF.PI / 2f;
            path.Add(new Vector3(from.X + 0.035f * MathF.Cos(a), -0.4f + 0.4f * i / 8f, from.Z + 0.035f * MathF.Sin(a)));
        }
        return Shapes.Tube(path, radius * 2f, 6);
    }

    private static MeshBuilder Vessels()
    {
        var pieces = new List<MeshBuilder>();
        foreach (float y in new[] { -1.95f, -0.38f })
        {
            float r = y < -1f ? 0.05f : 0.03f;
            for (int k = 0; k < 3; k++)
            {
                float z = face + k * 0.9f;
                pieces.Add(Shapes.Tube(Enumerable.Range(0, 7).Select(i => new Vector3(-half + 0.05f + i * 0.48f, y + 0.03f * MathF.Sin(i + k), z + 0.06f * MathF.Cos(i * 1.3f))).ToArray(), r, 6));
            }
        }
        for (int k = 0; k < 4; k++)
        {
            float x = -1.1f + k * 0.72f;
            pieces.Add(Shapes.Tube(new[] { new Vector3(x, -1.95f, face), new Vector3(x + 0.05f, -1.1f, face), new Vector3(x, -0.38f, face) }, 0.025f, 6));
            pieces.Add(Shapes.Tube(new[] { new Vector3(x, -0.38f, face), new Vector3(x + 0.04f, -0.26f, face), new Vector3(x + 0.08f, -0.38f, face) }, 0.012f, 6));
        }
        return Shapes.Join(pieces);
    }

    private static MeshBuilder Nerves()
    {
        var pieces = new List<MeshBuilder>();
        for (int k = 0; k < 5; k++)
        {
            float x = -1.3f + k * 0.6f;
            pieces.Add(Shapes.Tube(new[] { new Vector3(x, -2.4f, face), new Vector3(x + 0.1f, -1.3f, face), new Vector3(x - 0.05f, -0.5f, face), new Vector3(x, -0.22f, face) }, 0.015f, 5));
        }
        return Shapes.Join(pieces);
    }

    private static MeshBuilder Meissner()
    {
        var random = new Random(76);
        var bodies = new List<MeshBuilder>();
        var template = Shapes.Ellipsoid(new Vector3(0, 0.05f, 0), new Vector3(0.035f, 0.06f, 0.035f), 6, 8);
        for (int k = 0; k < 5; k++)
        {
            // Inside the papillae along the front face: peaks of the papilla pattern sit at odd multiples of 0.075.
            float x = -1.275f + k * 0.6f;
            bodies.Add(Shapes.Instance(template, new Vector3(x, -0.24f, face), Vector3.UnitY, random));
        }
        return Shapes.Join(bodies);
    }
}
