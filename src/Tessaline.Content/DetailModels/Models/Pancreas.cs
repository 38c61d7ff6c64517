/*
 * Builds the pancreas and its neighbours as named parts that Define registers, each paired with a
 * function that makes its mesh. All parts share one coordinate space, and the plane z = 0 ties
 * them together: Gland slices its pieces there, the pancreatic ducts run in it, and CutFaceCells
 * scatters domes over it. The ducts and papillae meet at two fixed anchor points beside the
 * duodenum's centre line. Nothing computes these fits, so a moved point has to be followed by hand
 * in the parts that touch it.
 */
using System.Numerics;
using Tessaline.Content.Geometry;

namespace Tessaline.Content.DetailModels.Models;

/// <summary>
/// The pancreas in the C of the duodenum with the biliary tree, in body orientation (right of the body −x, front −z):
/// the gland's front half is sliced off along its length so the ducts show, and the duodenum is opened in front to
/// show the papillae on its inner wall.
/// </summary>
public sealed class Pancreas : DetailDesign
{
    /// <summary>
    /// Centre line of a C open towards +x, with the head of the gland in its hollow. Near y = -8 it
    /// passes about x = -79; the wall's radius of 15 puts the near side at about x = -64, where the
    /// ampulla is anchored.
    /// </summary>
    private static readonly Sweep duodenum = new(new[]
    {
        new Vector3(-18, 36, 6), new Vector3(-50, 40, 4), new Vector3(-76, 20, 0), new Vector3(-80, -20, 0),
        new Vector3(-60, -55, 0), new Vector3(-20, -60, 0), new Vector3(12, -42, 0),
    }, Vector3.UnitZ);

    /// <summary>
    /// Ends of the ducts at the duodenal wall. The papillae are shifted from here towards -x, into
    /// the lumen, so these points and the duodenum's path must move together.
    /// </summary>
    private static readonly Vector3 ampulla = new(-64, -8, 0), minorPapilla = new(-66, 12, -1);

    public override string Root => "Pencrease";

    public override float Magnification => 3f;

    public override int Version => 2;

    protected override void Define()
    {
        // Outline repeats the numbers of the head and tail, and spans neck and body with a single
        // cone. Change them there too, or the domes will no longer match the cut face.
        Part("Head of pancreas", () => Gland(Sdf.Ellipsoid(new Vector3(-44, 2, 2), new Vector3(18, 26, 12)), 4000));
        Part("Uncinate process", () => Gland(Sdf.RoundCone(new Vector3(-44, -22, 4), new Vector3(-22, -32, 8), 10f, 5f), 1500));
        Part("Neck of pancreas", () => Gland(Sdf.RoundCone(new Vector3(-30, 12, 2), new Vector3(-12, 16, 4), 11f, 10f), 1500));
        Part("Body of pancreas", () => Gland(Sdf.RoundCone(new Vector3(-10, 16, 3), new Vector3(58, 30, 5), 11f, 10f), 4500));
        Part("Tail of pancreas", () => Gland(Sdf.RoundCone(new Vector3(60, 30, 5), new Vector3(88, 40, 8), 9.5f, 5f), 2500));
        // Centred on the slicing plane, so half of the tube stands out of the cut face. The points
        // run from tail to ampulla because the radius grows in that order, from 1.3 to 2.6.
        Part("Main pancreatic duct", () => Shapes.Tube(new[] { new Vector3(84, 38, 0), new Vector3(40, 26, 0), new Vector3(-10, 16, 0), new Vector3(-38, 8, 0), new Vector3(-50, -2, 0), ampulla }, Profiles.Linear(1.3f, 2.6f), 10));
        Part("Accessory pancreatic duct", () => Shapes.Tube(new[] { new Vector3(-34, 10, 0), new Vector3(-50, 12, 0), minorPapilla }, 1.1f, 8));
        // Starts at (-48, 62, 8), the point where the cystic and common hepatic ducts end, so the
        // three join there.
        Part("Common bile duct", () => Shapes.Tube(new[] { new Vector3(-48, 62, 8), new Vector3(-52, 36, 8), new Vector3(-56, 10, 4), ampulla + new Vector3(2, 2, 0) }, 3f, 10));
        Part("Hepatopancreatic ampulla", () => Shapes.Ellipsoid(ampulla, new Vector3(3.2f, 4f, 3.2f), 8, 12).Append(Solids.Torus(ampulla + new Vector3(-2.5f, 0, 0), Vector3.UnitX, 3.2f, 1f, 20, 8)));
        Part("Major duodenal papilla", () => Shapes.Ellipsoid(ampulla + new Vector3(-5f, 0, 0), new Vector3(3f, 3.5f, 3.5f), 8, 12));
        Part("Minor duodenal papilla", () => Shapes.Ellipsoid(minorPapilla + new Vector3(-3.5f, 0, 0), new Vector3(1.6f, 1.8f, 1.8f), 6, 10));
        // The angles stop 1.2 short of ±π, which leaves a gap of 2.4 radians at the front for
        // looking in at the papillae.
        Part("Duodenum", () => Walls.Layer(duodenum, (_, _) => 15f, -2.5f, 0f, -MathF.PI + 1.2f, MathF.PI - 1.2f, 0f, 1f, 36, 70));
        Part("Gallbladder", () => Shapes.Blob(Sdf.RoundCone(new Vector3(-74, 96, -18), new Vector3(-58, 74, -6), 14f, 6f), 2500));
        Part("Cystic duct", () => Shapes.Tube(new[] { new Vector3(-58, 74, -6), new Vector3(-52, 68, 0), new Vector3(-48, 62, 8) }, 2f, 8));
        Part("Common hepatic duct", () => Shapes.Tube(new[] { new Vector3(-40, 100, 10), new Vector3(-44, 80, 9), new Vector3(-48, 62, 8) }, 2.2f, 8));
        Part("Splenic artery", () => Shapes.Tube(Wavy(new Vector3(-4, 32, 6), new Vector3(96, 48, 14), 3f, 5), 2.5f, 10));
        // Its last point is the first of the superior mesenteric vein, which makes the two run
        // into each other.
        Part("Splenic vein", () => Shapes.Tube(new[] { new Vector3(94, 38, 16), new Vector3(40, 28, 16), new Vector3(-8, 14, 16), new Vector3(-20, 12, 16) }, 4f, 12));
        Part("Superior mesenteric artery", () => Shapes.Tube(new[] { new Vector3(-4, 40, 30), new Vector3(-6, 10, 16), new Vector3(-10, -30, -8), new Vector3(-12, -80, -10) }, 3.5f, 12));
        Part("Superior mesenteric vein", () => Shapes.Tube(new[] { new Vector3(-20, 12, 16), new Vector3(-18, -10, 10), new Vector3(-20, -32, -6), new Vector3(-24, -80, -9) }, 5f, 12));
        Part("Pancreatic lobules", () => CutFaceCells(4.5f, 2f, 91));
        Part("Islets of Langerhans", () => CutFaceCells(11f, 1.2f, 92));
    }

    /// <summary>The gland's whole outline, for placing things on its cut face.</summary>
    private static Sdf Outline() => Sdf.Blend(4f,
        Sdf.Ellipsoid(new Vector3(-44, 2, 2), new Vector3(18, 26, 12)),
        Sdf.RoundCone(new Vector3(-30, 12, 2), new Vector3(58, 30, 5), 11f, 10f),
        Sdf.RoundCone(new Vector3(60, 30, 5), new Vector3(88, 40, 8), 9.5f, 5f));

    /// <summary>A piece of the gland, lobular on the surface, with its front sliced off at z = 0.</summary>
    private static MeshBuilder Gland(Sdf field, int budget) => Shapes.Blob(Shapes.CutFront(field.Displaced(0.8f, 0.2f, 93), 0f), budget);

    /// <summary>Small domes standing out of the cut face wherever it crosses the gland, spaced by Poisson-disk sampling.</summary>
    private static MeshBuilder CutFaceCells(float spacing, float radius, int seed)
    {
        // The uncinate process is not part of this outline, so its cut face gets no domes.
        var outline = Outline();
        var random = new Random(seed);
        var dome = Shapes.Ellipsoid(Vector3.Zero, new Vector3(radius, radius, radius * 0.5f), 5, 8);
        var cells = new List<MeshBuilder>();
        // Samples start at a corner of a 140 × 60 rectangle; the shift below moves it to x from
        // -62 to 78 and y from -22 to 38.
        foreach (var p in Shapes.Poisson(140f, 60f, spacing, seed))
        {
            var at = new Vector3(p.X - 62f, p.Y - 22f, 0f);
            // Distance is negative inside the gland, so a centre must lie at least radius + 1 deep
            // for its dome to stay clear of the edge. At a distance of -2.5 a lobule (limit -3) is
            // dropped and an islet (limit -2.2) is kept.
            if (outline.Distance(at) > -radius - 1f) continue;
            cells.Add(Shapes.Instance(dome, at, -Vector3.UnitZ, random));
        }
        return Shapes.Join(cells);
    }

    /// <summary>
    /// Takes eight steps per wave plus the end point. Five waves give 41 points; at i = 2, t is
    /// 0.05 and the sine reaches 1, a full amplitude upwards. The sine is zero at both ends, so the
    /// path meets its two end points. It needs at least one wave, as zero would divide 0 by 0.
    /// </summary>
    private static Vector3[] Wavy(Vector3 from, Vector3 to, float amplitude, int waves) =>
        Enumerable.Range(0, waves * 8 + 1).Select(i =>
        {
            float t = i / (float)(waves * 8);
            return Vector3.Lerp(from, to, t) + new Vector3(0, amplitude * MathF.Sin(t * waves * MathF.Tau), 0);
        }).ToArray();
}
