using System.Numerics;
using Tessaline.Content.Geometry;

namespace Tessaline.Content.DetailModels.Models;

/// <summary>
/// Both dental arches (+z forward, +y up, origin between the central incisors' edges) set in alveolar ridges with a gum
/// collar, and in front of them one tooth of each type cut in half lengthwise: its enamel, dentin, pulp, cementum,
/// periodontal ligament, socket and the vessels and nerve entering at the apex are the tissue parts.
/// </summary>
public sealed class Teeth : DetailDesign
{
    private enum Form { Incisor, Canine, Premolar, Molar }

    /// <summary>Per type, upper then lower: crown height, root length, crown width and depth, roots.</summary>
    private static readonly (string Name, Form Form, float[] Crown, float[] Root, float[] Width, float[] Depth, int[] Roots)[] types =
    {
        ("central incisor", Form.Incisor, new[] { 10.5f, 9f }, new[] { 13f, 12.5f }, new[] { 8.5f, 5f }, new[] { 7f, 6f }, new[] { 1, 1 }),
        ("lateral incisor", Form.Incisor, new[] { 9f, 9.5f }, new[] { 13f, 14f }, new[] { 6.5f, 5.5f }, new[] { 6f, 6.5f }, new[] { 1, 1 }),
        ("canine", Form.Canine, new[] { 10f, 11f }, new[] { 17f, 16f }, new[] { 7.5f, 7f }, new[] { 8f, 7.5f }, new[] { 1, 1 }),
        ("first premolar", Form.Premolar, new[] { 8.5f, 8.5f }, new[] { 14f, 14f }, new[] { 7f, 7f }, new[] { 9f, 7.5f }, new[] { 2, 1 }),
        ("second premolar", Form.Premolar, new[] { 8.5f, 8f }, new[] { 14f, 14.5f }, new[] { 6.5f, 7f }, new[] { 9f, 8f }, new[] { 1, 1 }),
        ("first molar", Form.Molar, new[] { 7.5f, 7.5f }, new[] { 12.5f, 14f }, new[] { 10f, 11f }, new[] { 11f, 10.5f }, new[] { 3, 2 }),
        ("second molar", Form.Molar, new[] { 7f, 7f }, new[] { 11.5f, 13f }, new[] { 9f, 10.5f }, new[] { 11f, 10f }, new[] { 3, 2 }),
        ("third molar", Form.Molar, new[] { 6.5f, 7f }, new[] { 11f, 11f }, new[] { 8.5f, 10f }, new[] { 10f, 9.5f }, new[] { 3, 2 }),
    };

    private const float specimenZ = 62f, specimenY = -40f;

    public override string Root => "Teeth";

    public override float Magnification => 3f;

    public override int Version => 3;

    protected override void Define()
    {
        foreach (bool upper in new[] { true, false })
        {
            foreach (int side in new[] { -1, 1 })
            {
                for (int t = 0; t < types.Length; t++)
                {
                    int type = t, s = side;
                    bool u = upper;
                    Part($"{(upper ? "Upper" : "Lower")} {(side < 0 ? "right" : "left")} {types[t].Name}", () => Shapes.Blob(Tooth(type, u).Transformed(Placement(type, u, s)), 900));
                }
            }
        }
        // Each tissue's section lies a little in front of the one around it, so that no two cut faces coincide.
        Part("Enamel", () => Specimens(Enamel, 6000, 0.4f));
        Part("Dentin", () => Specimens(Dentin, 6000, 0.3f));
        Part("Pulp", () => Specimens(t => Pulp(t), 3500, 0.5f));
        Part("Cementum", () => Specimens(t => RootShell(Tooth(t, false), 0.45f), 4000, 0.2f));
        Part("Periodontal ligament", () => Specimens(t => RootShell(Tooth(t, false).Inflate(0.6f), 0.5f), 4000, 0.1f));
        Part("Alveolar bone", () => Shapes.Join(new[] { Ridge(true, 13f, 6f, 10f), Ridge(false, 13f, 6f, 10f), Specimens(Socket, 5000, 0f) }));
        // A thin cuff over the ridge's edge round the necks, not a rolled band.
        Part("Gum", () => Shapes.Join(new[] { Ridge(true, 3.2f, 7.9f, 1.6f), Ridge(false, 3.2f, 7.9f, 1.6f), Specimens(Collar, 3000, 0.15f) }));
        Part("Nerve and blood vessels", Bundles);
    }

    private static int Row(bool upper) => upper ? 0 : 1;

    /// <summary>A tooth standing crown up on y = 0 (the neck), root down.</summary>
    private static Sdf Tooth(int t, bool upper)
    {
        var (_, form, crownH, rootL, width, depth, roots) = types[t];
        int r = Row(upper);
        float h = crownH[r], w = width[r] / 2f, d = depth[r] / 2f, l = rootL[r];
        var crown = form switch
        {
            Form.Incisor => Sdf.Ellipsoid(new Vector3(0, h * 0.5f, 0), new Vector3(w, h * 0.6f, d * 0.65f)),
            Form.Canine => Sdf.RoundCone(new Vector3(0, h * 0.25f, 0), new Vector3(0, h * 0.95f, 0), w * 0.9f, 1f),
            Form.Premolar => Sdf.Blend(1.5f, Sdf.Ellipsoid(new Vector3(0, h * 0.45f, 0), new Vector3(w, h * 0.5f, d)), Sdf.Sphere(new Vector3(0, h * 0.8f, d * 0.4f), w * 0.55f), Sdf.Sphere(new Vector3(0, h * 0.7f, -d * 0.4f), w * 0.5f)),
            _ => Sdf.Blend(1.5f, new[] { Sdf.RoundedBox(new Vector3(0, h * 0.42f, 0), new Vector3(w, h * 0.42f, d), 2.5f) }
                .Concat(new[] { (1, 1), (1, -1), (-1, 1), (-1, -1) }.Select(c => Sdf.Sphere(new Vector3(c.Item1 * w * 0.45f, h * 0.8f, c.Item2 * d * 0.45f), w * 0.42f))).ToArray()),
        };
        var rootList = roots[r] switch
        {
            1 => new[] { Vector3.Zero },
            2 => form == Form.Molar ? new[] { new Vector3(w * 0.5f, 0, 0), new Vector3(-w * 0.5f, 0, 0) } : new[] { new Vector3(0, 0, d * 0.45f), new Vector3(0, 0, -d * 0.45f) },
            _ => new[] { new Vector3(w * 0.45f, 0, d * 0.4f), new Vector3(-w * 0.45f, 0, d * 0.4f), new Vector3(0, 0, -d * 0.5f) },
        };
        float rootRadius = MathF.Min(w, d) * (rootList.Length == 1 ? 0.75f : 0.45f);
        var parts = rootList.Select(o => Sdf.RoundCone(o * 0.3f + new Vector3(0, h * 0.2f, 0), o + new Vector3(0, -l, 0), rootRadius, 0.9f)).Prepend(crown).ToArray();
        return Sdf.Blend(1.5f, parts);
    }

    /// <summary>Where a tooth of the arch sits: along a parabolic arch, crowns meeting at y = 0, facing outward.</summary>
    private static Matrix4x4 Placement(int t, bool upper, int side)
    {
        var (at, facing) = ArchPoint(t, upper);
        var turn = Matrix4x4.CreateRotationY(MathF.Atan2(facing.X, facing.Z));
        var flip = upper ? Matrix4x4.CreateRotationZ(MathF.PI) : Matrix4x4.Identity;
        var place = flip * turn * Matrix4x4.CreateTranslation(at + new Vector3(0, upper ? types[t].Crown[0] + 0.5f : -types[t].Crown[1] - 0.5f, 0));
        return side > 0 ? place : place * Matrix4x4.CreateScale(-1f, 1f, 1f);
    }

    /// <summary>The neck point of tooth <paramref name="t"/> (left side, +x) on its arch and the outward direction there.</summary>
    private static (Vector3 At, Vector3 Outward) ArchPoint(int t, bool upper)
    {
        int r = Row(upper);
        float along = types.Take(t).Sum(x => x.Width[r]) + types[t].Width[r] / 2f;
        float total = types.Sum(x => x.Width[r]);
        float s = along / total;
        var p = Arch(s, upper);
        var tangent = Vector3.Normalize(Arch(s + 0.01f, upper) - p);
        return (p, Vector3.Normalize(new Vector3(tangent.Z, 0, -tangent.X)) * -1f);
    }

    /// <summary>The arch curve at <paramref name="s"/> ∈ [−1, 1] (0 at the midline, ±1 behind the third molars; +s is the left side).</summary>
    private static Vector3 Arch(float s, bool upper)
    {
        float halfWidth = upper ? 27f : 24f, depth = upper ? 45f : 40f;
        return new Vector3(halfWidth * MathF.Sin(s * 1.35f) / MathF.Sin(1.35f), 0, 28f - depth * s * s);
    }

    /// <summary>The alveolar ridge (or gum) along an arch, round the teeth's necks and roots.</summary>
    private static MeshBuilder Ridge(bool upper, float aboveNeck, float halfWidth, float halfHeight)
    {
        float y = upper ? types[0].Crown[0] + 0.5f + aboveNeck : -types[0].Crown[1] - 0.5f - aboveNeck;
        var path = Enumerable.Range(-10, 21).Select(i => Arch(i / 10f, upper) + new Vector3(0, y, 0)).ToArray();
        // Flat-sided like the bone of the jaws round the roots, not a round roll.
        return new SweptTube(path, Profiles.Constant(halfHeight), Profiles.Constant(halfWidth))
        {
            Sides = 16, RingSpacing = 4f, Reference = Vector3.UnitY, Shape = SectionShape.Superellipse, Exponent = 3.5f,
        }.Build();
    }

    private static Vector3 SpecimenAt(int t) => new(-56f + t * 16f, specimenY, specimenZ);

    /// <summary>The union over the eight specimen teeth of one tissue, each cut in half by the plane through its long axis (the front half removed).</summary>
    private static MeshBuilder Specimens(Func<int, Sdf> tissue, int budget, float forward)
    {
        var fields = Enumerable.Range(0, types.Length).Select(t => tissue(t).Transformed(Matrix4x4.CreateTranslation(SpecimenAt(t)))).ToArray();
        var all = Sdf.Union(fields);
        return Shapes.Blob(new Sdf(p => MathF.Max(all.Distance(p), p.Z - specimenZ - forward), all.Bounds), budget, finest: 0.45f);
    }

    private static Sdf Crown(Sdf field) => new(p => MathF.Max(field.Distance(p), -p.Y), field.Bounds);

    private static Sdf Enamel(int t)
    {
        var tooth = Tooth(t, false);
        return Crown(tooth.SmoothSubtract(tooth.Inflate(-1.8f), 0.3f));
    }

    private static Sdf Dentin(int t)
    {
        var tooth = Tooth(t, false);
        var inner = new Sdf(p => tooth.Distance(p) + 0.45f + 1.35f * Math.Clamp(0.5f + p.Y / 2f, 0f, 1f), tooth.Bounds);
        return inner.SmoothSubtract(Pulp(t), 0.3f);
    }

    private static Sdf Pulp(int t)
    {
        var (_, _, crownH, rootL, width, _, _) = types[t];
        return Sdf.Blend(1f, Sdf.Ellipsoid(new Vector3(0, crownH[1] * 0.3f, 0), new Vector3(width[1] * 0.22f, crownH[1] * 0.3f, width[1] * 0.2f)),
            Sdf.RoundCone(new Vector3(0, 0, 0), new Vector3(0, -rootL[1] + 1f, 0), 1.1f, 0.45f));
    }

    /// <summary>A shell of <paramref name="thickness"/> inside the surface of <paramref name="outer"/>, below the neck only.</summary>
    private static Sdf RootShell(Sdf outer, float thickness) =>
        new(p => MathF.Max(MathF.Max(outer.Distance(p), -(outer.Distance(p) + thickness)), p.Y + 0.3f), outer.Bounds);

    private static Sdf Socket(int t)
    {
        var l = types[t].Root[1];
        var block = Sdf.RoundedBox(new Vector3(0, -l / 2f - 1.5f, 0), new Vector3(7.5f, l / 2f + 1.5f, 6.5f), 1.5f);
        return block.SmoothSubtract(Tooth(t, false).Inflate(0.6f), 0.2f);
    }

    private static Sdf Collar(int t) => Sdf.Torus(new Vector3(0, 1f, 0), Vector3.UnitY, MathF.Min(types[t].Width[1], types[t].Depth[1]) * 0.5f + 0.6f, 1.4f);

    /// <summary>An artery, a vein and a nerve entering each specimen at its apex and running up its canal.</summary>
    private static MeshBuilder Bundles()
    {
        var threads = new List<MeshBuilder>();
        for (int t = 0; t < types.Length; t++)
        {
            var apex = SpecimenAt(t) + new Vector3(0, -types[t].Root[1] + 1f, 0);
            for (int k = -1; k <= 1; k++)
            {
                var offset = new Vector3(k * 0.35f, 0, -0.2f);
                threads.Add(Shapes.Tube(new[] { apex + offset + new Vector3(k * 2f, -8f, 0), apex + offset, SpecimenAt(t) + offset + new Vector3(0, types[t].Crown[1] * 0.3f, 0) }, 0.2f, 5));
            }
        }
        return Shapes.Join(threads);
    }
}
