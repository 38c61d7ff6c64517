/*
 * Builds the eyeball as named parts around one globe centre, with the front of the eye towards +z.
 * Define registers a builder for each part; the shells come from Coat or a ThickPatch, the solid
 * media from blended distance fields, and the vessels, nerve and fibres from tubes. The quarter
 * wedge is removed in two ways that have to agree: patches only sweep u from keepFrom to keepTo,
 * while blobs pass through Cut. Layers fit together through shared radii, offsets and polar
 * angles, so changing one number usually means changing its neighbours.
 */
using System.Numerics;
using Tessaline.Content.Geometry;

namespace Tessaline.Content.DetailModels.Models;

/// <summary>
/// The right eyeball looking along +z (+x nasal) with a quarter wedge on the nasal side cut away, so the coats,
/// chambers and lens show in section; the optic nerve, retinal vessels and recti lie outside the cut.
/// </summary>
public sealed class Eye : DetailDesign
{
    /// <summary>
    /// The kept arc runs from 45° to 315°, which leaves out the same x &gt; |y| wedge that Cut
    /// removes from the blobs.
    /// </summary>
    private const float scleraRadius = 11.5f, keepFrom = MathF.PI / 4f, keepTo = MathF.Tau - MathF.PI / 4f;
    private static readonly Vector3 globe = new(0, 0, -0.5f);
    /// <summary>
    /// Polar angles from the +z pole. The limbus is where the globe's ring has radius 5.85, about
    /// 0.53 rad; ora lies 4 in front of the globe's centre, about 1.22 rad; back stops just short
    /// of the rear pole.
    /// </summary>
    private static readonly float limbus = MathF.Asin(5.85f / scleraRadius), ora = MathF.Acos(4f / scleraRadius), back = MathF.PI - 0.15f;
    /// <summary>
    /// Sits on the retina's inner face, radius 10.2. Static initialisers run in textual order, so
    /// globe has to stay declared above this line.
    /// </summary>
    private static readonly Vector3 disc = OnGlobe(new Vector3(4f, 0.8f, -10f), scleraRadius - 1.3f);

    public override string Root => "Eye";

    public override float Magnification => 10f;

    public override int Version => 2;

    protected override void Define()
    {
        ShareMaterial("EYE transparent", "Cornea", "Lens", "Vitreous humor");
        // These names repeat the Part names exactly, including the trailing space after "veins",
        // so rename both together.
        ShareMaterial("EYE retina", "Retina", "Central retinal veins ", "Central retinal artery", "Camial nerve");
        // Sclera, choroid and retina stack without gaps because each one's inner offset is the
        // next one's outer offset: -0.8, then -1.05.
        Part("Sclera", () => Coat(globe, scleraRadius, -0.8f, 0f, limbus, back));
        Part("Choroid", () => Coat(globe, scleraRadius, -1.05f, -0.8f, ora, back));
        Part("Retina", () => Coat(globe, scleraRadius, -1.3f, -1.05f, ora, back));
        Part("Conjunctiva", () => Coat(globe, scleraRadius, 0.05f, 0.2f, limbus, 1.05f));
        // The edge angle uses the same 5.85 ring as the limbus, so the rims meet: the cornea's at
        // z ≈ 9.36, the sclera's at z ≈ 9.40.
        Part("Cornea", () => Coat(new Vector3(0, 0, 4.2f), 7.8f, -0.6f, 0f, 0.05f, MathF.Asin(5.85f / 7.8f)));
        // The cosine gives 70 folds per full turn, 52.5 over the kept arc, so 280 columns leave
        // about five per fold; fewer would blur them. Cubing narrows the ridges, and the sine
        // fades them to the flat -1.4 offset at both ends.
        Part("Ciliary body", () => new ThickPatch(Shapes.SphereSurface(globe, scleraRadius))
        {
            U0 = keepFrom, U1 = keepTo, V0 = 0.6f, V1 = ora, ColumnsU = 280, RowsV = 6,
            Inner = (u, v) => -1.4f - 1.1f * MathF.Pow(0.5f + 0.5f * MathF.Cos(70f * u), 3f) * MathF.Sin((v - 0.6f) / (ora - 0.6f) * MathF.PI), Outer = (_, _) => -0.85f,
        }.Build());
        // On a disc v is the radius. The exponential thickens the iris into a ring around radius
        // 3.25, and the pupil's 1.8 edge overlaps the 1.75 inner rim slightly.
        Part("Iris", () => new ThickPatch(Shapes.DiscSurface(8.6f))
        {
            U0 = keepFrom, U1 = keepTo, V0 = 1.75f, V1 = 6.1f, ColumnsU = 64, RowsV = 10,
            Inner = (_, _) => -0.25f, Outer = (_, v) => 0.25f + 0.25f * MathF.Exp(-MathF.Pow((v - 3.25f) / 0.5f, 2f)),
        }.Build());
        Part("Pupil", () => new ThickPatch(Shapes.DiscSurface(8.4f)) { U0 = keepFrom, U1 = keepTo, V0 = 0.05f, V1 = 1.8f, ColumnsU = 32, RowsV = 4, Inner = (_, _) => -0.1f, Outer = (_, _) => 0.1f }.Build());
        Part("Lens", () => Shapes.Blob(Cut(Lens()), 3000));
        Part("Aqueous humor", () => Shapes.Blob(Cut(Sdf.Sphere(new Vector3(0, 0, 4.95f), 6.45f).SmoothIntersect(Sdf.HalfSpace(new Vector3(0, 0, 8.9f), -Vector3.UnitZ), 0.2f).SmoothSubtract(Lens().Inflate(0.05f), 0.1f)), 2500));
        // Radius 10.15 stays 0.05 inside the retina, and subtracting a lens inflated by 0.1 keeps
        // the two surfaces from coinciding.
        Part("Vitreous humor", () => Shapes.Blob(Cut(Sdf.Sphere(globe, scleraRadius - 1.35f).SmoothIntersect(Sdf.HalfSpace(new Vector3(0, 0, 6.6f), Vector3.UnitZ), 0.3f).SmoothSubtract(Lens().Inflate(0.1f), 0.3f)), 5000));
        Part("Zonular fibres", Zonules);
        Part("Central retinal artery", () => RetinalTree(0f, 0.09f, 0.15f));
        Part("Central retinal veins ", () => RetinalTree(0.35f, 0.12f, 0.2f));
        Part("Camial nerve", () => Shapes.Tube(new[] { disc + new Vector3(0, 0, 0.8f), new Vector3(4.6f, 0.6f, -13f), new Vector3(5.4f, 0f, -22f), new Vector3(7.5f, -0.6f, -34f) }, 2.0f, 16));
        Part("Extraocular muscles", Recti);
    }

    /// <summary>The lens: the overlap of a front sphere r 10 and a back sphere r 6.</summary>
    private static Sdf Lens() => Sdf.Sphere(new Vector3(0, 0, -1.5f), 10f).SmoothIntersect(Sdf.Sphere(new Vector3(0, 0, 10.5f), 6f), 0.2f);

    /// <summary>The field with the nasal quarter (x &gt; |y|) taken out, as every coat is.</summary>
    private static Sdf Cut(Sdf field) =>
        CutFaces.Apply(field, p => (p.X - MathF.Abs(p.Y)) * MathF.Sqrt(0.5f));

    /// <summary>
    /// Offsets are measured from radius, negative towards the centre; v0 and v1 bound the shell
    /// from front to back.
    /// </summary>
    private static MeshBuilder Coat(Vector3 centre, float radius, float inner, float outer, float v0, float v1) =>
        new ThickPatch(Shapes.SphereSurface(centre, radius))
        {
            U0 = keepFrom, U1 = keepTo, V0 = v0, V1 = v1, ColumnsU = 54, RowsV = 30, CutEdges = true, Inner = (_, _) => inner, Outer = (_, _) => outer,
        }.Build();

    /// <summary>
    /// Takes a point, not a direction, and moves it along the ray from the globe's centre to the
    /// given radius. The centre itself has no such ray and would give NaN.
    /// </summary>
    private static Vector3 OnGlobe(Vector3 direction, float radius) => globe + Vector3.Normalize(direction - globe) * radius;

    private static MeshBuilder Zonules()
    {
        var fibres = new List<MeshBuilder>();
        for (int i = 0; i < 48; i++)
        {
            // The half step centres each fibre in its slot, so none lies on a cut face.
            float a = keepFrom + (keepTo - keepFrom) * (i + 0.5f) / 48f;
            var dir = new Vector3(MathF.Cos(a), -MathF.Sin(a), 0);
            // Fibres start at the lens's equator, where its two spheres cross at radius ≈ 5 and z
            // ≈ 7.2; their outer ends alternate between z 6.6 and 7.0.
            fibres.Add(Shapes.Tube(new[] { dir * 5.0f + new Vector3(0, 0, 7.1f), dir * 6.9f + new Vector3(0, 0, 6.6f + 0.4f * (i % 2)) }, 0.05f, 5));
        }
        return Shapes.Join(fibres);
    }

    /// <summary>Four arcades from the optic disc over the inner retina; temporal ones bow round the macula.</summary>
    private static MeshBuilder RetinalTree(float shift, float radius, float stem)
    {
        // 0.1 inside the retina's inner face at 10.2, so the vessels lie on its surface.
        float lift = scleraRadius - 1.4f;
        var branches = new List<MeshBuilder> { Shapes.Tube(new[] { disc + new Vector3(shift, 0, -3f), disc + new Vector3(shift * 0.5f, 0, -0.2f) }, stem, 8) };
        foreach (float up in new[] { 1f, -1f })
        {
            var temporal = new[] { new Vector3(4f, 0.8f + up * 0.5f, -10f), new Vector3(1.5f, up * 3.5f, -10f), new Vector3(-3f, up * 4.5f, -9f), new Vector3(-7f, up * 4f, -5f), new Vector3(-9f, up * 3f, 0f) };
            var nasal = new[] { new Vector3(4f, 0.8f + up * 0.5f, -10f), new Vector3(6f, up * 3f, -8f), new Vector3(7f, up * 5f, -4f), new Vector3(6f, up * 7f, 0f) };
            foreach (var path in new[] { temporal, nasal })
            {
                // Multiplying by up moves the veins' upper arcades up and lower ones down, keeping
                // them beside the arteries, whose shift is 0.
                var onRetina = path.Select(p => OnGlobe(p + new Vector3(0, shift * up, 0), lift)).ToArray();
                branches.Add(Shapes.Tube(onRetina, Profiles.Linear(radius * 1.4f, radius * 0.6f), 6));
            }
        }
        return Shapes.Join(branches);
    }

    /// <summary>The recti: straps from their insertions behind the limbus, over the globe, to the orbit's apex.</summary>
    private static MeshBuilder Recti()
    {
        var straps = new List<MeshBuilder>();
        // Inferior, lateral, superior (u runs clockwise from +x); the medial rectus went with the cut-away wedge.
        float[] angles = { MathF.PI / 2f, MathF.PI, 1.5f * MathF.PI };
        // Arc lengths behind the limbus, paired by index with angles; dividing by the globe's
        // radius turns them into polar angles, so 6.5 adds about 0.57 rad.
        float[] insertions = { 6.5f, 7f, 7.5f };
        var apex = new Vector3(3f, 0, -34f);
        for (int i = 0; i < angles.Length; i++)
        {
            float a = angles[i], v0 = limbus + insertions[i] / scleraRadius;
            var surface = Shapes.SphereSurface(globe, scleraRadius);
            straps.Add(new ThickPatch(surface) { U0 = a - 0.38f, U1 = a + 0.38f, V0 = v0, V1 = 2.3f, ColumnsU = 8, RowsV = 14, Inner = (_, _) => 0.25f, Outer = (_, _) => 0.75f }.Build());
            var outward = new Vector3(MathF.Cos(a), -MathF.Sin(a), 0);
            // Starts 0.05 rad before the patch ends at 2.3 and midway through its 0.25 to 0.75
            // thickness, so the free strap overlaps the part lying on the globe.
            var leave = surface(a, 2.25f) + outward * 0.5f;
            // The middle point goes 30% of the way to the apex and 6 further back, so the strap
            // runs rearward before converging; the ends stay 2 off the apex, each on its own side.
            straps.Add(new SweptTube(new[] { leave, leave + new Vector3(0, 0, -6f) * 1f + (apex - leave) * 0.3f, apex + outward * 2f }, Profiles.Linear(4.2f, 1.2f), Profiles.Constant(0.7f))
            {
                Sides = 12, RingSpacing = 2f, Reference = Vector3.Cross(outward, Vector3.UnitZ),
            }.Build());
        }
        return Shapes.Join(straps);
    }
}
