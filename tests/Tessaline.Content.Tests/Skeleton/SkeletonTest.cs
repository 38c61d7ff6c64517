using System.Numerics;
using Tessaline.Content.Cataloguing;
using Tessaline.Content.Geometry;
using Tessaline.Content.Landmarks;
using Tessaline.Content.Model;
using Tessaline.Content.Skeleton;

namespace Tessaline.Content.Tests.Skeleton;

public class SkeletonTest : IClassFixture<SkeletonFixture>
{
    /// <summary>The catalogue's cartilage that the skeleton shapes together with the ribs and vertebral bodies.</summary>
    private static readonly string[] builtCartilage = { "Costal cartilages", "Intervertebral discs" };

    private readonly SkeletonFixture skeletons;

    public SkeletonTest(SkeletonFixture skeletons)
    {
        this.skeletons = skeletons;
    }

    [Theory]
    [InlineData("Male")]
    [InlineData("FeMale")]
    public void TestGeneratedPartsAreTheCatalogueBonesAndTheCartilageBuiltWithThem(string body)
    {
        var catalogue = Catalogue.LoadEmbedded().StructuresFor(body);
        // Bones are chosen by kind, the cartilage by the name of its entry. Other cartilage in the
        // catalogue is not expected from the skeleton.
        var expected = catalogue.Where(s => s.Kind == StructureKind.Bone || builtCartilage.Contains(s.Entry.Name))
            .Select(s => (s.Name, s.Kind, s.Group)).OrderBy(s => s.Name, StringComparer.Ordinal);
        // A paired recipe stands for two structures, so one named Scapula counts as Scapula (left)
        // and Scapula (right). Both sequences are sorted ordinally because they are compared
        // element by element.
        var generated = SkeletonGenerators.All.SelectMany(g => g.Recipes(BodyLandmarks.For(body)))
            .SelectMany(r => (r.Paired ? new[] { $"{r.Name} (left)", $"{r.Name} (right)" } : new[] { r.Name }).Select(name => (name, r.Kind, r.Group)))
            .OrderBy(s => s.Item1, StringComparer.Ordinal);
        Assert.Equal(expected, generated);
    }

    [Fact]
    public void TestStructuresTakeTheirCatalogueEntryUnderTheSkeletalSystem()
    {
        foreach (var body in skeletons.Bodies)
        {
            var entries = Catalogue.LoadEmbedded().StructuresFor(body.Name).ToDictionary(s => s.Name);
            var groups = body.Groups.Select(g => g.Name).ToHashSet();
            Assert.Contains(body.Groups, g => g.Name == "Skeletal System" && g.Parent is null);
            Assert.All(body.Structures, s =>
            {
                var entry = entries[s.Name];
                Assert.Contains(s.Group, groups);
                Assert.Equal((entry.Kind, entry.Group, entry.Layer, entry.Description), (s.Kind, s.Group, s.Layer, s.Description));
            });
            Assert.All(body.Structures.Where(s => s.Kind == StructureKind.Bone), s => Assert.Equal((Palette.Bone, "skeleton"), (s.Colour, s.Layer)));
        }
    }

    [Fact]
    public void TestEveryMeshIsSoundAndWithinItsBudget()
    {
        foreach (var body in skeletons.Bodies)
        {
            int total = 0;
            foreach (var structure in body.Structures)
            {
                var mesh = structure.Mesh;
                total += mesh.TriangleCount;
                var report = MeshValidation.Inspect(mesh);
                Assert.True(report.IsSound, $"{body.Name} {structure.Name}: {report}");
                Assert.InRange(mesh.TriangleCount, 100, 25_000);
                Assert.NotNull(mesh.Coarse);
                Assert.InRange(mesh.Coarse!.TriangleCount, mesh.TriangleCount * 0.15, mesh.TriangleCount * 0.25);
                Assert.True(MeshValidation.Inspect(mesh.Coarse).Closed, $"{body.Name} {structure.Name} coarse");
            }
            Assert.InRange(total, 100_000, 205_000);
        }
    }

    [Fact]
    public void TestLeftBonesMirrorTheRight()
    {
        var right = skeletons.Structure("FeMale", "Scapula (right)").Mesh;
        var left = skeletons.Structure("FeMale", "Scapula (left)").Mesh;
        Assert.Equal(right.Positions.Select(p => p with { X = -p.X }), left.Positions);
        // Equal signed volumes, to six decimals, show that the mirrored triangles had their
        // winding reversed; otherwise the sign would flip.
        Assert.Equal(MeshValidation.Inspect(right).SignedVolume, MeshValidation.Inspect(left).SignedVolume, 6);
    }

    [Theory]
    [InlineData("Male", 17.5f)]
    [InlineData("FeMale", 16.3f)]
    public void TestBonesStayInsideTheBody(string name, float height)
    {
        var body = BodyLandmarks.For(name);
        foreach (var structure in skeletons.Body(name).Structures)
        {
            var bounds = structure.Mesh.Bounds;
            // Bones stay above y = 0 and below the given height, 17.5 being 175 cm.
            Assert.True(bounds.Min.Y > 0f && bounds.Max.Y < height, $"{structure.Name}: {bounds}");
            Assert.True(MathF.Abs(bounds.Min.X) < 3.3f && MathF.Abs(bounds.Max.X) < 3.3f, $"{structure.Name}: {bounds}");
            // Facing −z: nothing behind the heels' skin plane by more than the back of the head, nothing past the toes.
            Assert.True(bounds.Max.Z < 0.3f && bounds.Min.Z > body["hallux_tip_r"].Z - 0.1f, $"{structure.Name}: {bounds}");
        }
    }

    [Theory]
    [InlineData("Frontal bone", "glabella")]
    [InlineData("Occipital bone", "inion")]
    [InlineData("Temporal bone (right)", "mastoid_tip_r")]
    [InlineData("Zygomatic bone (left)", "zygion_l")]
    [InlineData("Mandible", "gonion_r")]
    [InlineData("Mandible", "menton")]
    [InlineData("Sternum", "jugular_notch")]
    [InlineData("Clavicle (right)", "acromioclavicular_joint_r")]
    [InlineData("Scapula (left)", "scapula_inferior_angle_l")]
    [InlineData("Humerus (right)", "lateral_epicondyle_r")]
    [InlineData("Ulna (left)", "olecranon_l")]
    [InlineData("Radius (right)", "radial_styloid_r")]
    [InlineData("Hip bone (left)", "asis_l")]
    [InlineData("Hip bone (right)", "ischial_tuberosity_r")]
    [InlineData("Femur (right)", "greater_trochanter_tip_r")]
    [InlineData("Tibia (left)", "medial_malleolus_l")]
    [InlineData("Fibula (right)", "lateral_malleolus_r")]
    [InlineData("Calcaneus (right)", "calcaneal_tuberosity_r")]
    [InlineData("C7 vertebra", "c7_spinous_tip")]
    public void TestBonesSitWhereTheLandmarksSay(string bone, string landmark)
    {
        foreach (var body in new[] { BodyLandmarks.Male, BodyLandmarks.Female })
        {
            var point = body[landmark];
            float nearest = skeletons.Structure(body.Name, bone).Mesh.Positions.Min(p => Vector3.Distance(p, point));
            // The limit of 0.15 units is 1.5 cm; the factor of 10 turns units into centimetres for
            // the message.
            Assert.True(nearest < 0.15f, $"{body.Name} {bone} is {nearest * 10:F1} cm from {landmark}");
        }
    }

    [Theory]
    [InlineData("Femur (right)", "Hip bone (right)")]
    [InlineData("Femur (left)", "Tibia (left)")]
    [InlineData("Patella (right)", "Femur (right)")]
    [InlineData("Fibula (right)", "Tibia (right)")]
    [InlineData("Talus (right)", "Tibia (right)")]
    [InlineData("Talus (right)", "Calcaneus (right)")]
    [InlineData("Humerus (right)", "Scapula (right)")]
    [InlineData("Ulna (right)", "Humerus (right)")]
    [InlineData("Radius (right)", "Humerus (right)")]
    [InlineData("Radius (right)", "Ulna (right)")]
    [InlineData("Mandible", "Temporal bone (right)")]
    [InlineData("Vomer", "Palatine bone (right)")]
    [InlineData("Inferior nasal concha (right)", "Maxilla (right)")]
    [InlineData("L5 vertebra", "Sacrum")]
    [InlineData("Intervertebral discs", "T6 vertebra")]
    [InlineData("Axis (C2)", "Atlas (C1)")]
    [InlineData("Rib 6 (left)", "T6 vertebra")]
    [InlineData("Sacrum", "Hip bone (left)")]
    [InlineData("Clavicle (right)", "Sternum")]
    [InlineData("Clavicle (left)", "Scapula (left)")]
    [InlineData("Rib 4 (right)", "Scapula (right)")]
    [InlineData("Rib 6 (right)", "Scapula (right)")]
    [InlineData("Rib 8 (left)", "Scapula (left)")]
    [InlineData("Third metacarpal (right)", "Capitate (right)")]
    [InlineData("First metacarpal (left)", "Trapezium (left)")]
    [InlineData("Proximal phalanx of index finger (right)", "Second metacarpal (right)")]
    [InlineData("Scaphoid (right)", "Radius (right)")]
    [InlineData("Scaphoid (right)", "Lunate (right)")]
    [InlineData("Capitate (right)", "Hamate (right)")]
    [InlineData("Navicular (right)", "Talus (right)")]
    [InlineData("Medial cuneiform (right)", "Navicular (right)")]
    [InlineData("Fifth metatarsal (left)", "Cuboid (left)")]
    [InlineData("Proximal phalanx of great toe (left)", "First metatarsal (left)")]
    public void TestNeighbouringBonesDoNotInterpenetrate(string a, string b)
    {
        foreach (var body in skeletons.Bodies)
        {
            var probe = skeletons.Structure(body.Name, a).Mesh.Coarse!;
            var solid = skeletons.Structure(body.Name, b).Mesh.Coarse!;
            // A point outside the box cannot be inside the solid, so the box test spares it the
            // sum over the triangles. The threshold 0.5 lies midway between the values for outside
            // and inside, which leaves room for rounding.
            int inside = probe.Positions.Count(p => solid.Bounds.Contains(p) && WindingNumber(solid, p) > 0.5);
            // One vertex in 50 may lie inside, rounded down: 6 of 300. Only the vertices of a are
            // tested against b, so the order of the pair matters.
            Assert.True(inside <= probe.Positions.Length / 50, $"{body.Name}: {inside} of {probe.Positions.Length} points of {a} are inside {b}");
        }
    }

    /// <summary>
    /// Bones that meet at a suture or a fitted joint come within a joint space of each other (the test above keeps
    /// them from running into each other): a piece split off in the wrong place, or a gap where they should meet, fails.
    /// </summary>
    [Theory]
    [InlineData("Frontal bone", "Parietal bone (right)")]
    [InlineData("Parietal bone (right)", "Parietal bone (left)")]
    [InlineData("Occipital bone", "Parietal bone (left)")]
    [InlineData("Temporal bone (right)", "Parietal bone (right)")]
    [InlineData("Zygomatic bone (right)", "Temporal bone (right)")]
    [InlineData("Zygomatic bone (left)", "Maxilla (left)")]
    [InlineData("Sphenoid bone", "Frontal bone")]
    [InlineData("Nasal bone (right)", "Frontal bone")]
    [InlineData("Maxilla (right)", "Maxilla (left)")]
    [InlineData("Palatine bone (right)", "Maxilla (right)")]
    [InlineData("Scaphoid (right)", "Lunate (right)")]
    [InlineData("Capitate (left)", "Hamate (left)")]
    [InlineData("Trapezium (right)", "Trapezoid (right)")]
    public void TestBonesMeetTheirNeighboursAcrossAJointSpace(string a, string b)
    {
        foreach (var body in skeletons.Bodies)
        {
            var one = skeletons.Structure(body.Name, a).Mesh.Positions;
            var other = skeletons.Structure(body.Name, b).Mesh.Positions;
            float nearest = one.AsParallel().Min(p => other.Min(q => Vector3.DistanceSquared(p, q)));
            Assert.True(MathF.Sqrt(nearest) < 0.03f, $"{body.Name}: {a} is {MathF.Sqrt(nearest) * 10:F1} mm from {b}");
        }
    }

    [Theory]
    [InlineData("Upper teeth", "Maxilla (right)")]
    [InlineData("Lower teeth", "Mandible")]
    public void TestTeethAreRootedInTheirJawWithTheCrownsShowing(string teeth, string jaw)
    {
        foreach (var body in skeletons.Bodies)
        {
            var probe = skeletons.Structure(body.Name, teeth).Mesh.Coarse!;
            var bone = skeletons.Structure(body.Name, jaw).Mesh.Coarse!;
            double inside = probe.Positions.Count(p => bone.Bounds.Contains(p) && WindingNumber(bone, p) > 0.5) / (double)probe.Positions.Length;
            // Too small a share means teeth that float free of the jaw, too large a share means
            // crowns buried in it.
            Assert.InRange(inside, 0.05, 0.6);
        }
    }

    /// <summary>The generalised winding number of a closed mesh about a point: 1 inside, 0 outside.</summary>
    private static double WindingNumber(Tessaline.Platform.Rendering.Mesh mesh, Vector3 p)
    {
        // Adds up the signed solid angle that each triangle covers as seen from p.
        double total = 0;
        var idx = mesh.Indices;
        for (int t = 0; t < idx.Length; t += 3)
        {
            var a = mesh.Positions[idx[t]] - p;
            var b = mesh.Positions[idx[t + 1]] - p;
            var c = mesh.Positions[idx[t + 2]] - p;
            double la = a.Length(), lb = b.Length(), lc = c.Length();
            // The triple product gives the sign: positive if an outward-wound triangle faces away
            // from p, negative if it faces p. For a point outside, the two kinds cancel.
            double numerator = Vector3.Dot(a, Vector3.Cross(b, c));
            double denominator = la * lb * lc + Vector3.Dot(a, b) * lc + Vector3.Dot(b, c) * la + Vector3.Dot(c, a) * lb;
            // Atan2 keeps the right quadrant when the denominator is negative, as it is for a
            // triangle covering more than π. From the centre of a cube with corners at ±1, half a
            // face gives a numerator of 4 and a denominator of 4√3, so 2 · π/6 = π/3.
            total += 2 * Math.Atan2(numerator, denominator);
        }
        // A full sphere is 4π, so the cube's 12 triangles of π/3 each give 1. Inward winding would
        // give −1 and read as outside.
        return total / (4 * Math.PI);
    }
}
