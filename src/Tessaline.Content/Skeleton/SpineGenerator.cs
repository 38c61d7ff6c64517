/*
 * Builds recipes for 24 vertebrae, the sacrum, the coccyx and the discs from body.Levels, which
 * runs from top to bottom: 0 to 23 are the movable vertebrae, 24 to 28 the sacrum, 29 and 30 the
 * ends of the coccyx. BodyHalfHeights runs first, and its result goes to both Vertebra and Discs,
 * so that bones and discs agree on where one ends and the other begins. Vertebra works in a local
 * frame from FrameAt and transforms the finished shape into the scene. Sacrum, Coccyx and Discs
 * work in scene coordinates throughout.
 */
using System.Numerics;
using Tessaline.Content.Build;
using Tessaline.Content.Geometry;
using Tessaline.Content.Landmarks;
using Tessaline.Content.Model;

namespace Tessaline.Content.Skeleton;

/// <summary>
/// The 24 movable vertebrae, the sacrum, the coccyx and the intervertebral discs. Each vertebra is built in its own
/// frame (y along the column, z towards its back) from the level's sizes, then set on the curve of the column.
/// </summary>
public sealed class SpineGenerator : IContentGenerator
{
    public const string GROUP = "Vertebral column";

    /// <summary>
    /// Room kept free between neighbouring bodies beyond the disc itself, in scene units: 0.4 mm
    /// where a millimetre is 0.01.
    /// </summary>
    private const float clearance = 0.004f;

    public string Name => "spine";

    public int Version => 3;

    public IEnumerable<PartRecipe> Recipes(BodyLandmarks body)
    {
        var levels = body.Levels;
        var halfHeights = BodyHalfHeights(levels);
        for (int i = 0; i < 24; i++)
        {
            var level = levels[i];
            float halfHeight = halfHeights[i];
            string name = level.Level switch { "C1" => "Atlas (C1)", "C2" => "Axis (C2)", _ => $"{level.Level} vertebra" };
            // The lambda runs later and a for loop has a single i, so capturing i itself would
            // give each recipe whatever value i has by then. The copy is fresh on each pass, as is
            // halfHeight.
            int index = i;
            yield return new PartRecipe(name, StructureKind.Bone, GROUP, Palette.Bone, false,
                () => SdfMesher.MeshWithin(Vertebra(body, index, halfHeight), 0.012f, 800));
        }
        yield return new PartRecipe("Sacrum", StructureKind.Bone, GROUP, Palette.Bone, false, () => SdfMesher.MeshWithin(Sacrum(body), 0.02f, 1_900));
        yield return new PartRecipe("Coccyx", StructureKind.Bone, GROUP, Palette.Bone, false, () => Coccyx(body));
        yield return new PartRecipe("Intervertebral discs", StructureKind.Cartilage, ThoraxGenerator.CARTILAGE_GROUP, Palette.Disc, false, () => Discs(body, halfHeights));
    }

    /// <summary>The column's local frame at level <paramref name="i"/>: x across, y up along the curve, z backwards.</summary>
    internal static Matrix4x4 FrameAt(IReadOnlyList<VertebraLevel> levels, int i, Vector3 origin)
    {
        // The direction comes from the level above minus the level below, clamped at both ends of
        // the list, where the level itself stands in for the missing neighbour. The two centres
        // must differ, or Normalize yields NaN.
        var up = Vector3.Normalize(levels[Math.Max(i - 1, 0)].Body - levels[Math.Min(i + 1, levels.Count - 1)].Body);
        // With up = (0, 1, 0) this gives (0, 0, 1). It has unit length, and the frame is a pure
        // rotation and shift, as long as up has no x component.
        var back = Vector3.Cross(Vector3.UnitX, up);
        // System.Numerics multiplies row vectors, so the rows are the images of the local x, y and
        // z axes and the last row is the origin.
        return new Matrix4x4(1, 0, 0, 0, up.X, up.Y, up.Z, 0, back.X, back.Y, back.Z, 0, origin.X, origin.Y, origin.Z, 1);
    }

    /// <summary>Body half-heights that leave each disc (and a little room) between neighbouring bodies.</summary>
    private static float[] BodyHalfHeights(IReadOnlyList<VertebraLevel> levels)
    {
        // One entry more than the movable vertebrae: index 24 is the top of the sacrum, which the
        // lowest disc rests on.
        var result = new float[25];
        for (int i = 0; i < 25; i++)
        {
            float h = Math.Max(levels[i].Height, 0.12f) * 0.5f;
            for (int j = i - 1; j <= i + 1; j += 2)
            {
                // Index 0 keeps its nominal height and never limits index 1, as no disc is built
                // between C1 and C2. The other tests stop at the sacrum's first level.
                if (j < 1 || j > 24 || i < 1) continue;
                float gap = Vector3.Distance(levels[i].Body, levels[j].Body);
                // A level's Disc is the disc below it, so the upper level of the pair supplies the
                // value.
                float disc = levels[Math.Min(i, j)].Disc;
                float hj = Math.Max(levels[j].Height, 0.12f) * 0.5f;
                // Splits the room left after disc and clearance in proportion to the two
                // half-heights, and keeps the tighter limit of the two neighbours. With a gap of
                // 0.26, a disc of 0.08 and half-heights of 0.1 each, the room is 0.176 and each
                // body gets 0.088.
                h = MathF.Min(h, (gap - disc - clearance) * h / (h + hj));
            }
            result[i] = h;
        }
        return result;
    }

    private static Sdf Vertebra(BodyLandmarks body, int i, float halfHeight)
    {
        var level = body.Levels[i];
        var frame = FrameAt(body.Levels, i, level.Body);
        // Landmarks are scene points, so they pass through the inverse frame before being mixed
        // with local offsets.
        Matrix4x4.Invert(frame, out var toLocal);
        Vector3 Local(Vector3 scene) => Vector3.Transform(scene, toLocal);
        float mm = 0.01f * (body.IsFemale ? 0.92f : 1f);

        // Levels lacking a canal or spinous landmark get a default place behind the body.
        var canal = level.Canal is { } c ? Local(c) : new Vector3(0, 0, 9 * mm);
        var tip = level.SpinousTip is { } t ? Local(t) : new Vector3(0, -5 * mm, 30 * mm);
        float canalRx = MathF.Max(level.CanalWidth, 20 * mm) * 0.5f, canalRz = MathF.Max(level.CanalDepth, 14 * mm) * 0.5f;
        float archRx = canalRx + 4.5f * mm, archRz = canalRz + 4.5f * mm;
        float archHalf = MathF.Max(halfHeight * 0.75f, 5 * mm);
        bool cervical = level.Level.StartsWith('C'), lumbar = level.Level.StartsWith('L');
        float tpHalf = level.TransverseSpan * 0.5f;
        // Offset of the transverse process tips from the canal centre: slightly forward in the
        // neck, slightly back in the loins, and by half their sideways reach in the chest, where
        // they sweep back.
        float tpBack = cervical ? -2 * mm : lumbar ? 2 * mm : tpHalf * 0.5f;
        var parts = new List<Sdf>();

        // C1 has no body or spinous process: a ring around the canal carries two side masses and
        // their processes, and the function returns early.
        if (level.Level == "C1")
        {
            parts.Add(Sdf.Torus(canal, Vector3.UnitY, (canalRx + canalRz) * 0.5f + 2 * mm, 4.5f * mm));
            foreach (float side in new[] { -1f, 1f })
            {
                parts.Add(Sdf.Ellipsoid(new Vector3(side * 17 * mm, 0, 0), new Vector3(7 * mm, 8 * mm, 10 * mm)));
                parts.Add(Sdf.RoundCone(new Vector3(side * 20 * mm, 0, 0), new Vector3(side * tpHalf, 0, 4 * mm), 5 * mm, 3.5f * mm));
            }
            return Sdf.Blend(2.5f * mm, parts.ToArray()).SmoothSubtract(Sdf.EllipticCylinder(canal, canalRx - 2 * mm, canalRz - 2 * mm, 20 * mm, mm), mm).Transformed(frame);
        }

        float bodyRx = level.Width * 0.5f, bodyRz = level.Depth * 0.5f;
        parts.Add(Sdf.EllipticCylinder(Vector3.Zero, bodyRx, bodyRz, halfHeight, 2 * mm));
        parts.Add(Sdf.EllipticCylinder(canal, archRx, archRz, archHalf, 2 * mm));
        // Starts 2 mm inside the outer face of the arch so that the spinous process is rooted in
        // it.
        var archBack = canal + new Vector3(0, 0, archRz - 2 * mm);
        parts.Add(lumbar
            ? Sdf.RoundedBox((archBack + tip) * 0.5f, new Vector3(4.5f * mm, 11 * mm, Vector3.Distance(archBack, tip) * 0.5f), 3 * mm, Rotation(Vector3.UnitZ, tip - archBack))
            : Sdf.RoundCone(archBack, tip, 4.5f * mm, 3 * mm));
        foreach (float side in new[] { -1f, 1f })
        {
            var root = canal + new Vector3(side * (archRx - 2 * mm), 0, 0);
            parts.Add(Sdf.RoundCone(root, new Vector3(side * tpHalf, 0, canal.Z + tpBack), 4.5f * mm, 3.5f * mm));
            // Upright pillars for the joints with the vertebrae above and below; with their 4 mm
            // radius they reach 5 mm beyond the arch at each end.
            parts.Add(Sdf.Capsule(root + new Vector3(0, -archHalf - 1 * mm, 2 * mm), root + new Vector3(0, archHalf + 1 * mm, 2 * mm), 4 * mm));
        }
        // The peg of C2, rising 13 mm from the top of its body.
        if (level.Level == "C2") parts.Add(Sdf.Capsule(new Vector3(0, halfHeight, -1 * mm), new Vector3(0, halfHeight + 13 * mm, -1 * mm), 5 * mm));
        // The arch goes in as a solid cylinder, and this cut turns it into a ring. It must follow
        // the blend, which would otherwise leave the canal filled, and its extra 10 mm clears the
        // ends of the pillars.
        var shape = Sdf.Blend(2.5f * mm, parts.ToArray())
            .SmoothSubtract(Sdf.EllipticCylinder(canal, canalRx, canalRz, archHalf + 10 * mm, mm), mm);
        return shape.Transformed(frame);
    }

    private static Quaternion Rotation(Vector3 from, Vector3 to)
    {
        var a = Vector3.Normalize(from);
        var b = Vector3.Normalize(to);
        var axis = Vector3.Cross(a, b);
        float dot = Vector3.Dot(a, b);
        // Parallel directions have no usable axis. Opposite ones also end here, which does no harm
        // to the box turned with it, as that is symmetrical end to end.
        if (axis.LengthSquared() < 1e-12f) return Quaternion.Identity;
        return Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), MathF.Acos(Math.Clamp(dot, -1f, 1f)));
    }

    private static Sdf Sacrum(BodyLandmarks body)
    {
        float mm = 0.01f * (body.IsFemale ? 0.929f : 1f);
        float widen = body.IsFemale ? 1.08f : 1f;
        var widths = new[] { 88f, 80f, 64f, 48f, 34f };
        var thickness = new[] { 44f, 30f, 22f, 16f, 11f };
        // Five centres for five widths and thicknesses, set back by 6 mm at the first level and 3
        // mm at the others.
        var centres = Enumerable.Range(0, 5).Select(i => body.Levels[24 + i].Body + new Vector3(0, 0, (i == 0 ? 6 : 3) * mm)).ToArray();
        var curve = new CatmullRomSpline(centres);
        var parts = new List<Sdf>();
        // A dense chain of ellipsoids along the sacral curve, narrowing and thinning level by level, reads as one plate.
        const int steps = 13;
        for (int k = 0; k < steps; k++)
        {
            float u = k / (float)(steps - 1);
            float level = u * 4f;
            // Capped at 3 so that a + 1 stays in range at the last step: k = 12 gives level 4, a =
            // 3, f = 1, hence width 34 and thickness 11.
            int a = Math.Min((int)level, 3);
            float f = level - a;
            // The curve runs downwards, so its tangent is negated to tilt each ellipsoid's y axis
            // along it.
            var up = -curve.TangentAt(u);
            var tilt = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.Atan2(up.Z, up.Y));
            float width = widths[a] + (widths[a + 1] - widths[a]) * f;
            float depth = thickness[a] + (thickness[a + 1] - thickness[a]) * f;
            parts.Add(Sdf.Ellipsoid(curve.PointAt(u), new Vector3(width * 0.5f * mm * widen, 10 * mm, depth * 0.5f * mm), tilt));
        }
        // The first three sacral levels must have a SpinousTip; a missing one throws here, as
        // there is no default like the one in Vertebra.
        var crest = body.Levels.Skip(24).Take(3).Select(l => l.SpinousTip!.Value).ToArray();
        parts.Add(Sdf.Tube(crest, new[] { 4 * mm, 3.5f * mm, 3 * mm }));
        var s1 = body.Levels[24];
        parts.Add(Sdf.EllipticCylinder(s1.Body + new Vector3(0, 6 * mm, 0), 25 * mm, 15 * mm, 6 * mm, 3 * mm));
        return Sdf.Blend(10 * mm, parts.ToArray());
    }

    private static MeshBuilder Coccyx(BodyLandmarks body)
    {
        float mm = 0.01f * (body.IsFemale ? 0.929f : 1f);
        var start = body.Levels[29].Body;
        var end = body.Levels[30].Body;
        var builder = new MeshBuilder();
        for (int i = 0; i < 4; i++)
        {
            // Dividing by 3.3 puts the last centre at about 0.91 of the way, short of the end
            // landmark; the radii fall from 10 to 4 mm.
            var centre = Vector3.Lerp(start, end, i / 3.3f);
            float r = (10f - 2f * i) * mm;
            builder.Append(Solids.Ellipsoid(centre, new Vector3(r, r * 0.55f, r * 0.6f), 6, 10));
        }
        return builder;
    }

    private static MeshBuilder Discs(BodyLandmarks body, float[] halfHeights)
    {
        var builder = new MeshBuilder();
        var levels = body.Levels;
        // Runs from the disc under C2 to the one on the sacrum, so halfHeights[i + 1] reaches
        // index 24.
        for (int i = 1; i < 24; i++)
        {
            var upper = levels[i];
            var lower = levels[i + 1];
            var axis = upper.Body - lower.Body;
            float gap = axis.Length();
            var dir = axis / gap;
            // Half the clearance stays open, a quarter at each face. In the example of the 0.26
            // gap with halves of 0.088, the disc is 0.082 high with 0.001 free above and below.
            float height = gap - halfHeights[i] - halfHeights[i + 1] - clearance * 0.5f;
            // Bodies this close leave no room for a disc worth building, so the pair is skipped.
            if (height <= 0.005f) continue;
            var bottom = lower.Body + dir * (halfHeights[i + 1] + clearance * 0.25f);
            var centre = bottom + dir * (height * 0.5f);
            float rx = MathF.Min(upper.Width, lower.Width) * 0.5f, rz = MathF.Min(upper.Depth, lower.Depth) * 0.5f;
            // A short flat-ended tube along the column: the disc takes the outline of its vertebral bodies.
            float rim = 0.05f;
            // The path stops short of each face by rim times the mean radius, leaving that depth
            // to the rimmed caps. For height 0.08, rx 0.2 and rz 0.15 the reach is 0.04 - 0.00875
            // = 0.03125.
            float reach = height * 0.5f - rim * 0.5f * (rx + rz);
            var disc = new SweptTube(new[] { centre - dir * reach, centre + dir * reach }, Profiles.Constant(rx), Profiles.Constant(rz))
            {
                Sides = 12, StartCap = CapStyle.Flat, EndCap = CapStyle.Flat, FlatRim = rim, Reference = Vector3.UnitX, RingSpacing = height,
            };
            builder.Append(disc.Build());
        }
        return builder;
    }
}
