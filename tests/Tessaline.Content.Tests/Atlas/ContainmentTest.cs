using System.Numerics;
using Tessaline.Content.Model;

namespace Tessaline.Content.Tests.Atlas;

/// <summary>What must lie inside what: the brain in the cranial cavity, every organ within the body wall.</summary>
[Collection(WholeAtlasCollection.NAME)]
public class ContainmentTest
{
    private static readonly string[] brain = { "Leftbrain", "Rightbrain", "Left cerebellum", "Right cerebellum", "Brainstem" };

    // Up, front, back and to both sides: the cavity is closed every way but down, where the foramen magnum opens.
    private static readonly Vector3[] enclosing = { Vector3.UnitY, Vector3.UnitZ, -Vector3.UnitZ, Vector3.UnitX, -Vector3.UnitX };

    private readonly IReadOnlyList<BodyModel> bodies;

    public ContainmentTest(WholeAtlasFixture atlas)
    {
        bodies = atlas.Bodies;
    }

    /// <summary>
    /// A point of the brain is in the cavity when it is not in the bone and the bone closes over it up, forwards, back
    /// and to both sides. The figure is how far the worst point lies from the bone's surface, through it or beyond it;
    /// within a millimetre counts as touching (the bone is meshed at 2 mm).
    /// </summary>
    [Fact]
    public void TestTheBrainLiesInTheCranialCavity()
    {
        var failing = new Dictionary<string, float>();
        foreach (var body in bodies)
        {
            var cranium = body.Mesh("Cranium");
            var bone = new InsideTest(new[] { cranium });
            var surface = new SurfaceDistance(cranium);
            foreach (string part in brain)
            {
                float worst = body.Mesh(part).Positions.AsParallel()
                    .Where(p => bone.Contains(p) || !enclosing.All(d => bone.Hits(p, d)))
                    .Select(surface.To).DefaultIfEmpty(0f).Max() / Structures.MM;
                if (worst > 1f) failing[$"{body.Name}: {part}"] = worst;
            }
        }
        Ratchet.Hold("brain parts outside the cranial cavity, by the farthest point from the bone's surface", failing, new Dictionary<string, float>());
    }

    /// <summary>
    /// Every organ lies within the skin, the outer face of the body wall. The figure is how far its farthest point
    /// stands outside; up to 2 mm is the skin's own thickness.
    /// </summary>
    [Fact]
    public void TestEveryOrganLiesWithinTheBodyWall()
    {
        var failing = new Dictionary<string, float>();
        foreach (var body in bodies)
        {
            var skins = body.Structures.Where(s => s.Kind == StructureKind.Skin).Select(s => s.Mesh).ToArray();
            var skin = new InsideTest(skins);
            var surface = new SurfaceDistance(skins);
            foreach (var organ in body.Structures.Where(s => s.Kind == StructureKind.Organ))
            {
                float worst = organ.Mesh.Positions.AsParallel().Where(p => !skin.Contains(p)).Select(surface.To).DefaultIfEmpty(0f).Max() / Structures.MM;
                if (worst > 2f) failing[$"{body.Name}: {organ.Name}"] = worst;
            }
        }
        Ratchet.Hold("organs through the body wall, by the farthest point outside the skin", failing, new Dictionary<string, float>());
    }
}
