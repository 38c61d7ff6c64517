/*
 * Maps catalogue ids of pelvic structures to recipes that build each one's mesh from a body's
 * landmarks. A recipe picks its frame first, Pelvis for figures carried over by the region's rule
 * or Female for figures measured on the female body, then either sweeps a tube along a path or
 * blends distance fields and meshes them. Neighbouring organs are built separately and meet only
 * because their reference coordinates agree, so moving one end point usually means moving its
 * partner in another recipe.
 */
using System.Numerics;
using Tessaline.Content.Geometry;
using Tessaline.Content.Landmarks;
using static Tessaline.Content.Organs.OrganSketch;

namespace Tessaline.Content.Organs;

/// <summary>
/// The rectum and anal canal, the bladder and urethra, and each body's own genital organs. The female organs are
/// drawn from figures measured on the female body, the rest carried over from the male by the pelvic rule.
/// </summary>
public sealed class PelvicOrgans : ShapeTable
{
    /// <summary>
    /// The recipes do not check that an organ belongs to the body they are given; only Urethra
    /// branches on the sex. Choosing entries that suit the body is left to the caller.
    /// </summary>
    public PelvicOrgans()
        : base(new Dictionary<string, Func<BodyLandmarks, MeshBuilder>>
        {
            ["rectum"] = Rectum,
            ["anal_canal"] = AnalCanal,
            ["urinary_bladder"] = Bladder,
            ["urethra"] = Urethra,
            ["prostate"] = Prostate,
            ["seminal_vesicle"] = SeminalVesicle,
            ["testis"] = Testis,
            ["epididymis"] = Epididymis,
            ["vas_deferens"] = VasDeferens,
            ["scrotum"] = Scrotum,
            ["penis"] = Penis,
            ["uterus"] = Uterus,
            ["vagina"] = Vagina,
            ["ovary"] = Ovary,
            ["uterine_tube"] = UterineTube,
            ["vulva"] = Vulva,
        })
    {
    }

    public override string Name => "pelvic-organs";

    public override int Version => 4;

    private static OrganSketch Pelvis(BodyLandmarks body) => new(body, BodyRegion.Pelvis);

    /// <summary>
    /// The flag takes effect only when the body is female. On any other body the sketch falls back
    /// to the pelvic placing rule, and these figures would be read as male ones.
    /// </summary>
    private static OrganSketch Female(BodyLandmarks body) => new(body, BodyRegion.Pelvis, femaleFrame: true);

    private static MeshBuilder Rectum(BodyLandmarks body)
    {
        var s = Pelvis(body);
        // The path runs downwards, so t = 0 is the upper end. Its last point is also the first of
        // AnalCanal, and the two must move together.
        var path = new[] { R(0, 0.957f, 0.087f), R(0, 0.925f, 0.083f), R(0, 0.895f, 0.084f), R(0, 0.866f, 0.092f) };
        // Around t = 0.6 the width (25) exceeds the thickness (21), which flattens the widest part
        // front to back; the ends stay nearly round.
        return s.Tube(path, Profiles.Keys((0f, 16f), (0.3f, 17f), (0.6f, 25f), (1f, 12f)), Profiles.Keys((0f, 16f), (0.6f, 21f), (1f, 11f)), 14, 5f);
    }

    private static MeshBuilder AnalCanal(BodyLandmarks body)
    {
        var s = Pelvis(body);
        // The middle point is the exact midpoint of the ends, so the three lie on one line and the
        // spline stays straight while running down and back.
        var path = new[] { R(0, 0.866f, 0.092f), Vector3.Lerp(R(0, 0.866f, 0.092f), R(0, 0.840f, 0.072f), 0.5f), R(0, 0.840f, 0.072f) };
        return s.Tube(path, Profiles.Keys((0f, 10f), (0.6f, 11f), (1f, 8f)), null, 12, 3f);
    }

    private static MeshBuilder Bladder(BodyLandmarks body)
    {
        var s = Pelvis(body);
        // The rod forms the neck: it starts inside the egg, whose bottom is at 0.888, and narrows
        // to a point 1 mm from where the male urethra begins.
        var field = Sdf.Blend(s.S(12),
            s.Egg(R(0, 0.920f, 0.128f), 38, 32, 30),
            s.Rod(R(0, 0.900f, 0.122f), R(0, 0.885f, 0.120f), 14, 6));
        return s.Mesh(field, 2f, 1_600);
    }

    private static MeshBuilder Urethra(BodyLandmarks body)
    {
        // The female path is a short run of about 40 mm in the female frame, so its coordinates
        // cannot be compared directly with those of the male path below.
        if (body.IsFemale)
        {
            var f = Female(body);
            return f.Tube(new[] { R(0, 0.826f, 0.121f), R(0, 0.805f, 0.121f), R(0, 0.786f, 0.123f) }, Profiles.Constant(3f), null, 8, 3f);
        }
        var s = Pelvis(body);
        // Starts at the bladder neck, passes down through the prostate's two eggs, then turns
        // forward and up before following the penis downwards.
        var path = new[]
        {
            R(0, 0.886f, 0.120f), R(0, 0.870f, 0.125f), R(0, 0.856f, 0.122f), R(0, 0.852f, 0.140f), R(0, 0.862f, 0.172f),
            R(0, 0.858f, 0.196f), R(0, 0.830f, 0.204f), R(0, 0.790f, 0.208f), R(0, 0.777f, 0.210f),
        };
        return s.Tube(path, Profiles.Constant(3f), null, 8, 5f, Vector3.UnitZ);
    }

    private static MeshBuilder Prostate(BodyLandmarks body)
    {
        var s = Pelvis(body);
        var field = Sdf.Blend(s.S(8), s.Egg(R(0, 0.874f, 0.124f), 20, 12, 13), s.Egg(R(0, 0.860f, 0.126f), 12, 9, 10));
        return s.Mesh(field, 1.2f, 1_000);
    }

    private static MeshBuilder SeminalVesicle(BodyLandmarks body)
    {
        var s = Pelvis(body);
        // The long axis rises outwards and back. Its inner tip falls at about x = -0.005, y =
        // 0.884, close to where the vas deferens ends.
        var sac = s.Egg(R(-0.027f, 0.895f, 0.100f), 25, 7, 5, Turn(Vector3.UnitX, R(-0.85f, 0.45f, -0.2f)));
        return s.Mesh(sac.Displaced(s.S(1.2f), 1f / s.S(4), 37), 0.9f, 800);
    }

    private static MeshBuilder Testis(BodyLandmarks body)
    {
        var s = Pelvis(body);
        // This rotation is given straight in scene axes, unlike those made by Turn, so no z
        // reversal is applied to it.
        return s.Mesh(s.Egg(R(-0.022f, 0.805f, 0.175f), 12.5f, 22.5f, 15, Quaternion.CreateFromAxisAngle(Vector3.UnitX, 30f * MathF.PI / 180f)), 1.2f, 1_000);
    }

    private static MeshBuilder Epididymis(BodyLandmarks body)
    {
        var s = Pelvis(body);
        // Radii taper from 6 mm at the top to 3.5 mm at the lower end, which stops about 2 mm from
        // the first point of VasDeferens, so the two overlap.
        var field = s.Pipe(Profiles.Keys((0f, 6f), (0.3f, 4f), (1f, 3.5f)), 10, R(-0.028f, 0.826f, 0.180f), R(-0.034f, 0.812f, 0.163f), R(-0.032f, 0.792f, 0.160f), R(-0.026f, 0.784f, 0.166f));
        return s.Mesh(field, 0.9f, 700);
    }

    private static MeshBuilder VasDeferens(BodyLandmarks body)
    {
        var s = Pelvis(body);
        // Climbs from the epididymis, loops over at y = 0.965 and comes down behind the bladder to
        // end inside the prostate's upper egg. The swelling to 3 near t = 0.88 falls on that last
        // descent.
        var path = new[]
        {
            R(-0.025f, 0.786f, 0.166f), R(-0.027f, 0.860f, 0.185f), R(-0.030f, 0.930f, 0.180f), R(-0.050f, 0.950f, 0.172f), R(-0.070f, 0.965f, 0.160f),
            R(-0.058f, 0.958f, 0.140f), R(-0.045f, 0.930f, 0.112f), R(-0.025f, 0.898f, 0.100f), R(-0.005f, 0.875f, 0.115f),
        };
        return s.Tube(path, Profiles.Keys((0f, 1.8f), (0.8f, 1.8f), (0.88f, 3f), (1f, 1.5f)), null, 8, 7f, Vector3.UnitZ);
    }

    private static MeshBuilder Scrotum(BodyLandmarks body)
    {
        var s = Pelvis(body);
        // Life size, about 9 cm across, 8 tall and 7 deep: a pouch for each testis, the left hanging a little lower.
        var sac = Sdf.Blend(s.S(12), s.Egg(R(-0.020f, 0.802f, 0.176f), 24, 30, 27), s.Egg(R(0.020f, 0.794f, 0.174f), 24, 30, 27), s.Rod(R(0, 0.838f, 0.172f), R(0, 0.815f, 0.174f), 15, 22));
        var raphe = sac.SmoothSubtract(Sdf.RoundedBox(s.P(R(0, 0.796f, 0.201f)), new Vector3(s.S(1.5f), s.S(40), s.S(10)), s.S(1)), s.S(3));
        return s.Mesh(raphe.Displaced(s.S(0.5f), 1f / s.S(4), 41), 2f, 1_400);
    }

    private static MeshBuilder Penis(BodyLandmarks body)
    {
        var s = Pelvis(body);
        var shaft = s.Pipe(_ => 14f, 10, R(0, 0.872f, 0.180f), R(0, 0.858f, 0.203f), R(0, 0.820f, 0.210f), R(0, 0.796f, 0.212f));
        var glans = s.Egg(R(0, 0.788f, 0.212f), 15, 17, 15);
        // The ring's tube spans radii of 13 to 17 mm, so it bites about 1 mm into the 14 mm shaft
        // and marks off the glans.
        var corona = Sdf.Blend(s.S(4), shaft, glans).SmoothSubtract(Sdf.Torus(s.P(R(0, 0.801f, 0.212f)), Vector3.UnitY, s.S(15), s.S(2)), s.S(2));
        return s.Mesh(corona, 1.5f, 1_300);
    }

    private static MeshBuilder Uterus(BodyLandmarks body)
    {
        var s = Female(body);
        var os = R(0, 0.838f, 0.068f);
        var fundus = R(0, 0.884f, 0.127f);
        // The axis stays in reference coordinates, since Turn reverses z itself. Distances along
        // it are in metres: the egg at 0.050 with a 26 mm half-length ends at 76 mm, just past the
        // fundus at about 75 mm.
        var axis = Vector3.Normalize(fundus - os);
        var field = Sdf.Blend(s.S(14),
            s.Rod(os, os + axis * 0.028f, 12, 13),
            s.Egg(os + axis * 0.050f, 25, 15, 26, Turn(Vector3.UnitZ, axis)),
            s.Rod(os + axis * 0.060f + R(-0.020f, 0, 0), os + axis * 0.060f + R(-0.026f, 0.002f, 0), 5, 3),
            s.Rod(os + axis * 0.060f + R(0.020f, 0, 0), os + axis * 0.060f + R(0.026f, 0.002f, 0), 5, 3));
        return s.Mesh(field, 1.8f, 1_800);
    }

    private static MeshBuilder Vagina(BodyLandmarks body)
    {
        var s = Female(body);
        // Runs upwards, so t = 0 is the lower end, and finishes behind the os that Uterus starts
        // from. The constant thickness of 4 keeps it flat front to back.
        var path = new[] { R(0, 0.782f, 0.105f), R(0, 0.812f, 0.082f), R(0, 0.845f, 0.058f) };
        return s.Tube(path, Profiles.Keys((0f, 12f), (1f, 16f)), Profiles.Constant(4f), 14, 5f);
    }

    private static MeshBuilder Ovary(BodyLandmarks body)
    {
        var s = Female(body);
        return s.Mesh(s.Egg(R(-0.054f, 0.880f, 0.085f), 10, 18, 7, Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 0.2f)).Displaced(s.S(0.5f), 1f / s.S(4), 43), 1f, 700);
    }

    private static MeshBuilder UterineTube(BodyLandmarks body)
    {
        var s = Female(body);
        // The first point lies about 6 mm from the tip of the uterine horn, and the last lies
        // inside the funnel, so both ends connect.
        var tube = s.Pipe(Profiles.Keys((0f, 3f), (0.4f, 3.5f), (0.85f, 6f), (1f, 6f)), 14, R(-0.025f, 0.882f, 0.118f), R(-0.048f, 0.898f, 0.105f), R(-0.063f, 0.890f, 0.090f), R(-0.059f, 0.878f, 0.082f));
        var funnel = s.Egg(R(-0.055f, 0.874f, 0.080f), 9, 7, 9);
        // Only the funnel is displaced, and before blending, so the tube itself stays smooth.
        return s.Mesh(Sdf.Blend(s.S(3), tube, funnel.Displaced(s.S(1.2f), 1f / s.S(2.5f), 47)), 0.9f, 1_100);
    }

    private static MeshBuilder Vulva(BodyLandmarks body)
    {
        var s = Female(body);
        var half = Sdf.Blend(s.S(8),
            s.Rod(R(-0.011f, 0.810f, 0.140f), R(-0.009f, 0.770f, 0.100f), 9, 6),
            s.Egg(R(0, 0.832f, 0.150f), 32, 18, 14));
        // Symmetry.Both samples only the x ≤ 0 side, so the egg centred on the midline is
        // reflected onto itself and not doubled. The cleft is cut afterwards, across the joined
        // halves.
        var cleft = Symmetry.Both(half).SmoothSubtract(Sdf.RoundedBox(s.P(R(0, 0.790f, 0.120f)), new Vector3(s.S(1.5f), s.S(25), s.S(30)), s.S(1)), s.S(3));
        return s.Mesh(cleft, 1.6f, 1_800);
    }
}
