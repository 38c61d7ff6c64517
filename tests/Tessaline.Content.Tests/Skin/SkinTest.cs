/*
 * Tests the three pieces the skin is cut into, the two arms and the rest. Joined, they must form
 * one closed surface; taken singly, each is open along its cut, and the cut's vertices must
 * coincide with those of a neighbour. Body picks a built skin from the class fixture, and
 * SeamPoints finds the cut by looking for edges that a single triangle uses. The last test reads
 * only the catalogue's drawing styles and no mesh.
 */
using System.Numerics;
using Tessaline.Content.Cataloguing;
using Tessaline.Content.Geometry;
using Tessaline.Content.Landmarks;
using Tessaline.Content.Model;
using Tessaline.Content.Tests.Organs;

namespace Tessaline.Content.Tests.Skin;

public class SkinTest : IClassFixture<OrganFixture>
{
    private readonly OrganFixture built;

    public SkinTest(OrganFixture built)
    {
        this.built = built;
    }

    [Theory]
    [InlineData(Catalogue.MALE)]
    [InlineData(Catalogue.FEMALE)]
    public void TestThePiecesAreOpenAndTogetherCloseIntoOneOutwardSurface(string bodyName)
    {
        var pieces = Body(bodyName).Structures;
        Assert.Equal(new[] { "LeftArm", "RightArm", "Skin" }, pieces.Select(p => p.Name).Order());
        var whole = new MeshBuilder();
        foreach (var piece in pieces)
        {
            Assert.False(MeshValidation.Inspect(piece.Mesh).Closed, $"{piece.Name} should be open at its seam");
            whole.Append(MeshBuilder.From(piece.Mesh));
        }
        // A gap leaves edges without their partner, and so does a triangle that two pieces both hold.
        var report = MeshValidation.Inspect(whole);
        Assert.True(report.IsSound, report.ToString());
    }

    [Theory]
    [InlineData(Catalogue.MALE)]
    [InlineData(Catalogue.FEMALE)]
    public void TestEverySeamVertexLiesOnTheSeamOfANeighbour(string bodyName)
    {
        var seams = Body(bodyName).Structures.ToDictionary(s => s.Name, s => SeamPoints(s.Mesh.Positions, s.Mesh.Indices));
        foreach (var (name, seam) in seams)
        {
            // An empty seam would pass the check below unnoticed.
            Assert.NotEmpty(seam);
            var others = seams.Where(s => s.Key != name).SelectMany(s => s.Value).ToHashSet();
            // Set lookup means exact equality, so both sides of a cut must hold identical
            // coordinates.
            Assert.All(seam, p => Assert.Contains(p, others));
        }
        // Each arm meets the rest of the skin, not the other arm.
        Assert.Empty(seams["LeftArm"].Intersect(seams["RightArm"]));
    }

    [Theory]
    [InlineData(Catalogue.MALE)]
    [InlineData(Catalogue.FEMALE)]
    public void TestEachArmRunsFromTheShoulderToTheFingertipsOnItsOwnSide(string bodyName)
    {
        var body = BodyLandmarks.For(bodyName);
        var fingertip = body["middle_fingertip_r"];
        var acromion = body["acromion_r"];
        // The landmarks are those of the right side, at −x. A side of −1 mirrors the fingertip for
        // the left arm and flips the sign of its vertices' x, so both arms need a negative
        // product.
        foreach (var (name, side) in new[] { ("RightArm", 1f), ("LeftArm", -1f) })
        {
            var positions = Body(bodyName).Structures.Single(s => s.Name == name).Mesh.Positions;
            Assert.All(positions, p => Assert.True(p.X * side < 0f, $"{name} vertex {p} on the wrong side"));
            var tip = fingertip with { X = fingertip.X * side };
            Assert.True(positions.Min(p => Vector3.Distance(p, tip)) < 0.3f, $"{name} does not reach the fingertip");
            Assert.InRange(positions.Max(p => p.Y), acromion.Y - 0.6f, acromion.Y + 0.6f);
        }
    }

    [Fact]
    public void TestTheSkinIsDrawnSolidAndTheSheathsAndSacsAsMembranes()
    {
        var male = Catalogue.LoadEmbedded().StructuresFor(Catalogue.MALE).ToDictionary(s => s.Name);
        Assert.All(new[] { "Skin", "LeftArm", "RightArm" }, name => Assert.Equal(StructureLook.Solid, male[name].Look));
        Assert.All(new[] { "Rectus sheath (left)", "Pleura (right)", "Pericardium", "Greater omentum" }, name => Assert.Equal(StructureLook.Membrane, male[name].Look));
    }

    private BodyModel Body(string name) => built.Skin.Single(b => b.Name == name);

    /// <summary>The ends of the edges only one triangle uses.</summary>
    private static HashSet<Vector3> SeamPoints(IReadOnlyList<Vector3> positions, IReadOnlyList<int> indices)
    {
        // Edges are keyed by position, not index, so vertices doubled at one place do not open a
        // false seam.
        var uses = new Dictionary<(Vector3, Vector3), int>();
        for (int t = 0; t < indices.Count; t += 3)
        {
            for (int k = 0; k < 3; k++)
            {
                Vector3 a = positions[indices[t + k]], b = positions[indices[t + (k + 1) % 3]];
                // Neighbouring triangles walk a shared edge in opposite directions; ordering the
                // ends by x, then y, then z gives both the same key. The edges (1,0,0)→(0,0,0) and
                // (0,0,0)→(1,0,0) both become the second.
                var key = a.X < b.X || (a.X == b.X && (a.Y < b.Y || (a.Y == b.Y && a.Z < b.Z))) ? (a, b) : (b, a);
                uses[key] = uses.GetValueOrDefault(key) + 1;
            }
        }
        return uses.Where(u => u.Value == 1).SelectMany(u => new[] { u.Key.Item1, u.Key.Item2 }).ToHashSet();
    }
}
