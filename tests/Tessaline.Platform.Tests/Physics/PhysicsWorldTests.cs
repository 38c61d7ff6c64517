/*
 * Tests ray and line casts against mesh colliders placed in a scene. Each test adds nodes to the
 * shared scene field, most through AddBox, then queries the PhysicsWorld that reads that scene and
 * checks the node, distance, point or normal of the hit. Boxes have half size 1 unless stated, so
 * the expected distances follow from the centre minus the half size. The cases cover transforms,
 * disabled colliders, distance limits, rays starting inside a mesh and see-through colliders.
 */
using System.Numerics;
using Tessaline.Platform.Mathematics;
using Tessaline.Platform.Physics;
using Tessaline.Platform.Scenes;

namespace Tessaline.Platform.Tests.Physics;

public class PhysicsWorldTests
{
    private const float tolerance = 1e-4f;

    private static readonly Ray along_z = new(Vector3.Zero, Vector3.UnitZ);

    private readonly Scene scene = new("picking");
    private readonly PhysicsWorld physics;

    /// <summary>
    /// The world gets a function rather than the scene itself. Field initialisers run before this
    /// body, so the scene already exists, and xUnit creates a new instance per test, so each test
    /// starts with an empty one.
    /// </summary>
    public PhysicsWorldTests() => physics = new PhysicsWorld(() => scene);

    [Fact]
    public void TestHitsBoxFaceAtKnownDistance()
    {
        // Centre 10 less half size 1 puts the near face at z = 9, facing back towards the ray.
        var box = AddBox("box", new Vector3(0f, 0f, 10f));

        var hit = physics.Raycast(along_z);

        Assert.NotNull(hit);
        Assert.Same(box, hit.Value.Node);
        Assert.Same(box.GetComponent<MeshCollider>(), hit.Value.Collider);
        Assert.Equal(9f, hit.Value.Distance, tolerance);
        AssertClose(new Vector3(0f, 0f, 9f), hit.Value.Point);
        AssertClose(-Vector3.UnitZ, hit.Value.Normal);
    }

    [Fact]
    public void TestNearestOfSeveralWinsAndAllComeSorted()
    {
        var far = AddBox("far", new Vector3(0f, 0f, 10f));
        var near = AddBox("near", new Vector3(0f, 0f, 5f));
        // Spans x from 4 to 6, so the ray along x = 0 passes it by and it must appear in neither
        // result.
        AddBox("aside", new Vector3(5f, 0f, 5f));

        Assert.Same(near, physics.Raycast(along_z)?.Node);
        var all = physics.RaycastAll(along_z);
        Assert.Equal([near, far], all.Select(h => h.Node));
        Assert.Equal([4f, 9f], all.Select(h => h.Distance), (a, b) => MathF.Abs(a - b) < tolerance);
    }

    /// <summary>A unit box placed through a parent and a child transform; the ray along +z from the origin meets its near face.</summary>
    [Theory]
    [InlineData(0f, 0f, 10f, 0f, 1f, 1f, 1f, 0f, 1f, 9f)] // translated
    [InlineData(0f, 0f, 10f, 0f, 1f, 1f, 3f, 0f, 1f, 7f)] // stretched along the ray
    [InlineData(0f, 0f, 10f, 90f, 1f, 1f, 3f, 0f, 1f, 9f)] // stretched, then turned so the stretch lies across the ray
    [InlineData(0f, 0f, 3f, 0f, 1f, 1f, 1f, 4f, 2f, 8f)] // parent at z 4 scaled 2: centre at 10, half size 2
    [InlineData(0f, 0f, 3f, 0f, 2f, 2f, 0.5f, 4f, 2f, 9f)] // both scaled: half size 0.5 * 2 along z
    public void TestTransformedCollidersGiveWorldDistances(
        float x, float y, float z, float yaw, float scaleX, float scaleY, float scaleZ, float parentZ, float parentScale, float expected)
    {
        // The child's offset is scaled by its parent: in the last two cases the centre lies at 4 +
        // 2 * 3 = 10.
        var parent = scene.Add(new Node("parent") { LocalPosition = new Vector3(0f, 0f, parentZ), LocalScale = new Vector3(parentScale) });
        var box = parent.Add(new Node("box", new MeshCollider(TestMeshes.Box()))
        {
            LocalPosition = new Vector3(x, y, z),
            LocalEulerAngles = new Vector3(0f, yaw, 0f),
            LocalScale = new Vector3(scaleX, scaleY, scaleZ),
        });

        var hit = physics.Raycast(along_z);

        Assert.NotNull(hit);
        Assert.Same(box, hit.Value.Node);
        Assert.Equal(expected, hit.Value.Distance, tolerance);
        // The ray starts at the origin along +z, so the distance is also the z of the hit point.
        AssertClose(new Vector3(0f, 0f, expected), hit.Value.Point);
        // Holds in the scaled cases only if the normal comes back at unit length.
        AssertClose(-Vector3.UnitZ, hit.Value.Normal);
    }

    [Fact]
    public void TestNonUniformScaleKeepsNormalPerpendicularToSurface()
    {
        // The plane z = 5 + x, facing -z; stretched 2x along x in the world it becomes z = 5 + x / 2.
        var slope = TestMeshes.Triangle(new Vector3(-3f, -3f, 2f), new Vector3(-3f, 3f, 2f), new Vector3(3f, -3f, 8f));
        // The ray at world x = -1 meets local x = -0.5, where the plane has z = 5 - 0.5 = 4.5.
        // Scale along x leaves that z unchanged, hence the expected distance.
        scene.Add(new Node("slope", new MeshCollider(slope)) { LocalScale = new Vector3(2f, 1f, 1f) });

        var hit = physics.Raycast(new Ray(new Vector3(-1f, -1f, 0f), Vector3.UnitZ));

        Assert.NotNull(hit);
        Assert.Equal(4.5f, hit.Value.Distance, tolerance);
        // The stretched surface runs along (2, 0, 1), and (0.5, 0, -1) is perpendicular to it.
        // Scaling the local normal (1, 0, -1) like a position would give (2, 0, -1), which is not.
        AssertClose(Vector3.Normalize(new Vector3(0.5f, 0f, -1f)), hit.Value.Normal);
    }

    [Theory]
    [InlineData("collider disabled")]
    [InlineData("node inactive")]
    [InlineData("ancestor inactive")]
    [InlineData("no mesh")]
    public void TestUnpickableColliderIsNotHit(string reason)
    {
        var parent = scene.Add(new Node("parent"));
        var collider = new MeshCollider(TestMeshes.Box());
        var box = parent.Add(new Node("box", collider) { LocalPosition = new Vector3(0f, 0f, 10f) });
        // Proves the box can be hit before the change, so the misses below come from the switch
        // alone. It also means the change must take effect on a world that has already been
        // queried.
        Assert.NotNull(physics.Raycast(along_z));

        switch (reason)
        {
            case "collider disabled": collider.Enabled = false; break;
            case "node inactive": box.SetActive(false); break;
            case "ancestor inactive": parent.SetActive(false); break;
            case "no mesh": collider.Mesh = null; break;
        }

        Assert.Null(physics.Raycast(along_z));
        Assert.Empty(physics.RaycastAll(along_z));
        // This segment would enter the box at z = 9 if the collider still counted.
        Assert.Null(physics.Linecast(Vector3.Zero, new Vector3(0f, 0f, 20f)));
    }

    [Theory]
    [InlineData(8.9f, null)]
    [InlineData(9.1f, "near")]
    [InlineData(14.1f, "near")]
    public void TestMaxDistanceCutsHits(float maxDistance, string? expected)
    {
        // The near faces lie at 9 and 14, so a limit of 8.9 reaches neither, 9.1 only the first
        // and 14.1 both.
        AddBox("near", new Vector3(0f, 0f, 10f));
        AddBox("far", new Vector3(0f, 0f, 15f));

        Assert.Equal(expected, physics.Raycast(along_z, maxDistance)?.Node.Name);
        Assert.Equal(maxDistance > 14f ? 2 : expected is null ? 0 : 1, physics.RaycastAll(along_z, maxDistance).Count);
    }

    [Theory]
    [InlineData(0f, 0f, -20f, 0f, 0f, 20f, 19f)] // through the box
    [InlineData(0f, 0f, 20f, 0f, 0f, -20f, 19f)] // through it the other way: the other face
    [InlineData(0f, 0f, -20f, 0f, 0f, -1.5f, -1f)] // stops short of it
    [InlineData(0f, 0f, 2f, 0f, 0f, 20f, -1f)] // starts beyond it
    [InlineData(-3f, 0f, -2f, 3f, 0f, 2f, 2.403701f)] // slantwise through the -x face
    public void TestLinecastHitsOnlyBetweenItsEnds(float sx, float sy, float sz, float ex, float ey, float ez, float expected)
    {
        // The box spans -1 to 1. The slanted segment (6, 0, 4) is about 7.211 long and reaches x =
        // -1 after a third of it, at 2.4037.
        AddBox("box", Vector3.Zero);

        var hit = physics.Linecast(new Vector3(sx, sy, sz), new Vector3(ex, ey, ez));

        // A negative expected value stands for a miss. NaN replaces an absent hit so that the
        // comparison fails instead of throwing.
        if (expected < 0f) Assert.Null(hit);
        else Assert.Equal(expected, hit?.Distance ?? float.NaN, tolerance);
    }

    [Fact]
    public void TestRayFromInsideClosedBoxPassesThroughIt()
    {
        // The box's triangles face outward, so rays starting within it meet them only from behind,
        // and such faces must not be reported.
        AddBox("around", Vector3.Zero, halfSize: 2f);
        var beyond = AddBox("beyond", new Vector3(0f, 0f, 10f));

        foreach (var direction in new[] { Vector3.UnitX, -Vector3.UnitY, new Vector3(1f, 2f, -3f), new Vector3(0.3f, 0.1f, 1f) })
        {
            var hits = physics.RaycastAll(new Ray(new Vector3(0.5f, -0.25f, 0.1f), direction));
            Assert.DoesNotContain(hits, h => h.Node.Name == "around");
        }
        // This ray also starts inside the surrounding box and must reach the one behind it.
        Assert.Same(beyond, physics.Raycast(along_z)?.Node);
    }

    /// <summary>
    /// A see-through sheath wraps a solid core, and a larger one lies beyond with a solid past it: a pick takes the
    /// first solid on the ray, the nearest see-through collider only where the ray meets nothing solid; a line test
    /// still takes the nearest of all.
    /// </summary>
    [Theory]
    [InlineData(0f, "core", "sheath")]
    [InlineData(2f, "sheath", "sheath")]
    [InlineData(3.5f, "solid past the outer sheath", "outer sheath")]
    public void TestAPickGoesThroughSeeThroughCollidersToTheSolidBehind(float height, string picked, string nearest)
    {
        // At height 0 the ray meets the sheath at z = 7 and the core at 9. At height 2 it clears
        // the core and meets only the two sheaths, at 7 and 16. At 3.5 it passes over the inner
        // sheath, enters the outer one at 16 and reaches the solid at 29.6.
        AddBox("sheath", new Vector3(0f, 0f, 10f), halfSize: 3f).GetComponent<MeshCollider>()!.SeeThrough = true;
        AddBox("outer sheath", new Vector3(0f, 0f, 20f), halfSize: 4f).GetComponent<MeshCollider>()!.SeeThrough = true;
        AddBox("core", new Vector3(0f, 0f, 10f));
        AddBox("solid past the outer sheath", new Vector3(0f, 3.5f, 30f), halfSize: 0.4f);
        var ray = new Ray(new Vector3(0f, height, 0f), Vector3.UnitZ);

        Assert.Equal(picked, physics.Pick(ray)?.Node.Name);
        Assert.Equal(picked, physics.CastPointerRay(ray)?.Node.Name);
        // Raycast takes no account of SeeThrough, so the nearest surface wins.
        Assert.Equal(nearest, physics.Raycast(ray)?.Node.Name);
    }

    private Node AddBox(string name, Vector3 position, float halfSize = 1f) =>
        scene.Add(new Node(name, new MeshCollider(TestMeshes.Box(halfSize))) { LocalPosition = position });

    /// <summary>
    /// A NaN in the actual vector also fails, because comparing NaN with the tolerance is false.
    /// </summary>
    private static void AssertClose(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < tolerance, $"expected {expected}, got {actual}");
}
