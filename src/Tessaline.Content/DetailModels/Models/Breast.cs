using System.Numerics;
using Tessaline.Content.Geometry;

namespace Tessaline.Content.DetailModels.Models;

/// <summary>
/// The right breast on its chest wall, cut in the sagittal plane through the nipple with the medial half (x &gt; 0)
/// removed: skin, fat, lobes with their ducts and sinuses, Cooper's ligaments and the retromammary fat in front of
/// the pectoral muscles, ribs and intercostals. Front is −z, up +y; lateral is −x, towards the armpit.
/// </summary>
public sealed class Breast : DetailDesign
{
    private static readonly Vector3 centre = new(0, -10, 0), radii = new(62, 58, 50);
    private static readonly Vector3 summit = new(0, -10, -50);
    private const float chest = -7f;

    public override string Root => "Breast";

    public override float Magnification => 2f;

    public override int Version => 3;

    protected override void Define()
    {
        ShareMaterial("BREAST_TEXTURE muscle", "Pectoralis", "Intercostal muscle", "External obliquue");
        Part("Skin", () => new ThickPatch(Shapes.EllipsoidSurface(centre, radii))
            { U0 = MathF.PI, U1 = 1.5f * MathF.PI, V0 = 0.12f, V1 = MathF.PI - 0.12f, ColumnsU = 30, RowsV = 50, Inner = (_, _) => -1f, Outer = (_, _) => 1f }.Build());
        Part("Areola", () => Shapes.Blob(Lateral(Mound(2.6f).SmoothSubtract(Mound(1.1f), 0.2f).SmoothIntersect(Sdf.Sphere(summit, 20f), 0.5f)), 3000, finest: 0.5f));
        Part("Nipple", () => Shapes.Blob(Lateral(Sdf.RoundCone(summit + new Vector3(0, 0, 2f), summit + new Vector3(0, -1.5f, -9f), 5.5f, 4.5f)), 1200));
        Part("Adipose tissue", () => Shapes.Blob(Lateral(Front(Mound(-1.2f).SmoothSubtract(Gland().Inflate(1f), 2f).Displaced(2f, 0.08f, 121), chest - 4f)), 6000));
        Part("Lobules", Lobules);
        Part("Lactiferous ducts", Ducts);
        Part("Lactiferous sinuses", () => Shapes.Join(LobeDirections().Select(d => Shapes.Ellipsoid(summit + new Vector3(0, 0, 9f) + d * 12f, new Vector3(3f, 3f, 6f), 6, 10, Shapes.Turn(Vector3.UnitZ, d)))));
        Part("Suspensory ligaments", Ligaments);
        Part("Retromammary fat", () => Slab(chest - 4f, chest));
        Part("Pectoralis", () => Slab(chest, chest + 16f));
        Part("Pectoralis minor", () => Shapes.Blob(Lateral(Sdf.RoundedBox(new Vector3(-35f, 30f, chest + 21f), new Vector3(30f, 25f, 4.5f), 3f, Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 0.5f))), 2000));
        Part("Intercostal muscle", () => Shapes.Join(Enumerable.Range(0, 4).Select(i =>
            new ThickPatch(Shapes.Quad(new Vector3(-100f, RibY(i + 1) + 8f, chest + 30f), new Vector3(0f, RibY(i + 1) + 5f, chest + 30f), new Vector3(0f, RibY(i) - 4f, chest + 30f), new Vector3(-100f, RibY(i) + 6f, chest + 30f)))
                { ColumnsU = 16, RowsV = 6, Inner = (_, _) => -2f, Outer = (_, _) => 2f }.Build())));
        Part("External obliquue", () => Shapes.Blob(Lateral(Sdf.Union(Enumerable.Range(0, 3).Select(i => Sdf.RoundedBox(new Vector3(-30f - i * 22f, -86f + i * 6f, chest + 3f), new Vector3(10f, 16f, 3f), 2f, Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 0.35f))).ToArray())), 2500));
        // Trimmed to the intercostals' lateral edge, so the ends stay inside the block.
        Part("Ribs", () => Shapes.Join(Enumerable.Range(0, 5).Select(i => Shapes.Tube(new[] { new Vector3(-96f, RibY(i) + 11f, chest + 32f), new Vector3(-70f, RibY(i) + 4f, chest + 31f), new Vector3(-28f, RibY(i), chest + 30f) }, 5f, 12))));
        Part("Costal cartilages", () => Shapes.Join(Enumerable.Range(0, 5).Select(i => Shapes.Blob(Lateral(Sdf.Capsule(new Vector3(-28f, RibY(i), chest + 30f), new Vector3(8f, RibY(i) + 3f, chest + 30f), 4.2f)), 600))));
        // In the axillary fat at the block's upper lateral corner, half sunk into the front of the chest wall.
        Part("Axillary lymph nodes", () => Shapes.Join(new[] { new Vector3(-78, 46, chest - 5f), new Vector3(-94, 54, chest - 4.5f), new Vector3(-70, 58, chest - 5f), new Vector3(-106, 42, chest - 4.5f), new Vector3(-88, 34, chest - 5f) }
            .Select((p, i) => Shapes.Ellipsoid(p, new Vector3(5f, 3.5f, 3.5f) * (0.8f + 0.1f * i), 8, 12))));
        Part("Blood vessels", Vessels);
    }

    private static float RibY(int i) => 50f - i * 28f;

    /// <summary>The breast mound pushed out by <paramref name="offset"/> (negative pulls it in).</summary>
    private static Sdf Mound(float offset) => Sdf.Ellipsoid(centre, radii).Inflate(offset);

    /// <summary>The glandular cone: most of it above and lateral to the nipple, reaching into the axillary tail.</summary>
    private static Sdf Gland() => Sdf.Blend(8f, Sdf.Ellipsoid(new Vector3(-8, -2, -26), new Vector3(36, 34, 20)), Sdf.Ellipsoid(new Vector3(-40, 25, -14), new Vector3(26, 14, 10), Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -0.6f)));

    /// <summary>The lateral half (x ≤ 0), its section facing the viewer at +x.</summary>
    private static Sdf Lateral(Sdf field) => CutFaces.Apply(field, p => p.X);

    private static Sdf Front(Sdf field, float z) => CutFaces.Apply(field, p => p.Z - z);

    /// <summary>A layer of the chest wall between two depths, over the breast's footprint and the lateral half.</summary>
    private static MeshBuilder Slab(float z0, float z1)
    {
        float z = (z0 + z1) / 2f, half = (z1 - z0) / 2f;
        return new ThickPatch(Shapes.Quad(new Vector3(-120f, -92f, z), new Vector3(0f, -92f, z), new Vector3(0f, 68f, z), new Vector3(-120f, 68f, z)))
            { ColumnsU = 12, RowsV = 16, Inner = (_, _) => -half, Outer = (_, _) => half }.Build();
    }

    /// <summary>The directions of the lobes' ducts from the nipple, spread like spokes over the lateral half.</summary>
    private static Vector3[] LobeDirections() => Enumerable.Range(0, 8).Select(i =>
    {
        float a = MathF.PI / 2f + MathF.PI * i / 7f;
        return Vector3.Normalize(new Vector3(MathF.Cos(a) * 0.9f, MathF.Sin(a), 0.7f));
    }).ToArray();

    private static Vector3 LobeCentre(Vector3 direction) => summit + new Vector3(0, 0, 9f) + direction * 34f + new Vector3(0, 6f, 0);

    private static MeshBuilder Ducts()
    {
        var ducts = new List<MeshBuilder>();
        foreach (var d in LobeDirections())
        {
            var start = summit + new Vector3(0, -1f, -7f);
            var sinus = summit + new Vector3(0, 0, 9f) + d * 12f;
            var end = LobeCentre(d);
            ducts.Add(Shapes.Tube(new[] { start, summit + new Vector3(0, 0, 2f) + d * 4f, sinus, end }, Profiles.Linear(1.6f, 1.1f), 8));
            var side = Vector3.Normalize(Vector3.Cross(d, Vector3.UnitZ));
            foreach (float s in new[] { -1f, 1f }) ducts.Add(Shapes.Tube(new[] { Vector3.Lerp(sinus, end, 0.6f), Vector3.Lerp(sinus, end, 0.8f) + side * s * 8f, end + side * s * 12f + d * 4f }, 0.9f, 6));
        }
        return Shapes.Join(ducts);
    }

    /// <summary>Clusters of acini at the duct tips, placed by Poisson-disk sampling round each lobe's centre.</summary>
    private static MeshBuilder Lobules()
    {
        var random = new Random(122);
        var acinus = Shapes.Ellipsoid(Vector3.Zero, new Vector3(1.6f, 1.6f, 1.6f), 5, 8);
        var pieces = new List<MeshBuilder>();
        foreach (var d in LobeDirections())
        {
            var side = Vector3.Normalize(Vector3.Cross(d, Vector3.UnitZ));
            foreach (float s in new[] { -1f, 0f, 1f })
            {
                var tip = LobeCentre(d) + side * s * 12f + (s != 0 ? d * 4f : Vector3.Zero);
                foreach (var p in Shapes.Poisson(10f, 10f, 3.2f, 123 + pieces.Count))
                {
                    var at = tip + new Vector3(p.X - 5f, p.Y - 5f, 2.5f * MathF.Sin(p.X * p.Y));
                    if (at.X > -1f) continue;
                    pieces.Add(Shapes.Instance(acinus, at, Vector3.UnitY, random));
                }
            }
        }
        return Shapes.Join(pieces);
    }

    /// <summary>Cooper's ligaments: thin sheets from the deep fascia through the fat to the skin.</summary>
    private static MeshBuilder Ligaments()
    {
        var sheets = new List<MeshBuilder>();
        foreach (float y in new[] { 38f, 20f, -36f, -56f })
        {
            float skinZ = centre.Z - radii.Z * MathF.Sqrt(MathF.Max(0.05f, 1f - MathF.Pow((y - centre.Y) / radii.Y, 2f))) + 3f;
            sheets.Add(new ThickPatch(Shapes.Quad(new Vector3(-40f, y * 1.05f, chest - 2f), new Vector3(-1f, y * 1.05f, chest - 2f), new Vector3(-1f, y, skinZ), new Vector3(-40f, y, skinZ + 8f)))
                { ColumnsU = 6, RowsV = 6, Inner = (_, _) => -0.5f, Outer = (_, _) => 0.5f }.Build());
        }
        return Shapes.Join(sheets);
    }

    private static MeshBuilder Vessels()
    {
        var lateral = Shapes.Tube(new[] { new Vector3(-90, 64, -9), new Vector3(-80, 30, -10), new Vector3(-66, -20, -12), new Vector3(-58, -60, -10) }, 1.5f, 8);
        var pieces = new List<MeshBuilder> { lateral };
        foreach (float y in new[] { 30f, 5f, -20f })
        {
            pieces.Add(Shapes.Tube(new[] { new Vector3(-78, y, -10), new Vector3(-50, y - 4f, -26), new Vector3(-20, y - 10f, -38) }, 0.9f, 6));
            pieces.Add(Shapes.Tube(new[] { new Vector3(-1f, y + 20f, chest - 2f), new Vector3(-4f, y + 10f, -22f), new Vector3(-6f, y, -40f) }, 0.8f, 6));
        }
        return Shapes.Join(pieces);
    }
}
