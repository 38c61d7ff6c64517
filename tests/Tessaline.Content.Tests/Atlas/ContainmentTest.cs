using System.Numerics;
using Tessaline.Content.Landmarks;
using Tessaline.Content.Model;
using Tessaline.Content.Skeleton;

namespace Tessaline.Content.Tests.Atlas;

/// <summary>What must lie inside what: the brain in the cranial cavity, every organ within the body wall.</summary>
[Collection(WholeAtlasCollection.NAME)]
public class ContainmentTest : WholeAtlasTest
{
    /// <summary>The external genitals, covered by skin of their own.</summary>
    private static readonly HashSet<string> external = new() { "Scrotum", "Penis", "Vulva" };

    /// <summary>The usual ray of the inside test and two others, far from it and from each other.</summary>
    private static readonly Vector3?[] voting_rays = { null, Vector3.Normalize(new Vector3(-0.6f, 0.7f, -0.3f)), Vector3.Normalize(new Vector3(0.2f, -0.9f, 0.4f)) };

    /// <summary>The groups whose every structure lies in the cranial cavity.</summary>
    private static readonly string[] brain = { "Brain", "Leftbrain", "Rightbrain", "Brainstem" };

    // Up, front, back and to both sides: the cavity is closed every way but down, where the foramen magnum opens. Each
    // leans a little off the axes, which the ray test's box slabs do not take exactly.
    private static readonly Vector3[] enclosing =
        new[] { Vector3.UnitY, Vector3.UnitZ, -Vector3.UnitZ, Vector3.UnitX, -Vector3.UnitX }.Select(d => Vector3.Normalize(d + new Vector3(0.013f, 0.011f, 0.017f))).ToArray();

    public ContainmentTest(WholeAtlasFixture atlas) : base(atlas)
    {
    }

    /// <summary>
    /// A point of the brain is in the cavity when it is not in the bones of the skull and they close over it up, forwards, back
    /// and to both sides; below the foramen magnum the medulla has left the skull for the spinal canal. The figure is
    /// how far the worst point lies from the bone's surface, through it or beyond it; within a millimetre counts as
    /// touching (the bone is meshed at 2 to 3 mm).
    /// </summary>
    [Fact]
    public void TestTheBrainLiesInTheCranialCavity()
    {
        var failing = new Dictionary<string, float>();
        foreach (var body in Bodies)
        {
            var skull = body.Structures.Where(s => s.Group is SkullGenerator.CRANIAL_GROUP or SkullGenerator.FACIAL_GROUP).Select(s => s.Mesh).ToArray();
            var bone = new InsideTest(skull);
            var surface = new SurfaceDistance(skull);
            float foramen = BodyLandmarks.For(body.Name)["foramen_magnum"].Y;
            foreach (var part in body.Structures.Where(s => brain.Contains(s.Group)))
            {
                float worst = part.Mesh.Positions.AsParallel()
                    .Where(p => p.Y > foramen && (bone.Contains(p) || !enclosing.All(d => bone.Hits(p, d))))
                    .Select(surface.To).DefaultIfEmpty(0f).Max() / Structures.MM;
                if (worst > 1f) failing[$"{body.Name}: {part.Name}"] = worst;
            }
        }
        Ratchet.Hold("brain parts outside the cranial cavity, by the farthest point from the bone's surface", failing, new Dictionary<string, float>());
    }

    /// <summary>
    /// Every organ lies within the skin, the outer face of the body wall; the scrotum and the penis are the wall's own
    /// pouches there, holding the testes and the urethra. The figure is how far an organ's farthest point stands
    /// outside; up to 2 mm is the skin's own thickness.
    /// </summary>
    [Fact]
    public void TestEveryOrganLiesWithinTheBodyWall() =>
        Ratchet.Hold("organs through the body wall, by the farthest point outside the skin", Outside(StructureKind.Organ), new Dictionary<string, float>());

    /// <summary>Every vessel runs inside the skin, the superficial veins just under it, by the same measure as the organs.</summary>
    [Fact]
    public void TestEveryVesselRunsWithinTheBodyWall() =>
        Ratchet.Hold("vessels through the body wall, by the farthest point outside the skin", Outside(StructureKind.Vessel), new Dictionary<string, float>
        {
            // On the inner side of the lower forearm, where the skin is thinnest over it.
            ["Male: Basilic vein (right)"] = 2.5f,
        });

    /// <summary>The structures of <paramref name="kind"/> standing more than 2 mm outside the skin, by how far.</summary>
    private Dictionary<string, float> Outside(StructureKind kind)
    {
        var failing = new Dictionary<string, float>();
        foreach (var body in Bodies)
        {
            var wall = body.Structures.Where(s => s.Kind == StructureKind.Skin || external.Contains(s.Name)).ToArray();
            // One test per closed surface: where two overlap, a point inside both may meet the other's entry first. The
            // skin is open at the seams between its pieces, so a single ray can slip out through one: each surface
            // takes the vote of three rays.
            var insides = wall.GroupBy(s => s.Kind == StructureKind.Skin ? "skin" : s.Name)
                .Select(g => voting_rays.Select(along => new InsideTest(g.Select(s => s.Mesh), along)).ToArray()).ToArray();
            bool Inside(Vector3 p) => insides.Any(tests => tests.Count(t => t.Contains(p)) >= 2);
            var surface = new SurfaceDistance(wall.Select(s => s.Mesh));
            foreach (var structure in body.Structures.Where(s => s.Kind == kind && !external.Contains(s.Name)))
            {
                float worst = structure.Mesh.Positions.AsParallel().Where(p => !Inside(p)).Select(surface.To).DefaultIfEmpty(0f).Max() / Structures.MM;
                if (worst > 2f) failing[$"{body.Name}: {structure.Name}"] = worst;
            }
        }
        return failing;
    }
}
