using System.Numerics;
using Tessaline.Content.Geometry;

namespace Tessaline.Content.DetailModels.Models;

/// <summary>
/// The whole digestive tract at half size in body orientation (+x the body's left, front −z, origin near the navel):
/// mouth and salivary glands, pharynx and oesophagus, stomach, the small intestine packed in loops, the colon framing
/// it, rectum and anal canal, with liver, gallbladder and pancreas; a patch of villi is drawn large beside the loops.
/// The organ names are the ones the cross-section chooser keys on ("Stomach.", "Pancreas." with their full stops).
/// </summary>
public sealed class DigestiveOverview : DetailDesign
{
    public override string Root => "Digestive System";

    public override float Magnification => 0.5f;

    public override int Version => 2;

    protected override void Define()
    {
        Part("Lips", () => Shapes.Tube(Enumerable.Range(0, 25).Select(i => new Vector3(26f * MathF.Cos(i * MathF.Tau / 24f), 424f + 9f * MathF.Sin(i * MathF.Tau / 24f), -98f)).ToArray(), 5f, 10));
        Part("Teeth of the upper and lower jaw", Teeth);
        Part("Tongue", () => Shapes.Ellipsoid(new Vector3(0, 414f, -62f), new Vector3(24f, 11f, 38f), 10, 16));
        // With no jaw drawn, each gland sits against the tract and its duct runs to where it opens in the mouth.
        Part("Parotid gland", () => Paired(x => Shapes.Ellipsoid(new Vector3(x * 32f, 432f, -40f), new Vector3(9f, 20f, 13f), 8, 12)
            .Append(Shapes.Tube(new[] { new Vector3(x * 32f, 434f, -52f), new Vector3(x * 30f, 432f, -68f), new Vector3(x * 22f, 431f, -80f) }, 1.5f, 6))));
        Part("Submandibular gland", () => Paired(x => Shapes.Ellipsoid(new Vector3(x * 22f, 398f, -50f), new Vector3(11f, 8f, 10f), 8, 12)
            .Append(Shapes.Tube(new[] { new Vector3(x * 18f, 402f, -58f), new Vector3(x * 10f, 404f, -76f), new Vector3(x * 4f, 405f, -90f) }, 1.2f, 6))));
        Part("Sublingual gland", () => Paired(x => Shapes.Ellipsoid(new Vector3(x * 12f, 402f, -80f), new Vector3(10f, 4f, 5f), 6, 10)));
        Part("Pharynx", () => Shapes.Tube(new[] { new Vector3(0, 450f, -38f), new Vector3(0, 400f, -34f), new Vector3(0, 335f, -24f) }, Profiles.Linear(18f, 12f), 16));
        Part("Oesophagus", () => Shapes.Tube(new[] { new Vector3(0, 335f, -24f), new Vector3(4f, 230f, -6f), new Vector3(10f, 130f, -4f), new Vector3(24f, 78f, -14f) }, 10f, 14));
        Part("Stomach.", () => Shapes.Tube(new[] { new Vector3(44f, 92f, -6f), new Vector3(58f, 50f, -20f), new Vector3(44f, 4f, -32f), new Vector3(12f, -14f, -36f), new Vector3(-18f, -4f, -30f), new Vector3(-26f, 2f, -26f) },
            Profiles.Keys((0f, 22f), (0.15f, 40f), (0.5f, 36f), (0.8f, 24f), (1f, 12f)), 20));
        Part("Duodenum", () => Shapes.Tube(new[] { new Vector3(-26f, 2f, -26f), new Vector3(-50f, -12f, -12f), new Vector3(-48f, -60f, -6f), new Vector3(-12f, -78f, -6f), new Vector3(18f, -62f, -8f) }, 14f, 14));
        Part("Jejunum", () => Shapes.Tube(Meander(new Vector3(18f, -62f, -8f), -74f, 30f, 4, 1), 12f, 12));
        Part("Ileum", () => Shapes.Tube(Meander(Meander(new Vector3(18f, -62f, -8f), -74f, 30f, 4, 1)[^1], -150f, -25f, 4, 2).Append(new Vector3(-72f, -196f, -24f)).ToArray(), 11f, 12));
        Part("Villi", VilliInset);
        Part("Large Intestine", () => Shapes.Tube(new[]
        {
            new Vector3(-78f, -212f, -24f), new Vector3(-86f, -160f, -22f), new Vector3(-88f, -80f, -20f), new Vector3(-80f, -34f, -34f), new Vector3(-40f, -60f, -70f), new Vector3(0f, -78f, -78f),
            new Vector3(45f, -58f, -70f), new Vector3(86f, -22f, -30f), new Vector3(94f, -90f, -20f), new Vector3(90f, -180f, -18f), new Vector3(60f, -214f, -30f), new Vector3(20f, -222f, -20f), new Vector3(4f, -236f, 0f),
        }, Profiles.Keys((0f, 30f), (0.06f, 24f), (0.5f, 22f), (0.9f, 18f), (1f, 17f)), 24));
        Part("Appendix", () => Shapes.Tube(new[] { new Vector3(-72f, -222f, -22f), new Vector3(-62f, -248f, -26f), new Vector3(-52f, -272f, -24f) }, 4f, 10));
        Part("Rectum", () => Shapes.Tube(new[] { new Vector3(4f, -236f, 0f), new Vector3(2f, -270f, 20f), new Vector3(0f, -300f, 10f) }, Profiles.Keys((0f, 17f), (0.6f, 22f), (1f, 12f)), 16));
        Part("Anal canal", () => Shapes.Tube(new[] { new Vector3(0f, -298f, 10f), new Vector3(0f, -318f, 0f), new Vector3(0f, -334f, -4f) }, 9f, 12));
        Part("Liver", () => Shapes.Blob(Sdf.Blend(25f, Sdf.Ellipsoid(new Vector3(-50f, 96f, -12f), new Vector3(92f, 66f, 68f)), Sdf.Ellipsoid(new Vector3(50f, 108f, -36f), new Vector3(60f, 28f, 38f)))
            .SmoothSubtract(Sdf.HalfSpace(new Vector3(0, 52f, 0), new Vector3(-0.3f, 1f, 0)), 10f), 8000));
        Part("GallBladder", () => Shapes.Blob(Sdf.RoundCone(new Vector3(-46f, 34f, -62f), new Vector3(-34f, 58f, -40f), 13f, 6f), 1500));
        Part("Pancreas.", () => Shapes.Blob(Sdf.Blend(6f, Sdf.Ellipsoid(new Vector3(-30f, -30f, 0f), new Vector3(18f, 24f, 12f)), Sdf.RoundCone(new Vector3(-20f, -18f, 2f), new Vector3(82f, 4f, 22f), 13f, 7f)).Displaced(1.5f, 0.1f, 161), 5000));
    }

    private static MeshBuilder Paired(Func<float, MeshBuilder> side) => side(1f).Append(side(-1f));

    private static MeshBuilder Teeth()
    {
        var teeth = new List<MeshBuilder>();
        foreach (float y in new[] { 431f, 417f })
        {
            for (int i = 0; i < 16; i++)
            {
                float s = (i - 7.5f) / 7.5f;
                var at = new Vector3(24f * MathF.Sin(s * 1.3f), y, -96f + 36f * s * s);
                teeth.Add(Shapes.Ellipsoid(at, new Vector3(3f, 5f, 3f), 6, 8));
            }
        }
        return Shapes.Join(teeth);
    }

    /// <summary>
    /// A path of horizontal loops below <paramref name="top"/>, each row a sinusoid a tube's width under the last,
    /// sweeping left then right across the abdomen; it continues from <paramref name="start"/>.
    /// </summary>
    private static Vector3[] Meander(Vector3 start, float top, float centreX, int rows, int seed)
    {
        var random = new Random(170 + seed);
        var path = new List<Vector3> { start };
        for (int r = 0; r < rows; r++)
        {
            float y = top - r * 19f;
            for (int k = 0; k <= 6; k++)
            {
                float t = k / 6f, x = centreX + (r % 2 == 0 ? 1 : -1) * (55f - 110f * t);
                path.Add(new Vector3(x, y + 8f * MathF.Sin(t * 9f + r), -44f + 10f * MathF.Cos(t * 7f + r) + 4f * (float)random.NextDouble()));
            }
        }
        return path.ToArray();
    }

    /// <summary>A disc of mucosa drawn large beside the loops, covered with finger-like villi placed by Poisson-disk sampling, led to a loop.</summary>
    private static MeshBuilder VilliInset()
    {
        var centre = new Vector3(146f, -110f, -40f);
        var turn = Matrix4x4.CreateTranslation(centre);
        var pieces = new List<MeshBuilder> { new ThickPatch(Shapes.DiscSurface(0f)) { U0 = 0f, U1 = MathF.Tau, PeriodicU = true, V0 = 0.5f, V1 = 26f, ColumnsU = 32, RowsV = 6, Inner = (_, _) => 0f, Outer = (_, _) => 3f }.Build().Transform(turn) };
        var random = new Random(171);
        var villus = new SweptTube(new[] { Vector3.Zero, new Vector3(0, 9f, 0) }, Profiles.Linear(1.6f, 1.3f)) { Sides = 7, RingSpacing = 3f }.Build();
        foreach (var p in Shapes.Poisson(48f, 48f, 4.5f, 172))
        {
            var local = new Vector2(p.X - 24f, p.Y - 24f);
            if (local.Length() > 23f) continue;
            pieces.Add(Shapes.Instance(villus, centre + new Vector3(local.X, local.Y, 0.5f), -Vector3.UnitZ, random));
        }
        // A leader past the front of the descending colon to the jejunal loop it magnifies.
        pieces.Add(Shapes.Tube(new[] { centre + new Vector3(-25f, 0f, -1f), new Vector3(104f, -112f, -64f), new Vector3(86f, -112f, -55f) }, 2f, 6));
        return Shapes.Join(pieces);
    }
}
