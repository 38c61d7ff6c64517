/*
 * Checks that ReverseNormals flips a mesh for its own node alone. Two renderers share one mesh, a
 * frame lets the component act, and the flipped, untouched and shared meshes are then compared.
 */
using System.Numerics;
using Tessaline.Cameras;
using Tessaline.Platform.Rendering;
using Tessaline.Platform.Scenes;

namespace Tessaline.Tests.Cameras;

public class ReverseNormalsTests
{
    [Fact]
    public void TestTheMeshIsTurnedInsideOutOnACopyLeavingTheSharedMeshAlone()
    {
        // Two triangles and unequal normals, so that a missed triangle or normal shows.
        var shared = new Mesh("Dome", new[] { Vector3.Zero, Vector3.UnitX, Vector3.UnitY, Vector3.One },
            new[] { Vector3.UnitZ, Vector3.UnitZ, -Vector3.UnitX, Vector3.UnitY }, new Vector2[4], new[] { 0, 1, 2, 2, 1, 3 });
        using var stage = new GestureStage();
        var other = stage.Harness.Scene.Add(new Node("Outside", new Renderer(shared, new Material("Plain", Tessaline.Platform.Mathematics.Colour.White))));
        var inside = stage.Harness.Scene.Add(new Node("Inside", new Renderer(shared, new Material("Plain", Tessaline.Platform.Mathematics.Colour.White)), new ReverseNormals()));
        stage.Harness.Frames();

        var turned = inside.GetComponent<Renderer>()!.Mesh!;
        // The first two indices of each triangle change places, 0, 1, 2 becoming 1, 0, 2, which
        // reverses the winding; the normals are negated to match.
        Assert.Equal(new[] { 1, 0, 2, 1, 2, 3 }, turned.Indices);
        Assert.Equal(new[] { -Vector3.UnitZ, -Vector3.UnitZ, Vector3.UnitX, -Vector3.UnitY }, turned.Normals);
        Assert.Same(shared, other.GetComponent<Renderer>()!.Mesh);
        Assert.Equal(new[] { 0, 1, 2, 2, 1, 3 }, shared.Indices);
    }

    [Fact]
    public void TestANodeWithoutAMeshIsLeftAsItIs()
    {
        // The component sits beside a renderer that has no mesh, and must get through without
        // throwing.
        using var stage = new GestureStage(new ReverseNormals(), new Renderer());
        Assert.Null(stage.Get<Renderer>().Mesh);
    }
}
