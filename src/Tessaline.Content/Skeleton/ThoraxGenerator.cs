/*
 * Builds the recipes for the rib cage from reference coordinates in metres, with section sizes in
 * millimetres that a BoneSketch fits to the given body. Recipes hands out delegates, so no mesh is
 * built until a recipe is run. Ribs and cartilages are tubes swept through points of one shared
 * table, whereas the sternum is a blended distance field that is then meshed. Table points lie on
 * the right side (negative x), and those parts are flagged as paired; the sternum spans the
 * midline and is not. RibFromAngle gives other code in the assembly the same curves in unfitted
 * reference coordinates.
 */
using System.Numerics;
using Tessaline.Content.Build;
using Tessaline.Content.Geometry;
using Tessaline.Content.Landmarks;
using Tessaline.Content.Model;
using static Tessaline.Content.Skeleton.BoneSketch;

namespace Tessaline.Content.Skeleton;

/// <summary>The sternum, twelve pairs of ribs swept along their six-point curves, and the costal cartilages.</summary>
public sealed class ThoraxGenerator : IContentGenerator
{
    public const string GROUP = "Thoracic cage";

    /// <summary>Where the cartilage built along with the bones (costal cartilages, intervertebral discs) is listed.</summary>
    public const string CARTILAGE_GROUP = "Cartilages and discs";

    /// <summary>Per rib: head, tubercle (none on 11 and 12), angle, lateral point, anterior end, cartilage end; section height × thickness (mm).</summary>
    private static readonly (Vector3[] Path, Vector3 CartilageEnd, float Height, float Thickness)[] ribs =
    {
        (new[] { R(-0.014f, 1.462f, 0.080f), R(-0.035f, 1.460f, 0.064f), R(-0.050f, 1.457f, 0.070f), R(-0.062f, 1.450f, 0.095f), R(-0.040f, 1.420f, 0.135f) }, R(-0.020f, 1.420f, 0.146f), 18, 6),
        (new[] { R(-0.016f, 1.449f, 0.071f), R(-0.035f, 1.445f, 0.048f), R(-0.050f, 1.440f, 0.035f), R(-0.095f, 1.420f, 0.085f), R(-0.050f, 1.378f, 0.152f) }, R(-0.017f, 1.387f, 0.160f), 14, 6),
        (new[] { R(-0.017f, 1.431f, 0.064f), R(-0.036f, 1.426f, 0.040f), R(-0.055f, 1.418f, 0.025f), R(-0.112f, 1.380f, 0.080f), R(-0.060f, 1.345f, 0.165f) }, R(-0.017f, 1.362f, 0.168f), 14, 6),
        (new[] { R(-0.018f, 1.411f, 0.058f), R(-0.037f, 1.405f, 0.034f), R(-0.058f, 1.397f, 0.018f), R(-0.124f, 1.345f, 0.075f), R(-0.070f, 1.312f, 0.172f) }, R(-0.017f, 1.338f, 0.176f), 14, 6),
        (new[] { R(-0.019f, 1.390f, 0.054f), R(-0.038f, 1.383f, 0.030f), R(-0.060f, 1.374f, 0.014f), R(-0.133f, 1.310f, 0.075f), R(-0.080f, 1.282f, 0.178f) }, R(-0.016f, 1.316f, 0.183f), 15, 6),
        (new[] { R(-0.020f, 1.367f, 0.052f), R(-0.039f, 1.360f, 0.028f), R(-0.062f, 1.350f, 0.012f), R(-0.139f, 1.280f, 0.075f), R(-0.088f, 1.252f, 0.178f) }, R(-0.015f, 1.298f, 0.188f), 15, 6),
        (new[] { R(-0.021f, 1.344f, 0.053f), R(-0.040f, 1.337f, 0.029f), R(-0.064f, 1.327f, 0.013f), R(-0.143f, 1.250f, 0.075f), R(-0.092f, 1.212f, 0.172f) }, R(-0.012f, 1.288f, 0.191f), 15, 6),
        (new[] { R(-0.021f, 1.320f, 0.057f), R(-0.040f, 1.313f, 0.033f), R(-0.066f, 1.302f, 0.017f), R(-0.146f, 1.220f, 0.078f), R(-0.110f, 1.180f, 0.158f) }, R(-0.060f, 1.228f, 0.184f), 14, 6),
        (new[] { R(-0.022f, 1.295f, 0.062f), R(-0.041f, 1.288f, 0.038f), R(-0.068f, 1.277f, 0.022f), R(-0.147f, 1.190f, 0.080f), R(-0.126f, 1.152f, 0.138f) }, R(-0.085f, 1.178f, 0.172f), 13, 6),
        (new[] { R(-0.023f, 1.262f, 0.070f), R(-0.042f, 1.258f, 0.046f), R(-0.070f, 1.248f, 0.030f), R(-0.148f, 1.165f, 0.085f), R(-0.142f, 1.128f, 0.110f) }, R(-0.115f, 1.150f, 0.158f), 12, 6),
        (new[] { R(-0.023f, 1.236f, 0.079f), R(-0.070f, 1.222f, 0.040f), R(-0.130f, 1.160f, 0.050f), R(-0.140f, 1.140f, 0.068f) }, R(-0.142f, 1.136f, 0.078f), 11, 5),
        (new[] { R(-0.023f, 1.209f, 0.088f), R(-0.060f, 1.195f, 0.055f), R(-0.085f, 1.170f, 0.040f), R(-0.095f, 1.160f, 0.035f) }, R(-0.100f, 1.157f, 0.036f), 11, 5),
    };

    /// <summary>
    /// The centre line of rib <paramref name="n"/> (1 to 12, right side, male reference) from its angle to its front end,
    /// then on to the end of its cartilage when <paramref name="withCartilage"/>, and its section's height (mm).
    /// </summary>
    internal static (Vector3[] Line, float Height) RibFromAngle(int n, bool withCartilage)
    {
        // Ribs are numbered from 1 but the table from 0, so n outside 1 to 12 throws.
        var (path, cartilageEnd, height, _) = ribs[n - 1];
        // The angle is at index 2 on ribs 1 to 10 and at index 1 on ribs 11 and 12, which have no
        // tubercle, so three points remain in both cases. The range copies the array, so a caller
        // may change the result without touching the table.
        var line = path[(n <= 10 ? 2 : 1)..];
        return (withCartilage ? line.Append(cartilageEnd).ToArray() : line, height);
    }

    public string Name => "thorax";

    public int Version => 3;

    public IEnumerable<PartRecipe> Recipes(BodyLandmarks body)
    {
        var trunk = new BoneSketch(body, BodyRegion.Trunk);
        yield return new PartRecipe("Sternum", StructureKind.Bone, GROUP, Palette.Bone, false, () => SdfMesher.MeshWithin(Sternum(trunk), 0.015f, 1_500));
        for (int n = 1; n <= 12; n++)
        {
            // The loop variable is shared by the delegates and has moved on by the time they run:
            // after a full enumeration it is 13. This copy keeps each recipe on its own row.
            int rib = n - 1;
            // Cartilages splits the regions at the same rib. Change both together, or a cartilage
            // is fitted differently from the rib it continues.
            var sketch = new BoneSketch(body, n <= 4 ? BodyRegion.ShoulderGirdle : BodyRegion.Trunk);
            yield return new PartRecipe($"Rib {n}", StructureKind.Bone, GROUP, Palette.Bone, true, () => Rib(sketch, rib));
        }
        yield return new PartRecipe("Costal cartilages", StructureKind.Cartilage, CARTILAGE_GROUP, Palette.Cartilage, true, () => Cartilages(body));
    }

    private static MeshBuilder Rib(BoneSketch s, int rib)
    {
        var (path, _, height, thickness) = ribs[rib];
        // True for ribs 11 and 12, which taper to a free tip: with height 11 the half-height runs
        // 4.95, 5.5, then 2.2 mm. The others keep their full section to the front end, where the
        // cartilage takes over.
        bool floating = rib >= 10;
        // The flat of the rib turns from vertical at the back to face forward and down at the front.
        var width = floating ? Profiles.Keys((0f, height * 0.45f), (0.85f, height * 0.5f), (1f, height * 0.2f)) : Profiles.Keys((0f, height * 0.4f), (0.15f, height * 0.5f), (1f, height * 0.5f));
        var depth = floating ? Profiles.Keys((0f, thickness * 0.6f), (0.85f, thickness * 0.5f), (1f, thickness * 0.3f)) : Profiles.Keys((0f, thickness * 0.7f), (0.15f, thickness * 0.5f), (1f, thickness * 0.5f));
        // The first rib lies almost flat along its whole length, so it has a constant roll. The
        // others end at -35 degrees, the roll their cartilage uses, so the sections line up at the
        // joint.
        return new SweptTube(s.Points(path), s.Mm(width), s.Mm(depth))
        {
            Roll = rib == 0 ? Profiles.Constant(75f) : Profiles.Keys((0f, 0f), (0.3f, 0f), (1f, -35f)), Sides = 10, RingSpacing = 0.08f, MaxTurnDegrees = 12f,
        }.Build();
    }

    private static MeshBuilder Cartilages(BodyLandmarks body)
    {
        var builder = new MeshBuilder();
        // Ribs 11 and 12 get a cartilage too, only a short tip about 11 and 6 mm long.
        for (int rib = 0; rib < 12; rib++)
        {
            var s = new BoneSketch(body, rib < 4 ? BodyRegion.ShoulderGirdle : BodyRegion.Trunk);
            var (path, end, _, _) = ribs[rib];
            var start = path[^1];
            float size = rib >= 7 ? 0.85f : 1f;
            // Needs the cartilage end to differ from the rib's last point; equal points would give
            // a NaN direction.
            var direction = Vector3.Normalize(end - start);
            // Starts a little inside the rib's end so the two read as one continuous bar.
            var from = start - direction * 0.002f;
            // Ribs 5 to 10 have the midpoint pulled 6 mm down and 4 mm forward, which bends the
            // bar; the others stay straight.
            var middle = Vector3.Lerp(from, end, 0.5f) + (rib is >= 4 and <= 9 ? new Vector3(0, -0.006f, 0.004f) : Vector3.Zero);
            builder.Append(new SweptTube(new[] { s.P(from), s.P(middle), s.P(end) }, Profiles.Constant(s.S(6f * size)), Profiles.Constant(s.S(3.5f * size)))
            {
                Sides = 8, RingSpacing = 0.1f, Roll = Profiles.Constant(rib == 0 ? 80f : -35f),
            }.Build());
        }
        return builder;
    }

    private static Sdf Sternum(BoneSketch s)
    {
        // Two triangles sharing a diagonal fill a four-cornered plate that narrows from 52 mm at
        // the top to 30 mm.
        var manubrium = Sdf.Union(
            s.Slab(R(-0.026f, 1.430f, 0.146f), R(0.026f, 1.430f, 0.146f), R(0.015f, 1.388f, 0.161f), 5),
            s.Slab(R(-0.026f, 1.430f, 0.146f), R(0.015f, 1.388f, 0.161f), R(-0.015f, 1.388f, 0.161f), 5));
        // The third triangle closes the lower edge to a point just above the xiphoid.
        var bodyPlate = Sdf.Union(
            s.Slab(R(-0.014f, 1.385f, 0.162f), R(0.014f, 1.385f, 0.162f), R(0.017f, 1.300f, 0.191f), 4.5f),
            s.Slab(R(-0.014f, 1.385f, 0.162f), R(0.017f, 1.300f, 0.191f), R(-0.017f, 1.300f, 0.191f), 4.5f),
            s.Slab(R(-0.017f, 1.300f, 0.191f), R(0.017f, 1.300f, 0.191f), R(0, 1.287f, 0.195f), 4.5f));
        var xiphoid = s.Rod(R(0, 1.286f, 0.194f), R(0, 1.258f, 0.197f), 6, 2.5f);
        // The notch is cut before blending, so it shapes the manubrium alone. Its ball is centred
        // 7 mm above the top edge with a 9 mm radius, so it dips 2 mm below that line.
        return Sdf.Blend(s.S(3), manubrium.SmoothSubtract(s.Ball(R(0, 1.437f, 0.146f), 9), s.S(2)), bodyPlate, xiphoid);
    }
}
