using System.Numerics;
using Tessaline.Content.DetailModels;
using Tessaline.Content.Model;
using Tessaline.Platform.Rendering;

namespace Tessaline.Content.Tests.DetailModels;

/// <summary>Where the parts of the heart, the vertebra and the ear lie against each other, measured in each model's millimetres.</summary>
public class DetailAnatomyTest : IClassFixture<DetailModelFixture>
{
    private readonly DetailModelFixture fixture;

    public DetailAnatomyTest(DetailModelFixture fixture)
    {
        this.fixture = fixture;
    }

    [Theory]
    [MemberData(nameof(DetailModelSourceTest.Roots), MemberType = typeof(DetailModelSourceTest))]
    public void TestEveryCataloguePartHasTriangles(string root)
    {
        // A part carved from a shared field can come out empty when its region misses the field.
        foreach (var part in fixture.Catalogue.DetailModel(root)!.Parts)
        {
            Assert.True(Part(root, part.Name).TriangleCount > 0, $"{root} / \"{part.Name}\" is empty");
        }
    }

    [Theory]
    [InlineData("Tricuspid valve", "Right atrium", "Right ventricle")]
    [InlineData("Mitral valve", "Left atrium", "Left ventricle")]
    public void TestAnAtrioventricularValveLiesBetweenItsChambers(string valve, string atrium, string ventricle)
    {
        var a = Centroid(Part("Heart", atrium));
        var v = Centroid(Part("Heart", ventricle));
        var c = Centroid(Part("Heart", valve));
        float along = Vector3.Dot(c - a, v - a) / (v - a).LengthSquared();
        Assert.InRange(along, 0.2f, 0.8f);
        // Below its atrium and above its ventricle's centre, nearer its own pair than the other side's.
        Assert.True(c.Y < a.Y && c.Y > v.Y, $"{valve} at {c}, {atrium} at {a}, {ventricle} at {v}");
        string otherAtrium = atrium.StartsWith("Right") ? "Left atrium" : "Right atrium";
        Assert.True(Vector3.Distance(c, a) < Vector3.Distance(c, Centroid(Part("Heart", otherAtrium))), $"{valve} is nearer the {otherAtrium}");
    }

    [Fact]
    public void TestTheLeftVentricularWallIsAboutThreeTimesTheRight()
    {
        // A ray across both ventricles from the right border, behind the cut: the first wall it crosses is the right
        // ventricle's free wall, the last the left ventricle's lateral wall.
        var origin = Millimetres("Heart", new Vector3(-60f, -20f, 8f));
        var right = Crossings(Part("Heart", "Right ventricle"), origin, Vector3.UnitX);
        var left = Crossings(Part("Heart", "Left ventricle"), origin, Vector3.UnitX);
        Assert.True(right.Count >= 2 && left.Count >= 2, $"right {right.Count}, left {left.Count} crossings");
        float rightWall = right[1] - right[0], leftWall = left[^1] - left[^2];
        Assert.InRange(leftWall / rightWall, 2f, 4f);
    }

    [Fact]
    public void TestTheVertebralForamenIsOpenAndWalledAllRound()
    {
        var bones = fixture.Builds["Lumbar vertebra"].Model.Structures.Where(s => s.Kind == StructureKind.Bone).ToArray();
        // A little left of the midline, where the body's uncut quarter stands.
        var centre = Millimetres("Lumbar vertebra", new Vector3(1.5f, 0f, -22f));
        // Straight down the canal nothing bony stands in the way ...
        Assert.DoesNotContain(bones, b => Crossings(b.Mesh, centre + Vector3.UnitY * 5f, -Vector3.UnitY).Count > 0);
        // ... and the body in front, the pedicles either side and the laminae behind close it.
        foreach (var (direction, wall) in new[] { (Vector3.UnitZ, "Vertebral body"), (Vector3.UnitX, "Pedicles"), (-Vector3.UnitX, "Pedicles"), (-Vector3.UnitZ, "Laminae") })
        {
            var from = centre + Millimetres("Lumbar vertebra", new Vector3(0f, 8f, 0f));
            string[] walls = wall == "Vertebral body" ? new[] { "Vertebral body", "Cortical shell" } : new[] { wall };
            Assert.Contains(walls, w => Crossings(Part("Lumbar vertebra", w), from, direction).Count > 0);
        }
    }

    [Theory]
    [InlineData("Tympanic membrane", "Malleus")]
    [InlineData("Malleus", "Incus")]
    [InlineData("Incus", "Stapes")]
    [InlineData("Stapes", "Vestibule")]
    public void TestTheOssiclesFormAChainFromTheEardrumToTheOvalWindow(string from, string to)
    {
        float gap = Gap(Part("Ear Anatomy", from), Part("Ear Anatomy", to)) / Scale("Ear Anatomy");
        Assert.True(gap < 0.6f, $"{from} and {to} are {gap:0.00} mm apart");
    }

    private Mesh Part(string root, string name) => fixture.Builds[root].Model.Structures.Single(s => s.Name == name).Mesh;

    private static float Scale(string root) => DetailModelSource.Design(root).Magnification / 100f;

    private static Vector3 Millimetres(string root, Vector3 point) => point * Scale(root);

    private static Vector3 Centroid(Mesh mesh) => mesh.Positions.Aggregate(Vector3.Zero, (sum, p) => sum + p) / mesh.Positions.Length;

    private static float Gap(Mesh a, Mesh b) => a.Positions.Min(p => b.Positions.Min(q => Vector3.Distance(p, q)));

    /// <summary>The distances along the ray at which it crosses the mesh's surface, nearest first.</summary>
    private static List<float> Crossings(Mesh mesh, Vector3 origin, Vector3 direction)
    {
        var hits = new List<float>();
        var p = mesh.Positions;
        var t = mesh.Indices;
        for (int i = 0; i < t.Length; i += 3)
        {
            // Möller–Trumbore.
            var e1 = p[t[i + 1]] - p[t[i]];
            var e2 = p[t[i + 2]] - p[t[i]];
            var h = Vector3.Cross(direction, e2);
            float det = Vector3.Dot(e1, h);
            if (MathF.Abs(det) < 1e-12f) continue;
            var s = origin - p[t[i]];
            float u = Vector3.Dot(s, h) / det;
            var q = Vector3.Cross(s, e1);
            float v = Vector3.Dot(direction, q) / det;
            float d = Vector3.Dot(e2, q) / det;
            if (u >= 0f && v >= 0f && u + v <= 1f && d > 0f) hits.Add(d);
        }
        hits.Sort();
        return hits;
    }
}
