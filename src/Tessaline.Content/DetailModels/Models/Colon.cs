using System.Numerics;
using Tessaline.Content.Geometry;

namespace Tessaline.Content.DetailModels.Models;

/// <summary>
/// A straight stretch of transverse colon along x, its upper wall opened over the middle (the layers cut back in a
/// staircase) and intact haustra at both ends; taeniae, fat tags and the marginal artery lie on the outside.
/// </summary>
public sealed class Colon : DetailDesign
{
    // u = 0 points down, π/2 to the front (−z), π up, −π/2 to the back.
    private static readonly Sweep gut = new(new[] { new Vector3(-75, 0, 0), new Vector3(0, 0, 0), new Vector3(75, 0, 0) }, -Vector3.UnitY);
    private const float window = 1.15f, openFrom = 0.25f, openTo = 0.75f;
    private static readonly float[] layers = { 0f, 1f, 2f, 3.2f, 3.6f, 3.9f }; // mucosa … serosa, exaggerated ×2

    public override string Root => "Colon";

    public override float Magnification => 2f;

    public override int Version => 3;

    private static float Radius(float u, float v)
    {
        float x = (v - 0.5f) * 150f;
        float s = MathF.Sin(MathF.PI * x / 35f);
        return 27f + 5f * s * s;
    }

    protected override void Define()
    {
        Part("Haustra", () => Walls.Layer(gut, Radius, 0f, layers[^1], 0f, MathF.Tau, 0f, openFrom, 48, 40).Append(Walls.Layer(gut, Radius, 0f, layers[^1], 0f, MathF.Tau, openTo, 1f, 48, 40)));
        string[] names = { "Mucosa", "Submucosa", "Circular muscle", "Longitudinal muscle", "Serosa" };
        for (int k = 0; k < names.Length; k++)
        {
            int layer = k;
            float cut = window + 0.07f * layer;
            Part(names[k], () => Walls.Layer(gut, Radius, layers[layer], layers[layer + 1], -MathF.PI + cut, MathF.PI - cut, openFrom, openTo, 36, 40));
        }
        Part("Semilunar folds", Folds);
        Part("Taenia libera", () => Taenia(MathF.PI / 2f));
        Part("Taenia omentalis", () => Taenia(-1.85f));
        Part("Taenia mesocolica", () => Taenia(-0.95f));
        Part("Epiploic appendages", Appendages);
        // Ends just past the outermost vasa recta, short of the gut's cut ends.
        Part("Marginal artery", () => Shapes.Tube(Enumerable.Range(0, 9).Select(i => gut.Point(-0.95f, 0.07f + 0.86f * i / 8f, 48f)).ToArray(), 1.5f, 8));
        Part("Vasa recta", VasaRecta);
        Part("Colonic crypts", Crypts);
    }

    private static MeshBuilder Taenia(float u)
    {
        float half = 4f / 30f;
        return Walls.Layer(gut, Radius, layers[^1], layers[^1] + 1.2f, u - half, u + half, 0f, 1f, 4, 80);
    }

    /// <summary>Crescent ridges inside each constriction, spanning a third of the circumference on the intact lower wall.</summary>
    private static MeshBuilder Folds()
    {
        var folds = new List<MeshBuilder>();
        foreach (float x in new[] { -70f, -35f, 0f, 35f, 70f })
        {
            float v = x / 150f + 0.5f;
            var arc = Enumerable.Range(0, 9).Select(i => gut.Point(-1.05f + 2.1f * i / 8f, v, Radius(0, v) - 1.5f)).ToArray();
            folds.Add(Shapes.Tube(arc, Profiles.Keys((0f, 0.6f), (0.3f, 3f), (0.7f, 3f), (1f, 0.6f)), 10));
        }
        return Shapes.Join(folds);
    }

    /// <summary>Fat tags along two taeniae, at uneven gaps, each its own size and a little off the band's line.</summary>
    private static MeshBuilder Appendages()
    {
        var random = new Random(31);
        var tags = new List<MeshBuilder>();
        foreach (float band in new[] { -1.85f, MathF.PI / 2f })
        {
            for (float v = 0.03f + 0.04f * (float)random.NextDouble(); v < 0.97f; v += 0.035f + 0.07f * (float)random.NextDouble())
            {
                float u = band + 0.2f * ((float)random.NextDouble() - 0.5f);
                float size = 0.6f + 0.8f * (float)random.NextDouble();
                var f = gut.At(v);
                var outward = MathF.Cos(u) * f.Normal + MathF.Sin(u) * f.Binormal;
                var radii = new Vector3(4.5f, 8f, 2.5f) * size * new Vector3(0.8f + 0.4f * (float)random.NextDouble(), 1f, 1f);
                var tag = Shapes.Ellipsoid(new Vector3(0, radii.Y * 0.75f, 0), radii, 6, 10);
                tags.Add(Shapes.Instance(tag, gut.Point(u, v, Radius(u, v) + layers[^1]), outward, random));
            }
        }
        return Shapes.Join(tags);
    }

    private static MeshBuilder VasaRecta()
    {
        var vessels = new List<MeshBuilder>();
        for (int i = 0; i < 10; i++)
        {
            float v = 0.09f + 0.09f * i;
            var line = new[] { gut.Point(-0.95f, v, 48f), gut.Point(-0.7f, v, Radius(0, v) + 6f), gut.Point(0f, v, Radius(0, v) + 5f), gut.Point(0.8f, v, Radius(0, v) + 4.6f) };
            vessels.Add(Shapes.Tube(line, Profiles.Linear(0.8f, 0.45f), 6));
        }
        return Shapes.Join(vessels);
    }

    /// <summary>Short glands standing on the mucosa of the opened floor, packed by Poisson-disk sampling.</summary>
    private static MeshBuilder Crypts()
    {
        var random = new Random(34);
        var gland = Shapes.Ellipsoid(new Vector3(0, 0.2f, 0), new Vector3(0.5f, 0.9f, 0.5f), 4, 6);
        var glands = new List<MeshBuilder>();
        foreach (var p in Shapes.Poisson(30f, 30f, 1.8f, 35))
        {
            float v = 0.5f + (p.X - 15f) / 150f, u = (p.Y - 15f) / 27f;
            var f = gut.At(v);
            var inward = -(MathF.Cos(u) * f.Normal + MathF.Sin(u) * f.Binormal);
            glands.Add(Shapes.Instance(gland, gut.Point(u, v, Radius(u, v)), inward, random));
        }
        return Shapes.Join(glands);
    }
}
