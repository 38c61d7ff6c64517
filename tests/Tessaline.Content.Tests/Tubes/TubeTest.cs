using System.Numerics;
using Tessaline.Content.Build;
using Tessaline.Content.Cataloguing;
using Tessaline.Content.Geometry;
using Tessaline.Content.Landmarks;
using Tessaline.Content.Model;
using Tessaline.Content.Skeleton;
using Tessaline.Content.Tubes;
using Tessaline.Platform.Rendering;

namespace Tessaline.Content.Tests.Tubes;

public class TubeTest : IClassFixture<TubeFixture>
{
    /// <summary>
    /// Selects the catalogue entries to account for: a kind added here makes the catalogue test
    /// demand its structures from the tube generators or the skeleton.
    /// </summary>
    private static readonly StructureKind[] kinds = { StructureKind.Vessel, StructureKind.Nerve, StructureKind.Ligament, StructureKind.Cartilage };

    private readonly TubeFixture tubes;

    public TubeTest(TubeFixture tubes)
    {
        this.tubes = tubes;
    }

    [Theory]
    [InlineData("Male")]
    [InlineData("FeMale")]
    public void TestEveryCatalogueEntryOfOurKindsIsBuiltOnceHereOrByTheSkeleton(string name)
    {
        var catalogue = Catalogue.LoadEmbedded().StructuresFor(name).Where(s => kinds.Contains(s.Kind)).ToDictionary(s => s.Name);
        var built = tubes.Body(name).Structures;
        // Skeleton recipes are matched by the full name and by the name without its side, so a
        // recipe called X accounts for both X (left) and X (right).
        var skeletal = SkeletonGenerators.All.SelectMany(g => g.Recipes(BodyLandmarks.For(name))).Select(r => r.Name).ToHashSet();

        Assert.Equal(built.Count, built.Select(s => s.Name).Distinct().Count());
        Assert.DoesNotContain(built, s => skeletal.Contains(s.Name) || skeletal.Contains(s.Name.Replace(" (left)", "").Replace(" (right)", "")));
        var covered = built.Select(s => s.Name).Concat(catalogue.Keys.Where(n => skeletal.Contains(n) || skeletal.Contains(n.Replace(" (left)", "").Replace(" (right)", ""))));
        // Sorting both lists makes this a comparison of whole contents: an entry that is not
        // built, a structure missing from the catalogue or a name covered twice breaks the
        // equality.
        Assert.Equal(catalogue.Keys.Order(), covered.Order());
        foreach (var structure in built)
        {
            var entry = catalogue[structure.Name];
            Assert.Equal((entry.Kind, entry.Group, entry.Layer, entry.Colour, entry.Description), (structure.Kind, structure.Group, structure.Layer, structure.Colour, structure.Description));
        }
    }

    [Fact]
    public void TestGroupTreeHoldsEveryStructureUpToItsSystem()
    {
        foreach (var body in tubes.Bodies)
        {
            var groups = body.Groups.ToDictionary(g => g.Name);
            foreach (var structure in body.Structures)
            {
                // Climbs from the structure's own group to the root. A group or parent missing
                // from the body throws at the lookup, and the climb ends only at a group with no
                // parent, so the links must not form a circle.
                var group = groups[structure.Group];
                while (group.Parent is not null) group = groups[group.Parent];
                Assert.EndsWith("System", group.Name);
            }
            Assert.Contains("Circulatory System", groups.Keys);
            Assert.Contains("Nervous System", groups.Keys);
        }
    }

    [Fact]
    public void TestEveryMeshIsClosedOutwardFiniteAndWithinBudget()
    {
        foreach (var body in tubes.Bodies)
        {
            int vesselsAndNerves = 0;
            foreach (var structure in body.Structures)
            {
                var mesh = structure.Mesh;
                var report = MeshValidation.Inspect(mesh);
                Assert.True(report.IsSound, $"{body.Name} {structure.Name}: {report}");
                Assert.True(mesh.TriangleCount <= (structure.Kind is StructureKind.Ligament or StructureKind.Cartilage ? 1_000 : 25_000), $"{body.Name} {structure.Name}: {mesh.TriangleCount} triangles");
                Assert.NotNull(mesh.Coarse);
                Assert.InRange(mesh.Coarse!.TriangleCount, 4, Math.Max(4, mesh.TriangleCount * 0.3));
                Assert.True(MeshValidation.Inspect(mesh.Coarse).Closed, $"{body.Name} {structure.Name} coarse");
                if (structure.Kind is StructureKind.Vessel or StructureKind.Nerve) vesselsAndNerves += mesh.TriangleCount;
            }
            Assert.InRange(vesselsAndNerves, 30_000, 130_000);
        }
    }

    [Fact]
    public void TestLeftTwinsMirrorTheRightSaveWhereTheAnatomyDiffers()
    {
        // The left arch branches, the long left renal and brachiocephalic veins, the crossing left iliac vein, the
        // pulmonary arteries and the vagi take different courses on the two sides.
        var drawnApart = new HashSet<string>
        {
            "Common carotid artery", "Subclavian artery", "Renal artery", "Pulmonary artery", "Brachiocephalic vein", "Renal vein",
            "Common iliac vein", "Vagus nerve",
        };
        foreach (var body in tubes.Bodies)
        {
            foreach (var left in body.Structures.Where(s => s.Name.EndsWith(" (left)")))
            {
                // Cuts off the seven characters of the suffix, so "Renal artery (left)" gives
                // "Renal artery", the form used in the set above.
                string name = left.Name[..^" (left)".Length];
                var right = body.Structures.Single(s => s.Name == name + " (right)").Mesh;
                // Exact equality, vertex by vertex and in the same order, with no tolerance: a
                // left mesh counts as mirrored only if it has the coordinates of the right one
                // with x negated.
                bool mirrored = right.Positions.Length == left.Mesh.Positions.Length && right.Positions.Select(p => p with { X = -p.X }).SequenceEqual(left.Mesh.Positions);
                // The two flags must differ, so this works both ways: a pair outside the set has
                // to mirror, and a pair in the set must not. Redrawing a listed pair as mirror
                // images means taking its name out of the set.
                Assert.True(mirrored != drawnApart.Contains(name), $"{body.Name} {name}: mirrored {mirrored}");
                Assert.True(right.Positions.Average(p => p.X) < 0f && left.Mesh.Positions.Average(p => p.X) > 0f, $"{body.Name} {name}: the right one lies on the right (−x)");
            }
        }
    }

    [Fact]
    public void TestBuildIsTheSameSeriallyAndInParallel()
    {
        var serial = new ContentBuilder(TubeGenerators.All) { Parallel = false }.Build(new[] { BodyLandmarks.Female })[0];
        var parallel = new ContentBuilder(TubeGenerators.All).Build(new[] { BodyLandmarks.Female })[0];
        // Both get the same key, so a difference in the serialised form can come only from the
        // built content.
        Assert.Equal(MeshCacheFile.Serialize("key", serial), MeshCacheFile.Serialize("key", parallel));
    }

    [Theory]
    [InlineData("Brachiocephalic trunk", "Aorta")]
    [InlineData("Common carotid artery (left)", "Aorta")]
    [InlineData("Subclavian artery (left)", "Aorta")]
    [InlineData("Common carotid artery (right)", "Brachiocephalic trunk")]
    [InlineData("Subclavian artery (right)", "Brachiocephalic trunk")]
    [InlineData("Coeliac trunk", "Aorta")]
    [InlineData("Renal artery (right)", "Aorta")]
    [InlineData("Common iliac artery (left)", "Aorta")]
    [InlineData("Femoral artery (right)", "External iliac artery (right)")]
    [InlineData("Anterior tibial artery (left)", "Popliteal artery (left)")]
    [InlineData("Renal vein (left)", "Inferior vena cava")]
    [InlineData("Common iliac vein (left)", "Inferior vena cava")]
    [InlineData("Superior vena cava", "Brachiocephalic vein (left)")]
    [InlineData("Great saphenous vein (right)", "Femoral vein (right)")]
    [InlineData("Posterior cerebral artery (left)", "Basilar artery")]
    [InlineData("Anterior cerebral artery (right)", "Internal carotid artery (right)")]
    [InlineData("Middle cerebral artery (left)", "Internal carotid artery (left)")]
    [InlineData("Posterior communicating artery (right)", "Posterior cerebral artery (right)")]
    [InlineData("Anterior communicating artery", "Anterior cerebral artery (left)")]
    [InlineData("Left coronary artery", "Aorta")]
    [InlineData("Anterior interventricular artery", "Left coronary artery")]
    [InlineData("Circumflex artery", "Left coronary artery")]
    [InlineData("Posterior interventricular artery", "Right coronary artery")]
    [InlineData("Superficial palmar arch (right)", "Ulnar artery (right)")]
    [InlineData("Deep palmar arch (left)", "Radial artery (left)")]
    [InlineData("Dorsalis pedis artery (right)", "Anterior tibial artery (right)")]
    [InlineData("Internal thoracic artery (left)", "Subclavian artery (left)")]
    [InlineData("Inferior mesenteric vein", "Splenic vein")]
    [InlineData("Median nerve (right)", "Brachial plexus (right)")]
    [InlineData("Tibial nerve (left)", "Sciatic nerve (left)")]
    [InlineData("Cauda equina", "Spinal cord")]
    public void TestBranchesStartInsideTheirParents(string branch, string parent)
    {
        foreach (var body in tubes.Bodies)
        {
            var branchMesh = tubes.Structure(body.Name, branch).Mesh;
            var parentMesh = tubes.Structure(body.Name, parent).Mesh;
            // The deepest branch vertex decides, so one vertex behind the parent's surface is
            // enough. It may lie anywhere along the branch, so it does not matter from which end
            // the course was drawn.
            float depth = branchMesh.Positions.Max(p => -SignedDistanceEstimate(parentMesh, p));
            Assert.True(depth > 0f, $"{body.Name} {branch} never enters {parent}");
        }
    }

    [Theory]
    [InlineData("Aorta", "Inferior vena cava")]
    [InlineData("Common carotid artery (right)", "Internal jugular vein (right)")]
    [InlineData("Internal carotid artery (left)", "Internal jugular vein (left)")]
    [InlineData("Femoral artery (left)", "Femoral vein (left)")]
    [InlineData("Femoral artery (right)", "Femoral nerve (right)")]
    [InlineData("Popliteal artery (right)", "Popliteal vein (right)")]
    [InlineData("Popliteal vein (right)", "Tibial nerve (right)")]
    [InlineData("Posterior tibial artery (left)", "Tibial nerve (left)")]
    [InlineData("Brachial artery (right)", "Median nerve (right)")]
    [InlineData("Axillary artery (left)", "Axillary vein (left)")]
    [InlineData("Ulnar artery (right)", "Ulnar nerve (right)")]
    [InlineData("Renal artery (left)", "Renal vein (left)")]
    public void TestNeighboursInABundleKeepApart(string first, string second)
    {
        foreach (var body in tubes.Bodies)
        {
            var a = tubes.Structure(body.Name, first).Mesh;
            var b = tubes.Structure(body.Name, second).Mesh;
            // Asked in both directions, because the vertices of one mesh can all lie outside the
            // other while a vertex of the other lies inside it. Touching at a vertex gives zero
            // and fails.
            Assert.True(a.Positions.All(p => SignedDistanceEstimate(b, p) > 0f) && b.Positions.All(p => SignedDistanceEstimate(a, p) > 0f), $"{body.Name}: {first} and {second} run into each other");
        }
    }

    [Theory]
    [InlineData("Inguinal ligament (right)", "asis_r", 1)]
    [InlineData("Inguinal ligament (left)", "pubic_tubercle_l", 1)]
    [InlineData("Medial collateral ligament of the knee (left)", "medial_femoral_epicondyle_l", 1)]
    [InlineData("Coracoacromial ligament (right)", "acromion_r", 1)]
    [InlineData("Medial meniscus (right)", "tibial_plateau_r", 2)]
    [InlineData("Pubic symphysis disc", "pubic_symphysis", 1)]
    [InlineData("Ligamentum nuchae", "inion", 1)]
    [InlineData("Radial artery (left)", "radial_styloid_l", 2)]
    [InlineData("Femoral artery (right)", "pubic_tubercle_r", 5)]
    [InlineData("Posterior tibial artery (right)", "medial_malleolus_r", 2)]
    [InlineData("Ulnar nerve (left)", "medial_epicondyle_l", 2)]
    [InlineData("Common fibular nerve (right)", "fibular_head_r", 2)]
    [InlineData("Optic nerve (left)", "eyeball_l", 2)]
    [InlineData("Spinal cord", "foramen_magnum", 1)]
    public void TestStructuresSitAtTheirLandmarks(string name, string landmark, float withinCm)
    {
        foreach (var body in new[] { BodyLandmarks.Male, BodyLandmarks.Female })
        {
            var point = body[landmark];
            float nearest = tubes.Structure(body.Name, name).Mesh.Positions.Min(p => Vector3.Distance(p, point));
            // Positions are in units of ten centimetres, hence the factor 0.1 here and 10 in the
            // message: a limit of 5 cm allows 0.5 units.
            Assert.True(nearest < withinCm * 0.1f, $"{body.Name} {name} is {nearest * 10:F1} cm from {landmark}");
        }
    }

    /// <summary>
    /// Distance to the nearest vertex, signed negative when the point lies behind that vertex's outward normal: good
    /// enough for tubes, whose vertices are dense, to tell inside from outside near the surface.
    /// </summary>
    private static float SignedDistanceEstimate(Mesh mesh, Vector3 point)
    {
        // Needs a mesh with at least one vertex: with none, this stays 0 and the lookup after the
        // loop throws.
        int best = 0;
        float bestDistance = float.MaxValue;
        for (int i = 0; i < mesh.Positions.Length; i++)
        {
            float d = Vector3.DistanceSquared(mesh.Positions[i], point);
            if (d < bestDistance)
            {
                bestDistance = d;
                best = i;
            }
        }
        float distance = MathF.Sqrt(bestDistance);
        // With a normal of (0, 1, 0), a point 0.02 below the vertex gives a negative dot product
        // and the result -0.02; a point 0.02 above gives 0.02. A point exactly on the vertex
        // returns 0, which is neither inside for the branch test nor apart for the neighbour test.
        return Vector3.Dot(point - mesh.Positions[best], mesh.Normals[best]) < 0f ? -distance : distance;
    }
}
