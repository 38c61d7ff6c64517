using System.Numerics;
using Tessaline.Content.Geometry;

namespace Tessaline.Content.DetailModels.Models;

/// <summary>
/// One acinus in real millimetres (about 3 mm across): the terminal bronchiole branching into respiratory
/// bronchioles and alveolar ducts that end in grape-like sacs; alveoli along the ducts are drawn cut open (cups
/// facing the viewer at −z), capillaries wrap the sacs, and the arteriole and venule run beside the airways.
/// </summary>
public sealed class Alveoli : DetailDesign
{
    private const float sacRadius = 0.32f, alveolusRadius = 0.12f;

    public override string Root => "Alveoli";

    public override float Magnification => 150f;

    private static readonly Vector3 stemStart = new(0, -1.6f, 0), stemEnd = new(0, -0.7f, 0);

    /// <summary>The two respiratory bronchioles, from the stem's end.</summary>
    private static Vector3[] Respiratory() => new[] { stemEnd + new Vector3(-0.55f, 0.8f, 0.05f), stemEnd + new Vector3(0.6f, 0.75f, -0.05f) };

    /// <summary>Alveolar ducts: two or three from each respiratory bronchiole's end.</summary>
    private static (Vector3 From, Vector3 To)[] Ducts()
    {
        var ducts = new List<(Vector3, Vector3)>();
        var r = Respiratory();
        ducts.Add((r[0], r[0] + new Vector3(-0.7f, 0.45f, 0.1f)));
        ducts.Add((r[0], r[0] + new Vector3(-0.1f, 0.85f, -0.1f)));
        ducts.Add((r[1], r[1] + new Vector3(0.05f, 0.85f, 0.1f)));
        ducts.Add((r[1], r[1] + new Vector3(0.7f, 0.5f, 0f)));
        ducts.Add((r[1], r[1] + new Vector3(0.75f, -0.25f, 0.1f)));
        return ducts.ToArray();
    }

    protected override void Define()
    {
        Part("Terminal bronchiole", () => Shapes.Tube(new[] { stemStart, Vector3.Lerp(stemStart, stemEnd, 0.5f), stemEnd }, 0.3f, 16));
        Part("Respiratory bronchioles", () => Shapes.Join(Respiratory().Select(end => Shapes.Tube(new[] { stemEnd, Vector3.Lerp(stemEnd, end, 0.5f) + new Vector3(0, 0.05f, 0), end }, Profiles.Linear(0.25f, 0.22f), 14))));
        Part("Alveolar ducts", () => Shapes.Join(Ducts().Select(d => Shapes.Tube(new[] { d.From, Vector3.Lerp(d.From, d.To, 0.5f), d.To }, 0.19f, 12))));
        Part("Alveolar sacs", Sacs);
        Part("Alveolus", Cups);
        Part("Pores of Kohn", Pores);
        Part("Pulmonary arteriole", () => Shapes.Tube(new[] { stemStart + new Vector3(0.42f, 0, 0.1f), stemEnd + new Vector3(0.38f, 0, 0.1f), Respiratory()[1] + new Vector3(0.05f, -0.2f, 0.3f), Ducts()[3].To + new Vector3(0, -0.2f, 0.35f) }, Profiles.Linear(0.09f, 0.05f), 10));
        Part("Pulmonary venule", () => Shapes.Tube(new[] { Ducts()[0].To + new Vector3(-0.35f, -0.2f, 0.3f), Respiratory()[0] + new Vector3(-0.45f, -0.3f, 0.3f), stemStart + new Vector3(-0.5f, 0.2f, 0.15f) }, Profiles.Linear(0.06f, 0.09f), 10));
        Part("Capillary network", Capillaries);
        Part("Smooth muscle", SmoothMuscle);
        Part("Elastic fibres", () => Shapes.Join(Ducts().Select(d => Solids.Torus(d.To - Vector3.Normalize(d.To - d.From) * 0.05f, Vector3.Normalize(d.To - d.From), 0.2f, 0.008f, 24, 5))));
    }

    /// <summary>Where a sac's alveoli sit: spread over a sphere round the duct's end by Poisson-disk sampling of (azimuth, height).</summary>
    private static IEnumerable<(Vector3 Centre, Vector3 Outward)> SacAlveoli(int duct)
    {
        var (from, to) = Ducts()[duct];
        var centre = to + Vector3.Normalize(to - from) * 0.2f;
        foreach (var p in Shapes.Poisson(MathF.Tau, 2f, 0.62f, 141 + duct))
        {
            float z = p.Y - 1f, ring = MathF.Sqrt(1f - z * z);
            var outward = new Vector3(ring * MathF.Cos(p.X), z, ring * MathF.Sin(p.X));
            yield return (centre + outward * sacRadius, outward);
        }
    }

    private static MeshBuilder Sacs()
    {
        var random = new Random(151);
        var alveolus = Shapes.Ellipsoid(Vector3.Zero, new Vector3(alveolusRadius), 6, 10);
        return Shapes.Join(Enumerable.Range(0, Ducts().Length).SelectMany(SacAlveoli).Select(a => Shapes.Instance(alveolus, a.Centre, a.Outward, random)));
    }

    /// <summary>Alveoli budding along the ducts and bronchioles, drawn as open cups (thin half shells) facing the viewer.</summary>
    private static MeshBuilder Cups()
    {
        // A half shell bowl-up along +y (rim at y = 0), so that standing it along +z opens it towards the viewer.
        var cup = new ThickPatch(Shapes.SphereSurface(Vector3.Zero, alveolusRadius)) { U0 = 0f, U1 = MathF.Tau, PeriodicU = true, V0 = 0.15f, V1 = MathF.PI / 2f, ColumnsU = 14, RowsV = 6, Inner = (_, _) => -0.01f, Outer = (_, _) => 0.01f }
            .Build().Transform(Matrix4x4.CreateRotationX(-MathF.PI / 2f));
        var random = new Random(152);
        var cups = new List<MeshBuilder>();
        foreach (var (from, to) in Ducts())
        {
            var along = Vector3.Normalize(to - from);
            var side = Vector3.Normalize(Vector3.Cross(along, Vector3.UnitZ));
            for (int i = 0; i < 4; i++)
            {
                float t = 0.15f + 0.22f * i;
                foreach (float s in new[] { -1f, 1f })
                {
                    var at = Vector3.Lerp(from, to, t) + side * s * 0.24f + new Vector3(0, 0, -0.02f);
                    cups.Add(Shapes.Instance(cup, at, Vector3.UnitZ, random));
                }
            }
        }
        return Shapes.Join(cups);
    }

    private static MeshBuilder Pores()
    {
        var pores = new List<MeshBuilder>();
        for (int d = 0; d < Ducts().Length; d++)
        {
            foreach (var (centre, outward) in SacAlveoli(d).Take(3)) pores.Add(Solids.Torus(centre + outward * alveolusRadius, outward, 0.012f, 0.005f, 12, 5));
        }
        return Shapes.Join(pores);
    }

    /// <summary>Fine loops round every third sac alveolus, two crossed great circles on each.</summary>
    private static MeshBuilder Capillaries()
    {
        var loops = new List<MeshBuilder>();
        for (int d = 0; d < Ducts().Length; d++)
        {
            int k = 0;
            foreach (var (centre, outward) in SacAlveoli(d))
            {
                if (k++ % 3 != 0) continue;
                var a = Vector3.Normalize(Vector3.Cross(outward, Vector3.UnitY + new Vector3(0.3f, 0, 0)));
                var b = Vector3.Cross(outward, a);
                for (int l = 0; l < 2; l++)
                {
                    float angle = l * MathF.PI / 2f;
                    var axis1 = MathF.Cos(angle) * a + MathF.Sin(angle) * b;
                    var loop = Enumerable.Range(0, 13).Select(i => centre + (alveolusRadius + 0.008f) * (MathF.Cos(i * MathF.Tau / 12f) * axis1 + MathF.Sin(i * MathF.Tau / 12f) * outward)).ToArray();
                    loops.Add(Shapes.Tube(loop, 0.006f, 4));
                }
            }
        }
        return Shapes.Join(loops);
    }

    /// <summary>Spiral bands of smooth muscle round the terminal and respiratory bronchioles.</summary>
    private static MeshBuilder SmoothMuscle()
    {
        MeshBuilder Helix(Vector3 from, Vector3 to, float radius)
        {
            var along = to - from;
            var a = Vector3.Normalize(Vector3.Cross(Vector3.Normalize(along), Vector3.UnitZ));
            var b = Vector3.Cross(Vector3.Normalize(along), a);
            var path = Enumerable.Range(0, 49).Select(i =>
            {
                float t = i / 48f, angle = t * 4f * MathF.Tau;
                return from + along * t + radius * (MathF.Cos(angle) * a + MathF.Sin(angle) * b);
            }).ToArray();
            return Shapes.Tube(path, 0.022f, 6);
        }
        return Shapes.Join(Respiratory().Select(end => Helix(stemEnd, end, 0.26f)).Prepend(Helix(stemStart, stemEnd, 0.31f)));
    }
}
