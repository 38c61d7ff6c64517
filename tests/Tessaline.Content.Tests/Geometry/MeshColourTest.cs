/*
 * Checks that vertex colours stay with their vertices through mirroring, appending, welding,
 * conversion to a mesh and decimation. Most tests use PaintedTube, whose colours PaintFor computes
 * from the texture coordinates alone. A test can therefore work out the right colour for a vertex
 * even after decimation has renumbered it.
 */
using System.Numerics;
using Tessaline.Content.Geometry;
using Tessaline.Platform.Mathematics;

namespace Tessaline.Content.Tests.Geometry;

public class MeshColourTest
{
    private static readonly Vector3[] path = { new(0, 0, 0), new(0.2f, 1f, 0.1f), new(-0.3f, 2f, 0.4f) };

    /// <summary>A colour that names the texture row it was painted for, in whole bytes like the muscles' paint.</summary>
    private static Colour PaintFor(Vector2 uv) => Colour.FromBytes((byte)MathF.Round(255 * uv.Y), 200, (byte)MathF.Round(255 * uv.X), 100);

    private static MeshBuilder PaintedTube()
    {
        var tube = new SweptTube(path, Profiles.Belly(0.03f, 0.2f, 0.2f, 0.8f)).Build();
        // SetColours calls back with the vertex index. The coordinates must lie in 0 to 1 for
        // PaintFor's bytes to hold them.
        return tube.SetColours(i => PaintFor(tube.TexCoords[i]));
    }

    [Fact]
    public void TestMirrorAndAppendKeepEachVertexsColour()
    {
        var painted = PaintedTube();
        var mirrored = painted.MirroredX();
        Assert.Equal(painted.Colours, mirrored.Colours);

        var plain = Solids.Ellipsoid(Vector3.One, new Vector3(0.2f));
        var joined = plain.Clone().Append(painted);
        Assert.Equal(joined.VertexCount, joined.Colours!.Count);
        // The plain vertices come first and had no colours, so joining a painted mesh fills them
        // in with white.
        Assert.All(joined.Colours.Take(plain.VertexCount), c => Assert.Equal(Colour.White, c));
        Assert.Equal(painted.Colours, joined.Colours.Skip(plain.VertexCount));
        // Two unpainted meshes joined stay without a colour list, rather than gaining a white one.
        Assert.Null(plain.Clone().Append(plain).Colours);

        var mesh = joined.ToMesh("joined", 0f);
        Assert.Equal(joined.Colours, mesh.Colours);
        Assert.Equal(joined.Colours, MeshBuilder.From(mesh).Colours);
    }

    [Fact]
    public void TestWeldKeepsTheColourOfTheFirstOfMergedVertices()
    {
        var builder = new MeshBuilder();
        var red = Colour.FromBytes(255, 0, 0);
        var blue = Colour.FromBytes(0, 0, 255);
        builder.AddVertex(Vector3.Zero, Vector3.UnitZ, Vector2.Zero, red);
        builder.AddVertex(Vector3.UnitX, Vector3.UnitZ, Vector2.Zero);
        builder.AddVertex(Vector3.UnitY, Vector3.UnitZ, Vector2.Zero, blue);
        // Matches the first vertex in all but colour, so the weld merges them and this blue is
        // dropped.
        builder.AddVertex(Vector3.Zero, Vector3.UnitZ, Vector2.Zero, blue);
        builder.AddTriangle(3, 1, 2);
        builder.Weld();
        Assert.Equal(new[] { red, Colour.White, blue }, builder.Colours);
        // Corner 3 now points at vertex 0, which turns (3, 1, 2) into (0, 1, 2).
        Assert.Equal(new[] { 0, 1, 2 }, builder.Indices);
    }

    [Theory]
    [InlineData(0.25f)]
    [InlineData(0.05f)]
    public void TestCoarseLevelKeepsTheColoursOfItsTextureVertices(float fraction)
    {
        var mesh = PaintedTube().ToMesh("tube", fraction);
        var coarse = mesh.Coarse!;
        // Shows that a reduction took place; otherwise the colour check would pass on an unchanged
        // copy.
        Assert.True(coarse.TriangleCount < mesh.TriangleCount);
        Assert.Equal(coarse.Positions.Length, coarse.Colours!.Length);
        // Each kept corner brings its own texture vertex and colour along, so they still match.
        for (int i = 0; i < coarse.Colours.Length; i++) Assert.Equal(PaintFor(coarse.TexCoords[i]), coarse.Colours[i]);
    }
}
