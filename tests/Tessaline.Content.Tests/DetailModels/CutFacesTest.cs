/*
 * Checks the vertex paint that marks cut faces on detail model meshes: cut parts carry their cut
 * colour, uncut parts have no colours, and the paint stays where the section runs. The model tests
 * take finished builds from the fixture, pick one part's mesh by name and read its Colours and
 * Positions by the same index. The last test works a level lower, meshing a cut sphere itself and
 * looking for the raw CutFaces.Mark.
 */
using System.Numerics;
using Tessaline.Content.DetailModels;
using Tessaline.Content.Geometry;
using Tessaline.Platform.Mathematics;
using Tessaline.Platform.Rendering;

namespace Tessaline.Content.Tests.DetailModels;

public class CutFacesTest : IClassFixture<DetailModelFixture>
{
    private readonly DetailModelFixture fixture;

    /// <summary>
    /// xUnit creates this class anew for each case but passes in one fixture for them all, so a
    /// test must not alter the builds.
    /// </summary>
    public CutFacesTest(DetailModelFixture fixture)
    {
        this.fixture = fixture;
    }

    [Theory]
    [InlineData("Stomach cut", "Mucosa")]
    [InlineData("Stomach cut", "Circular layer")]
    [InlineData("Stomach cut", "Serosa")]
    [InlineData("kidnycross", "Renal capsule")]
    [InlineData("kidnycross", "Renal pyramids")]
    [InlineData("skin", "Dermis")]
    [InlineData("Lumbar vertebra", "Cancellous bone")]
    public void TestCutPartsPaintOnlyTheirCutColour(string root, string part)
    {
        var build = fixture.Builds[root];
        var mesh = Mesh(build, part);
        // The mesh holds the cut colour with zero alpha, and equality compares alpha too, so the
        // build's colour is brought to the same form first.
        var cut = build.CutColours[part] with { A = 0f };
        Assert.NotNull(mesh.Colours);
        Assert.Contains(cut, mesh.Colours!);
        // Paint is all or nothing per vertex; a blend between white and the cut colour fails.
        Assert.All(mesh.Colours!, c => Assert.True(c == cut || c == Colour.White, $"{part} has a stray paint {c}"));
        Assert.NotNull(mesh.Coarse!.Colours);
        // The coarse level must keep the paint, though stray colours are looked for only in the
        // full mesh.
        Assert.Contains(cut, mesh.Coarse.Colours!);
    }

    [Theory]
    [InlineData("Stomach cut", "Oesophagus")]
    [InlineData("Stomach cut", "Gastric folds")]
    [InlineData("kidnycross", "Kidney stone in minor")]
    [InlineData("kidnycross", "Nephron")]
    public void TestUncutPartsStayUnpainted(string root, string part)
    {
        var mesh = Mesh(fixture.Builds[root], part);
        // Unpainted means no colour array at all; an array filled with white would fail.
        Assert.Null(mesh.Colours);
        Assert.Null(mesh.Coarse!.Colours);
    }

    [Theory]
    [InlineData("Renal pyramids")]
    [InlineData("Renal papillae")]
    [InlineData("Renal pelvis")]
    public void TestKidneyPaintLiesOnTheCoronalCut(string part)
    {
        // The kidney is cut at z = 0; its fields are meshed with cells well under 2 mm (0.05 scene units at ×2.5).
        var build = fixture.Builds["kidnycross"];
        var mesh = Mesh(build, part);
        var cut = build.CutColours[part] with { A = 0f };
        // Indices are kept, not positions, because each one links a colour to its position. The
        // checks then run both ways: painted vertices lie near the cut, and vertices in the cut
        // are painted.
        var painted = Enumerable.Range(0, mesh.Positions.Length).Where(i => mesh.Colours![i] == cut).ToArray();
        Assert.NotEmpty(painted);
        Assert.All(painted, i => Assert.True(MathF.Abs(mesh.Positions[i].Z) < 0.05f, $"{part} vertex {mesh.Positions[i]} is off the cut"));
        // Every vertex lying in the section itself is painted, so the face reads whole.
        Assert.All(Enumerable.Range(0, mesh.Positions.Length).Where(i => MathF.Abs(mesh.Positions[i].Z) < 1e-4f), i => Assert.Equal(cut, mesh.Colours![i]));
    }

    [Theory]
    [InlineData("Mucosa")]
    [InlineData("Submucosa")]
    [InlineData("Longitudinal layer")]
    public void TestStomachLayersPaintOnlyTheWallsAtTheirCutEdges(string part)
    {
        // A layer's cut is the rim walling its slab in: each painted vertex sits on a corner of the slab's faces, and
        // no vertex of the faces themselves (the inner and outer surface of the layer) is painted.
        var build = fixture.Builds["Stomach cut"];
        var mesh = Mesh(build, part);
        // Where rim and face meet, two vertices share one position, one white and one painted. The
        // set lookup needs these coordinates to be exactly equal, with no tolerance.
        var white = Enumerable.Range(0, mesh.Positions.Length).Where(i => mesh.Colours![i] == Colour.White).Select(i => mesh.Positions[i]).ToHashSet();
        var painted = Enumerable.Range(0, mesh.Positions.Length).Where(i => mesh.Colours![i] != Colour.White).Select(i => mesh.Positions[i]).ToArray();
        Assert.NotEmpty(painted);
        Assert.All(painted, p => Assert.Contains(p, white));
        // Painted vertices are counted singly but white ones as distinct positions, so repeated
        // painted corners weigh against the limit.
        Assert.True(painted.Length < white.Count, $"{part}: {painted.Length} painted of {painted.Length + white.Count}");
    }

    [Fact]
    public void TestBlobOfACutFieldMarksTheSectionFaceOnly()
    {
        var ball = Shapes.Blob(Shapes.CutFront(Sdf.Sphere(Vector3.Zero, 10f), 0f), 3000);
        var marked = Enumerable.Range(0, ball.VertexCount).Where(i => ball.Colours![i] == CutFaces.Mark).Select(i => ball.Positions[i]).ToArray();
        Assert.NotEmpty(marked);
        Assert.All(marked, p => Assert.True(MathF.Abs(p.Z) < 1f, $"{p} is off the cut"));
        // The check above already keeps the mark away from z = 2 and beyond; this adds that such
        // vertices are plain white and no other colour.
        Assert.All(Enumerable.Range(0, ball.VertexCount).Where(i => ball.Positions[i].Z > 2f), i => Assert.Equal(Colour.White, ball.Colours![i]));
        Assert.Null(Shapes.Blob(Sdf.Sphere(Vector3.Zero, 10f), 3000).Colours);
    }

    /// <summary>
    /// Single throws if the part is missing or its name occurs twice, so a wrong name cannot yield
    /// another part's mesh.
    /// </summary>
    private static Mesh Mesh(DetailModelBuild build, string part) => build.Model.Structures.Single(s => s.Name == part).Mesh;
}
