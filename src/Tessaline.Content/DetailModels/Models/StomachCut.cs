/*
 * Builds an opened stomach from one swept centre line, addressed by an angle u around it and a
 * position v from 0 at the fundus to 1 at the pylorus. Define lays wall segments end to end along
 * v, leaves a gap around u = ±π, the front, and fills the gap's edges with the six layers.
 * Vessels, curvatures and omenta find their side of the sac through SideAngle and their height
 * through Radius plus an offset from the inner surface. A change to the path or to Radius
 * therefore moves nearly everything, while the duodenum's later points are fixed.
 */
using System.Numerics;
using Tessaline.Content.Geometry;

namespace Tessaline.Content.DetailModels.Models;

/// <summary>
/// The stomach as a J-shaped sac, its front wall opened along the body and antrum; at the window's edge each wall
/// layer is cut back further than the one beneath, so mucosa to serosa show as a staircase of bands.
/// </summary>
public sealed class StomachCut : DetailDesign
{
    // The frontal plane is z = 0; the front (−z) faces the viewer, the body's left is +x.
    private static readonly Sweep sac = new(new[]
    {
        new Vector3(34, 96, 6), new Vector3(42, 60, 4), new Vector3(36, 10, 0), new Vector3(16, -44, 0),
        new Vector3(-20, -62, 0), new Vector3(-52, -50, 0), new Vector3(-68, -34, 0),
    }, Vector3.UnitZ);

    /// <summary>
    /// Thickness is added outwards from Radius. The window and reach are angles measured from the
    /// front to either side, and the four ends are positions along the sac that neighbouring
    /// segments share, so that they meet without a gap.
    /// </summary>
    private const float wall = 8f, window = 0.95f, reach = 0.55f, fundusEnd = 0.2f, bodyEnd = 0.58f, antrumEnd = 0.8f, canalEnd = 0.93f;
    /// <summary>
    /// Seven boundaries for six layers, measured outwards from the inner surface: layer k fills the
    /// space from entry k to entry k + 1. They must ascend and finish at the full wall thickness to
    /// match the plain segments.
    /// </summary>
    private static readonly float[] layers = { 0f, 1.6f, 2.8f, 3.8f, 5.6f, 6.8f, wall }; // mucosa … serosa, exaggerated ×2
    /// <summary>
    /// A point in the hollow of the J, towards which SideAngle looks. It must stay off the centre
    /// line, where it would give no direction.
    /// </summary>
    private static readonly Vector3 inside = new(-20, 20, 0);

    public override string Root => "Stomach cut";

    public override float Magnification => 2.5f;

    public override int Version => 3;

    /// <summary>
    /// Cross-sections are circles, so u is ignored; it is there to fit the radius function that the
    /// wall and line helpers take.
    /// </summary>
    private static float Radius(float u, float v) =>
        Profiles.Keys((0f, 14f), (0.06f, 40f), (0.16f, 52f), (0.45f, 50f), (0.7f, 36f), (0.86f, 22f), (0.95f, 13f), (1f, 12f))(v);

    protected override void Define()
    {
        Part("Fundus", () => Walls.Layer(sac, Radius, 0f, wall, 0f, MathF.Tau, 0.015f, fundusEnd, 48, 24));
        Part("Cardia", () => Walls.Layer(sac, Radius, 0f, wall, -MathF.PI + window, MathF.PI - window, fundusEnd, 0.27f, 40, 8));
        // Stops 0.95 + 0.55 = 1.5 radians from the front on each side. The layer bands below fill
        // the outer 0.55 of that, over the same stretch of v as body and antrum together.
        Part("Body", () => Walls.Layer(sac, Radius, 0f, wall, -MathF.PI + window + reach, MathF.PI - window - reach, 0.27f, bodyEnd, 40, 30));
        Part("Pyloric antrum", () => Walls.Layer(sac, Radius, 0f, wall, -MathF.PI + window + reach, MathF.PI - window - reach, bodyEnd, antrumEnd, 40, 24));
        Part("Pyloric canal", () => Walls.Layer(sac, Radius, 0f, wall, 0f, MathF.Tau, antrumEnd, canalEnd, 40, 14));
        string[] names = { "Mucosa", "Submucosa", "Oblique layer", "Circular layer", "Longitudinal layer", "Serosa" };
        for (int k = 0; k < names.Length; k++)
        {
            // The loop variable is shared by all the lambdas, so each needs its own copy; one that
            // ran after the loop would otherwise read index 6 and run past the boundaries. The
            // setback grows by 0.06 per layer to 0.30 for the serosa, which stays within the reach
            // of 0.55.
            int layer = k;
            Part(names[k], () => Walls.WindowEdges(sac, Radius, layers[layer], layers[layer + 1], window, 0.06f * layer, reach, 0.27f, antrumEnd));
        }
        Part("Gastric folds", Folds);
        Part("Oesophagus", () => Shapes.Tube(OesophagusPath(), 10f, 16));
        Part("Lower oesophageal sphincter", () => Solids.Torus(Cardia(), Vector3.Normalize(OesophagusPath()[^1] - OesophagusPath()[^2]), 11f, 3.2f));
        // Position 0.95 lies between the canal's end at 0.93 and the duodenum's start at 0.97, so
        // the ring covers the join.
        Part("Pyloric sphincter", () => Solids.Torus(sac.At(canalEnd + 0.02f).Position, sac.At(canalEnd + 0.02f).Tangent, 13f, 4.5f, 32, 12));
        Part("Duodenum", () => Shapes.Tube(new[] { sac.At(0.97f).Position, new Vector3(-82, -30, 2), new Vector3(-104, -30, 8), new Vector3(-112, -44, 12) }, Profiles.Linear(14f, 17f), 18));
        Part("Lesser curvature", () => Shapes.Tube(Curvature(lesser: true, 0.15f, 0.9f, wall + 0.8f), 1.6f, 8));
        Part("Greater curvature", () => Shapes.Tube(Curvature(lesser: false, 0.08f, 0.92f, wall + 0.8f), 1.6f, 8));
        Part("Gastric arteries and veins", Vessels);
        Part("Greater omentum", () => Apron(0.3f, 0.92f, 64f));
        Part("Lesser omentum", () => Apron(0.32f, 0.85f, -26f));
    }

    /// <summary>
    /// At 0.6 of the radius the point is inside the lumen, so the oesophagus passes through the
    /// wall instead of stopping at its surface.
    /// </summary>
    private static Vector3 Cardia() => sac.Point(SideAngle(0.17f, lesser: true), 0.17f, Radius(0, 0.17f) * 0.6f);

    private static Vector3[] OesophagusPath()
    {
        var end = Cardia();
        return new[] { end + new Vector3(-18, 34, 4), end + new Vector3(-6, 14, 1), end };
    }

    /// <summary>The angle at <paramref name="v"/> facing the inside of the J (the lesser curvature) or away from it.</summary>
    private static float SideAngle(float v, bool lesser)
    {
        var f = sac.At(v);
        var d = inside - f.Position;
        // Angle from the frame's normal towards its binormal; any part of the direction along the
        // sac drops out. If the hollow lies exactly along the normal, the lesser side is 0 and the
        // greater side π.
        float u = MathF.Atan2(Vector3.Dot(d, f.Binormal), Vector3.Dot(d, f.Normal));
        return lesser ? u : u + MathF.PI;
    }

    private static Vector3[] Curvature(bool lesser, float v0, float v1, float lift) =>
        sac.Line(v => SideAngle(v, lesser), Radius, v0, v1, 24, lift);

    private static MeshBuilder Folds()
    {
        var pieces = new List<MeshBuilder>();
        for (int i = 0; i < 7; i++)
        {
            // Seven folds centred from -0.84 to 0.84, on the back wall opposite the window. The
            // sway of 0.05 is too small against the spacing of 0.28 for neighbours to cross. The
            // negative lift sets them into the lumen.
            float centre = (i - 3) * 0.28f;
            var line = sac.Line(v => centre + 0.05f * MathF.Sin(v * 40f + i), Radius, 0.22f, 0.86f, 28, -1.2f);
            pieces.Add(Shapes.Tube(line, Profiles.Keys((0f, 0.8f), (0.15f, 2.6f), (0.85f, 2.2f), (1f, 0.8f)), 8));
        }
        return Shapes.Join(pieces);
    }

    private static MeshBuilder Vessels()
    {
        var pieces = new List<MeshBuilder>
        {
            Shapes.Tube(Curvature(true, 0.2f, 0.9f, wall + 4f), 1.8f, 8),
            Shapes.Tube(Curvature(false, 0.25f, 0.92f, wall + 4f), 2f, 8),
        };
        for (int i = 0; i < 4; i++)
        {
            // Short vessels over the fundus, fanned at -0.6, -0.2, 0.2 and 0.6 radians about the
            // greater side. Each keeps the angle found at its start.
            float v = 0.05f + i * 0.04f;
            pieces.Add(Shapes.Tube(sac.Line(_ => SideAngle(v, false) + 0.4f * (i - 1.5f), Radius, v, v + 0.12f, 6, wall + 3f), 1.1f, 6));
        }
        for (int i = 0; i < 6; i++)
        {
            // Branches start at the same angle and height as the greater curvature's trunk, so
            // they join it, then drop from 4 to 1.2 above the wall.
            float v = 0.35f + i * 0.09f, u = SideAngle(v, false);
            pieces.Add(Shapes.Tube(new[] { sac.Point(u, v, Radius(u, v) + wall + 4f), sac.Point(u - 0.9f, v - 0.03f, Radius(u, v) + wall + 1.2f) }, 1f, 6));
        }
        return Shapes.Join(pieces);
    }

    /// <summary>
    /// A fatty sheet rooted in the serosa along a curvature, leaving it outward: an apron hanging down (positive
    /// <paramref name="drop"/>) from the greater, a stub rising towards the liver from the lesser.
    /// </summary>
    private static MeshBuilder Apron(float v0, float v1, float drop)
    {
        // The sign of the drop picks the curvature: 64 hangs from the greater, -26 rises from the
        // lesser.
        bool lesser = drop < 0;
        Vector3 Surface(float s, float t)
        {
            float v = v0 + (v1 - v0) * s;
            float u = SideAngle(v, lesser);
            // Sunk 1 below the outer surface so that no gap shows at the root.
            var root = sac.Point(u, v, Radius(u, v) + wall - 1f);
            var outward = Vector3.Normalize(root - sac.At(v).Position);
            // The square root carries the sheet away from the wall before it falls. With a drop of
            // 64, t = 0.25 is 5 outwards and 16 down, and t = 1 is 10 outwards and 64 down. The
            // ripple grows with t, leaving the root undisturbed.
            return root + outward * 10f * MathF.Sqrt(t) + new Vector3(0, -drop * t, 8f * t * t + 3f * MathF.Sin(s * 9f) * t);
        }
        return new ThickPatch(Surface) { ColumnsU = 36, RowsV = 10, Inner = (_, _) => -1.2f, Outer = (_, _) => 1.2f }.Build();
    }
}
