using System.Numerics;
using Tessaline.Content.Geometry;

namespace Tessaline.Content.DetailModels.Models;

/// <summary>
/// A block of jejunal wall, lumen up, with one circular fold across it: the layers are slabs whose sides are the
/// cut faces; villi stand on the mucosa by Poisson-disk sampling, and a magnified villus beside the block is cut open
/// to show its lacteal and capillaries.
/// </summary>
public sealed class Villi : DetailDesign
{
    private const float half = 2.5f, mucosaTop = 1.5f;

    public override string Root => "Villi";

    public override float Magnification => 60f;

    public override int Version => 3;

    /// <summary>The circular fold: a ridge across the block that lifts everything above the submucosa.</summary>
    private static float Fold(float x, float z) => 1.4f * MathF.Exp(-MathF.Pow(z / 0.7f, 2f));

    private static Func<float, float, float> Flat(float y) => (_, _) => y;

    private static Func<float, float, float> Folded(float y) => (x, z) => y + Fold(x, z);

    protected override void Define()
    {
        Part("Serosa", () => Shapes.Slab(half, Flat(0f), Flat(0.06f)));
        Part("Longitudinal muscle", () => Shapes.Slab(half, Flat(0.06f), Flat(0.22f)));
        Part("Myenteric nerve plexus", Plexus);
        Part("Circular muscle", () => Shapes.Slab(half, Flat(0.27f), Flat(0.6f)));
        Part("Submucosa", () => Shapes.Slab(half, Flat(0.6f), Flat(1.0f)));
        // The fold's core of submucosa; the mucosa above follows it.
        Part("Circular folds", () => Shapes.Slab(half, Flat(0.99f), Folded(1.0f), columns: 20, rows: 48));
        Part("Muscularis mucosae", () => Shapes.Slab(half, Folded(1.0f), Folded(1.06f), columns: 20, rows: 48));
        Part("Lamina propria", () => Shapes.Slab(half, Folded(1.06f), Folded(mucosaTop - 0.04f), columns: 20, rows: 48));
        Part("Epithelium", () => Shapes.Slab(half, Folded(mucosaTop - 0.04f), Folded(mucosaTop), columns: 20, rows: 48));
        Part("Villus", VilliField);
        Part("Crypts of Lieberkühn", Crypts);
        Part("Lacteal", () => Shapes.Tube(new[] { Inset(0, 0.2f), Inset(0, 1.2f), Inset(0, 2.4f) }, Profiles.Keys((0f, 0.09f), (0.9f, 0.09f), (1f, 0.05f)), 10));
        Part("Villus capillary network", Capillaries);
        // Through the submucosa from cut face to cut face, their sections showing on both.
        Part("Mesenteric vessels", () => Shapes.Join(new[] { (-1.4f, 0.14f), (-1.05f, 0.16f), (1.6f, 0.08f) }.Select(v =>
            Shapes.Tube(new[] { new Vector3(-half - 0.02f, 0.8f, v.Item1), new Vector3(0f, 0.8f, v.Item1 + 0.08f), new Vector3(half + 0.02f, 0.8f, v.Item1) }, v.Item2, 12))));
    }

    private static Vector3 Inset(float x, float y) => new(half + 1.2f + x, mucosaTop + y, 0f);

    private static MeshBuilder VilliField()
    {
        var random = new Random(61);
        var villus = new SweptTube(new[] { Vector3.Zero, new Vector3(0, 0.7f, 0) }, Profiles.Linear(0.13f, 0.1f), Profiles.Linear(0.095f, 0.075f)) { Sides = 7, RingSpacing = 0.35f }.Build();
        var pieces = new List<MeshBuilder>();
        foreach (var p in Shapes.Poisson(2f * half - 0.2f, 2f * half - 0.2f, 0.3f, 62))
        {
            float x = p.X - half + 0.1f, z = p.Y - half + 0.1f;
            pieces.Add(Shapes.Instance(villus, new Vector3(x, mucosaTop + Fold(x, z) - 0.08f, z), Vector3.UnitY, random));
        }
        // The magnified villus beside the block, its front half cut away.
        pieces.Add(Shapes.Blob(Shapes.CutFront(Sdf.Ellipsoid(Inset(0, 1.2f), new Vector3(0.45f, 1.3f, 0.45f)), 0f), 1500));
        // Its plinth, and a leader from the plinth to the mucosa's edge, mark it as a blow-up of one villus.
        pieces.Add(Shapes.Ellipsoid(Inset(0, -0.12f), new Vector3(0.62f, 0.04f, 0.62f), 6, 24));
        pieces.Add(Shapes.Tube(new[] { Inset(-0.62f, -0.12f), new Vector3(half + 0.2f, mucosaTop - 0.1f, 0f), new Vector3(half - 0.05f, mucosaTop - 0.05f, 0f) }, 0.02f, 6));
        return Shapes.Join(pieces);
    }

    private static MeshBuilder Capillaries()
    {
        var up = Shapes.Tube(new[] { Inset(-0.3f, 0.1f), Inset(-0.33f, 1.2f), Inset(-0.22f, 2.2f), Inset(0f, 2.45f), Inset(0.22f, 2.2f), Inset(0.33f, 1.2f), Inset(0.3f, 0.1f) }, 0.035f, 6);
        var loops = Enumerable.Range(0, 6).Select(i => Shapes.Tube(new[] { Inset(-0.32f, 0.3f + 0.35f * i), Inset(0f, 0.42f + 0.35f * i), Inset(0.32f, 0.3f + 0.35f * i) }, 0.025f, 6));
        return Shapes.Join(loops.Prepend(up));
    }

    private static MeshBuilder Crypts()
    {
        var random = new Random(63);
        var crypt = Shapes.Ellipsoid(new Vector3(0, -0.15f, 0), new Vector3(0.05f, 0.2f, 0.05f), 4, 6);
        var pieces = new List<MeshBuilder>();
        foreach (var p in Shapes.Poisson(2f * half - 0.2f, 0.2f, 0.16f, 64))
        {
            float x = p.X - half + 0.1f, z = -half + 0.02f + p.Y * 0.2f;
            pieces.Add(Shapes.Instance(crypt, new Vector3(x, mucosaTop + Fold(x, z) - 0.02f, z), Vector3.UnitY, random));
        }
        return Shapes.Join(pieces);
    }

    /// <summary>A net of nerve threads between the two muscle layers, bulging out of the cut face a little.</summary>
    private static MeshBuilder Plexus()
    {
        var random = new Random(65);
        var threads = new List<MeshBuilder>();
        for (int i = 0; i < 6; i++)
        {
            float c = -half + 0.3f + i * 0.85f;
            var alongX = Enumerable.Range(0, 8).Select(k => new Vector3(-half + k * (2 * half) / 7f, 0.245f, c + 0.15f * ((float)random.NextDouble() - 0.5f))).ToArray();
            var alongZ = Enumerable.Range(0, 8).Select(k => new Vector3(c + 0.15f * ((float)random.NextDouble() - 0.5f), 0.245f, -half + k * (2 * half) / 7f)).ToArray();
            threads.Add(Shapes.Tube(alongX, 0.03f, 5));
            threads.Add(Shapes.Tube(alongZ, 0.03f, 5));
        }
        return Shapes.Join(threads);
    }
}
