/*
 * Checks the muscles and tendons generated for the male and female bodies against the catalogue,
 * the landmarks and the triangle budgets. The fixture builds both bodies once, and most tests look
 * structures up in it by name; the tests for determinism and for a muscle without a drawn shape
 * build their own. Several tests read a mesh through its texture coordinate v, which runs from 0
 * at the origin to 1 at the insertion, and through vertex colours whose alpha tells tendon from
 * belly. Centre supplies the mean position of a mesh, or of a stretch of it chosen by v.
 */
using System.Numerics;
using Tessaline.Content.Build;
using Tessaline.Content.Cataloguing;
using Tessaline.Content.Geometry;
using Tessaline.Content.Landmarks;
using Tessaline.Content.Model;
using Tessaline.Content.Muscles;

namespace Tessaline.Content.Tests.Muscles;

public class MuscleTest : IClassFixture<MuscleFixture>
{
    /// <summary>
    /// The most triangles one structure may have at full detail; its coarse level is limited
    /// separately, as a share of the full count.
    /// </summary>
    private const int structure_budget = 25_000;
    /// <summary>The muscles' share of the whole body's 900,000 triangles, at atlas depth (over 300 muscles a body).</summary>
    private const int body_budget = 360_000;

    private readonly MuscleFixture muscles;

    public MuscleTest(MuscleFixture muscles)
    {
        this.muscles = muscles;
    }

    [Theory]
    [InlineData(Catalogue.MALE)]
    [InlineData(Catalogue.FEMALE)]
    public void TestStructuresAreTheCataloguesMusclesAndTendonsOneToOne(string bodyName)
    {
        // ToDictionary throws on a repeated name, so this also requires the catalogue's muscle and
        // tendon names to be unique within a body.
        var expected = Catalogue.LoadEmbedded().StructuresFor(bodyName)
            .Where(s => s.Kind is StructureKind.Muscle or StructureKind.Tendon)
            .ToDictionary(s => s.Name);
        var body = muscles.Body(bodyName);
        // Comparing sorted lists, not sets, makes a missing, an extra and a doubled structure each
        // fail, whatever order they were built in.
        Assert.Equal(expected.Keys.Order(), body.Structures.Select(s => s.Name).Order());
        Assert.Contains(body.Groups, g => g.Name == "Muscle System" && g.Parent is null);
        var groups = body.Groups.Select(g => g.Name).ToHashSet();
        Assert.All(body.Structures, s =>
        {
            var entry = expected[s.Name];
            // Comparing the fields as one tuple makes a failure show them together, with the
            // catalogue's values first.
            Assert.Equal((entry.Kind, entry.Group, entry.Layer, entry.Colour, entry.Description), (s.Kind, s.Group, s.Layer, s.Colour, s.Description));
            Assert.Contains(s.Group, groups);
        });
    }

    [Fact]
    public void TestEveryMeshIsSoundWithACoarseLevelAndWithinBudget()
    {
        foreach (var body in muscles.Bodies)
        {
            int total = 0;
            foreach (var s in body.Structures)
            {
                int triangles = s.Mesh.Indices.Length / 3;
                total += triangles;
                var report = MeshValidation.Inspect(s.Mesh);
                Assert.True(report.IsSound, $"{body.Name} {s.Name}: {report}");
                Assert.InRange(triangles, 1, structure_budget);
                Assert.NotNull(s.Mesh.Coarse);
                // The coarse level may have at most a third of the triangles: 3,000 allow 1,000.
                // The division is whole, so a mesh of fewer than three triangles could not pass.
                Assert.InRange(s.Mesh.Coarse!.Indices.Length / 3, 1, triangles / 3);
                // The fibre and paint tests pick vertices by v between 0 and 1, so a value outside
                // would drop out of their ranges or land in the wrong one.
                Assert.All(s.Mesh.TexCoords, uv => Assert.InRange(uv.Y, 0f, 1f));
            }
            Assert.True(total <= body_budget, $"{body.Name}: {total} triangles");
        }
    }

    [Fact]
    public void TestLeftPartsMirrorTheRightAndEachLiesOnItsOwnSide()
    {
        foreach (var body in muscles.Bodies)
        {
            var byName = body.Structures.ToDictionary(s => s.Name);
            foreach (var right in body.Structures.Where(s => s.Name.EndsWith(" (right)")))
            {
                // The lookup throws when a right part has no left partner, so the pairing itself
                // is tested as well.
                var left = byName[right.Name.Replace(" (right)", " (left)")];
                Assert.Equal(right.Mesh.Positions.Length, left.Mesh.Positions.Length);
                for (int i = 0; i < right.Mesh.Positions.Length; i++)
                {
                    var p = right.Mesh.Positions[i];
                    // The comparison is exact and goes by index, so mirroring must keep the vertex
                    // order and only negate x: (−1.2, 3, 0.5) becomes (1.2, 3, 0.5).
                    Assert.Equal(new Vector3(-p.X, p.Y, p.Z), left.Mesh.Positions[i]);
                }
                // The body's right is −x (it faces −z); a part drawn on the wrong side would cross over.
                Assert.True(Centre(right.Mesh).X < 0f, $"{body.Name} {right.Name} lies at x = {Centre(right.Mesh).X}");
            }
        }
    }

    [Fact]
    public void TestBuildingIsDeterministicWhetherParallelOrNot()
    {
        var bodies = new[] { BodyLandmarks.Female };
        var serial = new ContentBuilder(MuscleGenerators.All) { Parallel = false }.Build(bodies)[0];
        var parallel = new ContentBuilder(MuscleGenerators.All).Build(bodies)[0];
        // Both are serialized under the same key, so a difference in the bytes can only come from
        // the built bodies, including the order of their contents.
        Assert.Equal(MeshCacheFile.Serialize("k", serial), MeshCacheFile.Serialize("k", parallel));
    }

    /// <summary>v runs along the line of pull: the start of the mesh lies at the origin, the end at the insertion.</summary>
    [Theory]
    [InlineData("Biceps brachii (right)", "supraglenoid_tubercle_r", "radial_tuberosity_r")]
    [InlineData("Sartorius (left)", "asis_l", "tibial_tuberosity_l")]
    [InlineData("Gastrocnemius (right)", "lateral_femoral_epicondyle_r", "calcaneal_tuberosity_r")]
    [InlineData("Pectoralis major (right)", "sternoclavicular_joint_r", "greater_tubercle_r")]
    [InlineData("Rectus abdominis (left)", "pubic_symphysis", "xiphoid_tip")]
    public void TestFibresRunFromOriginToInsertion(string name, string origin, string insertion)
    {
        foreach (var body in muscles.Bodies)
        {
            var mesh = muscles.Structure(body.Name, name).Mesh;
            var landmarks = BodyLandmarks.For(body.Name);
            // The mean of the first tenth along v stands for the muscle's start. It has only to
            // lie nearer the origin than the insertion, which leaves room for broad or curved
            // attachments.
            var start = Centre(mesh, v => v < 0.1f);
            var end = Centre(mesh, v => v > 0.9f);
            Assert.True(Vector3.Distance(start, landmarks[origin]) < Vector3.Distance(start, landmarks[insertion]), $"{body.Name} {name} starts at {start}");
            Assert.True(Vector3.Distance(end, landmarks[insertion]) < Vector3.Distance(end, landmarks[origin]), $"{body.Name} {name} ends at {end}");
        }
    }

    [Fact]
    public void TestAFusiformMuscleIsPaleAtItsEndsAndRedInItsBelly()
    {
        foreach (var body in muscles.Bodies)
        {
            var mesh = muscles.Structure(body.Name, "Biceps brachii (right)").Mesh;
            foreach (var level in new[] { mesh, mesh.Coarse! })
            {
                Assert.Equal(level.Positions.Length, level.Colours!.Length);
                // Colours and texture coordinates are both per vertex, so the shared index joins
                // each v to its paint.
                var byV = level.TexCoords.Select((uv, i) => (uv.Y, Colour: level.Colours[i])).ToArray();
                // The paint's alpha is the share of the muscle's own colour that still shows.
                Assert.All(byV.Where(p => p.Y < 0.15f || p.Y > 0.9f), p => Assert.True(p.Colour.A < 0.1f, $"{body.Name}: v = {p.Y} shows {p.Colour}"));
                // Between the pale ends and this stretch, from 0.15 to 0.35 and from 0.7 to 0.9,
                // nothing is asserted, which leaves the paint room to fade.
                Assert.All(byV.Where(p => p.Y > 0.35f && p.Y < 0.7f), p => Assert.Equal(1f, p.Colour.A));
                // The paint stays pale even where alpha is 1, so the red of the belly is not in
                // these colours; it is the structure's own colour showing through.
                Assert.All(byV, p => Assert.True(p.Colour.R > 0.9f && p.Colour.G > 0.85f && p.Colour.B > 0.75f, $"{body.Name}: the paint {p.Colour} is a tendon's"));
            }
        }
    }

    /// <summary>The six-pack: going up the rectus from the pubis, red belly and pale band alternate, three bands in all.</summary>
    [Fact]
    public void TestTheRectusAbdominisIsCrossedByThreeTendinousIntersections()
    {
        foreach (var body in muscles.Bodies)
        {
            var mesh = muscles.Structure(body.Name, "Rectus abdominis (left)").Mesh;
            // Cuts v into steps of 0.02, so v = 0.37 falls in step 18. A step is r if its vertices
            // all have alpha 1, p if all are below 0.5, and a dash if they are mixed.
            var steps = mesh.TexCoords.Select((uv, i) => (Step: (int)(uv.Y * 50f), mesh.Colours![i].A))
                .GroupBy(p => p.Step).OrderBy(g => g.Key)
                .Select(g => g.All(p => p.A == 1f) ? 'r' : g.All(p => p.A < 0.5f) ? 'p' : '-').ToArray();
            // Steps on the edge of a band are mixed and would break up the pattern, so they go
            // before like neighbours are merged: "rr-pp-r" becomes "rrppr" and then "rpr".
            string bands = new string(steps.Where(c => c != '-').ToArray());
            // Runs of like steps: belly, band, belly, band, belly, band, belly.
            string runs = new string(bands.Where((c, i) => i == 0 || bands[i - 1] != c).ToArray());
            // The pattern begins and ends with r, so a pale step at either end of the muscle would
            // fail as surely as a missing band.
            Assert.True(runs == "rprprpr", $"{body.Name}: along the rectus the steps read {new string(steps)}");
        }
    }

    [Theory]
    [InlineData("Calcaneal tendon (left)", false)]
    [InlineData("Orbicularis oris", false)]
    [InlineData("Diaphragm", false)]
    [InlineData("Latissimus dorsi (right)", true)]
    [InlineData("Deltoid (left)", true)]
    public void TestOnlyMusclesTurningToTendonOrAponeurosisArePainted(string name, bool painted)
    {
        var mesh = muscles.Structure(Catalogue.MALE, name).Mesh;
        if (!painted)
        {
            // An unpainted mesh has no colour array at all, rather than one filled with alpha 1.
            Assert.Null(mesh.Colours);
            return;
        }
        Assert.Contains(mesh.Colours!, c => c.A < 0.05f);
        Assert.Contains(mesh.Colours!, c => c.A == 1f);
    }

    [Fact]
    public void TestTheFemaleMusclesFollowTheSmallerFemaleSkeleton()
    {
        foreach (var (name, landmark) in new[] { ("Deltoid (right)", "acromion_r"), ("Soleus (left)", "calcaneal_tuberosity_l"), ("Temporalis (right)", "euryon_r") })
        {
            foreach (var body in muscles.Bodies)
            {
                var mesh = muscles.Structure(body.Name, name).Mesh;
                // Uses the nearest vertex, not the centre, because a muscle touches its landmark
                // only at one end or edge.
                var near = mesh.Positions.Min(p => Vector3.Distance(p, BodyLandmarks.For(body.Name)[landmark]));
                Assert.True(near < 0.25f, $"{body.Name} {name} is {near} from {landmark}");
            }
        }
        // The top of the highest muscle or tendon stands for the body's height. Without the margin
        // of 0.5, female muscles placed on a slightly shrunken male skeleton might pass.
        float Height(string body) => muscles.Body(body).Structures.Max(s => s.Mesh.Positions.Max(p => p.Y));
        Assert.True(Height(Catalogue.FEMALE) < Height(Catalogue.MALE) - 0.5f);
    }

    [Fact]
    public void TestAMuscleWithoutADrawnShapeSpansItsLandmarks()
    {
        // An entry made by hand with just two landmarks, so the result depends on the general plan
        // and not on a shape drawn for a particular muscle.
        var entry = new CatalogueEntry("test_strap", "Test strap", true, StructureKind.Muscle, "Back muscles", "deep", Array.Empty<string>(),
            default, "A test.", new[] { "t3", "acromion_r" }, "test.json");
        var plan = LandmarkPlan.For(entry);
        var body = BodyLandmarks.Male;
        var mesh = MuscleShaper.Build(plan, new MusclePlacer(body), tendinousEnds: true).ToMesh("strap");
        Assert.True(MeshValidation.Inspect(mesh).IsSound);
        // The landmark "t3" names a whole vertebra, and the strap is expected to reach the tip of
        // its spinous process, not its body.
        var spinous = body.Vertebra("T3").SpinousTip!.Value;
        Assert.True(mesh.Positions.Min(p => Vector3.Distance(p, spinous)) < 0.1f);
        Assert.True(mesh.Positions.Min(p => Vector3.Distance(p, body["acromion_r"])) < 0.1f);

        // A single landmark gives no second end to run to, so the plan must refuse it instead of
        // producing a mesh of no length.
        var bare = entry with { Landmarks = new[] { "acromion_r" } };
        Assert.Throws<InvalidOperationException>(() => LandmarkPlan.For(bare));
    }

    private static Vector3 Centre(Tessaline.Platform.Rendering.Mesh mesh, Func<float, bool>? byV = null)
    {
        // Without a filter the whole mesh is averaged. If no vertex matches, the division by zero
        // gives NaN, and the comparisons made with it are false, so the calling test fails.
        var chosen = mesh.Positions.Where((_, i) => byV is null || byV(mesh.TexCoords[i].Y)).ToArray();
        return chosen.Aggregate(Vector3.Zero, (a, p) => a + p) / chosen.Length;
    }
}
