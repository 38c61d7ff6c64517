using Tessaline.Content.Model;
using Tessaline.Platform.Mathematics;

namespace Tessaline.Content.Tests.Atlas;

/// <summary>Vessels run on the bones and beside them, never through them.</summary>
[Collection(WholeAtlasCollection.NAME)]
public class BoneClearanceTest : WholeAtlasTest
{
    public BoneClearanceTest(WholeAtlasFixture atlas) : base(atlas)
    {
    }

    /// <summary>
    /// The figure is the deepest point of a vessel inside a bone, from the bone's surface; up to 2 mm is a vessel lying in
    /// its groove on the bone (the meshes are a few millimetres coarse).
    /// </summary>
    [Fact]
    public void TestNoVesselSinksIntoABone()
    {
        var failing = new Dictionary<string, float>();
        foreach (var body in Bodies)
        {
            var bones = body.Structures.Where(s => s.Kind == StructureKind.Bone)
                .Select(s => (s.Name, s.Mesh.Bounds, Inside: new InsideTest(new[] { s.Mesh }), Surface: new SurfaceDistance(s.Mesh))).ToArray();
            foreach (var vessel in body.Structures.Where(s => s.Kind == StructureKind.Vessel))
            {
                foreach (var bone in bones.Where(b => Overlaps(b.Bounds, vessel.Mesh.Bounds)))
                {
                    float worst = vessel.Mesh.Positions.AsParallel()
                        .Where(p => bone.Bounds.Contains(p) && bone.Inside.Contains(p))
                        .Select(bone.Surface.To).DefaultIfEmpty(0f).Max() / Structures.MM;
                    if (worst > 2f) failing[$"{body.Name}: {vessel.Name} in {bone.Name}"] = worst;
                }
            }
        }
        Ratchet.Hold("vessels sunk into a bone, by the deepest point under the bone's surface", failing, new Dictionary<string, float>());
    }

    private static bool Overlaps(Bounds a, Bounds b) =>
        a.Min.X <= b.Max.X && b.Min.X <= a.Max.X && a.Min.Y <= b.Max.Y && b.Min.Y <= a.Max.Y && a.Min.Z <= b.Max.Z && b.Min.Z <= a.Max.Z;
}
