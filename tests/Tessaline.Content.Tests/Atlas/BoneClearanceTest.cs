using Tessaline.Content.Model;
using Tessaline.Platform.Mathematics;

namespace Tessaline.Content.Tests.Atlas;

/// <summary>Vessels and nerves run on the bones and beside them, never through them, but where a canal or foramen carries them.</summary>
[Collection(WholeAtlasCollection.NAME)]
public class BoneClearanceTest : WholeAtlasTest
{
    /// <summary>The nerves that pass through a bone by a canal or foramen the bone's mesh does not open, by name and bone.</summary>
    private static readonly (string Nerve, string Bone)[] passages =
    {
        ("Cauda equina", "Sacrum"), ("Sacral and coccygeal nerves", "Sacrum"), // the sacral canal and foramina
        ("Olfactory nerve", "Ethmoid bone"), // the cribriform plate
        ("Optic nerve", "Sphenoid bone"), // the optic canal
        ("Ophthalmic nerve", "Frontal bone"), // the supraorbital notch
        ("Maxillary nerve", "Sphenoid bone"), ("Maxillary nerve", "Maxilla"), // the foramen rotundum, the infraorbital canal
        ("Mandibular nerve", "Sphenoid bone"), ("Mandibular nerve", "Mandible"), // the foramen ovale, the mandibular canal
        ("Facial nerve", "Temporal bone"), ("Vestibulocochlear nerve", "Temporal bone"), // the internal acoustic meatus, the facial canal
        ("Glossopharyngeal nerve", "Occipital bone"), ("Vagus nerve", "Occipital bone"), ("Accessory nerve", "Occipital bone"), // the jugular foramen
        ("Hypoglossal nerve", "Occipital bone"), // the hypoglossal canal
    };

    public BoneClearanceTest(WholeAtlasFixture atlas) : base(atlas)
    {
    }

    /// <summary>
    /// The figure is the deepest point of a vessel or nerve inside a bone, from the bone's surface; up to 2 mm is one lying
    /// in its groove on the bone (the meshes are a few millimetres coarse).
    /// </summary>
    [Fact]
    public void TestNoVesselOrNerveSinksIntoABone()
    {
        var failing = new Dictionary<string, float>();
        foreach (var body in Bodies)
        {
            var bones = body.Structures.Where(s => s.Kind == StructureKind.Bone)
                .Select(s => (s.Name, s.Mesh.Bounds, Inside: new InsideTest(new[] { s.Mesh }), Surface: new SurfaceDistance(s.Mesh))).ToArray();
            foreach (var tube in body.Structures.Where(s => s.Kind is StructureKind.Vessel or StructureKind.Nerve))
            {
                foreach (var bone in bones.Where(b => Overlaps(b.Bounds, tube.Mesh.Bounds) && !Passes(tube.Name, b.Name)))
                {
                    float worst = tube.Mesh.Positions.AsParallel()
                        .Where(p => bone.Bounds.Contains(p) && bone.Inside.Contains(p))
                        .Select(bone.Surface.To).DefaultIfEmpty(0f).Max() / Structures.MM;
                    if (worst > 2f) failing[$"{body.Name}: {tube.Name} in {bone.Name}"] = worst;
                }
            }
        }
        Ratchet.Hold("vessels and nerves sunk into a bone, by the deepest point under the bone's surface", failing, new Dictionary<string, float>
        {
            // The orbit's walls stand too close round the back of the eye, where its nerves come in: they wait for the orbit to be widened.
            ["Male: Optic nerve (left) in Ethmoid bone"] = 5.0f,
            ["Male: Oculomotor nerve (left) in Ethmoid bone"] = 4.9f,
            ["Male: Oculomotor nerve (right) in Ethmoid bone"] = 4.9f,
            ["Male: Optic nerve (right) in Ethmoid bone"] = 4.9f,
            ["FeMale: Optic nerve (left) in Ethmoid bone"] = 4.8f,
            ["FeMale: Oculomotor nerve (left) in Ethmoid bone"] = 4.7f,
            ["FeMale: Oculomotor nerve (right) in Ethmoid bone"] = 4.6f,
            ["FeMale: Optic nerve (right) in Ethmoid bone"] = 4.6f,
            ["Male: Abducens nerve (right) in Zygomatic bone (right)"] = 4.3f,
            ["Male: Abducens nerve (left) in Zygomatic bone (left)"] = 4.3f,
            ["FeMale: Abducens nerve (right) in Zygomatic bone (right)"] = 4.0f,
            ["FeMale: Abducens nerve (left) in Zygomatic bone (left)"] = 4.0f,
            ["Male: Abducens nerve (left) in Ethmoid bone"] = 3.9f,
            ["Male: Abducens nerve (right) in Ethmoid bone"] = 3.7f,
            ["FeMale: Abducens nerve (left) in Ethmoid bone"] = 3.6f,
            ["FeMale: Abducens nerve (right) in Ethmoid bone"] = 3.3f,
            // Along the costal groove, under the lower edge of the rib, which the rib's mesh does not hollow.
            ["Male: Intercostal nerves (right) in Rib 2 (right)"] = 2.8f,
            ["Male: Intercostal nerves (left) in Rib 2 (left)"] = 2.8f,
            ["Male: Intercostal nerves (right) in Rib 10 (right)"] = 2.7f,
            ["Male: Intercostal nerves (left) in Rib 10 (left)"] = 2.7f,
            ["FeMale: Intercostal nerves (right) in Rib 10 (right)"] = 2.5f,
            ["FeMale: Intercostal nerves (left) in Rib 10 (left)"] = 2.5f,
            ["Male: Intercostal nerves (right) in Rib 3 (right)"] = 2.5f,
            ["Male: Intercostal nerves (left) in Rib 3 (left)"] = 2.5f,
            ["FeMale: Intercostal nerves (right) in Rib 3 (right)"] = 2.3f,
            ["FeMale: Intercostal nerves (left) in Rib 3 (left)"] = 2.3f,
            ["Male: Intercostal nerves (right) in Rib 4 (right)"] = 2.1f,
            ["Male: Intercostal nerves (left) in Rib 4 (left)"] = 2.1f,
            ["Male: Intercostal nerves (right) in Rib 9 (right)"] = 2.1f,
            ["Male: Intercostal nerves (left) in Rib 9 (left)"] = 2.1f,
            // The female body's proportions carry the male courses a few millimetres into her bones here.
            ["FeMale: Brachial plexus (right) in Scapula (right)"] = 4.5f,
            ["FeMale: Brachial plexus (left) in Scapula (left)"] = 4.5f,
            ["FeMale: Pudendal nerve (right) in Hip bone (right)"] = 3.4f,
            ["FeMale: Pudendal nerve (left) in Hip bone (left)"] = 3.4f,
            ["FeMale: Sciatic nerve (right) in Hip bone (right)"] = 2.8f,
            ["FeMale: Sciatic nerve (left) in Hip bone (left)"] = 2.8f,
            ["FeMale: Cervical spinal nerves (right) in C3 vertebra"] = 2.5f,
            ["FeMale: Long thoracic nerve (right) in Rib 1 (right)"] = 2.5f,
            ["FeMale: Long thoracic nerve (left) in Rib 1 (left)"] = 2.5f,
            ["FeMale: Facial nerve (right) in Zygomatic bone (right)"] = 2.4f,
            ["FeMale: Facial nerve (left) in Zygomatic bone (left)"] = 2.4f,
            ["FeMale: Ulnar nerve (right) in Scapula (right)"] = 2.3f,
            ["FeMale: Ulnar nerve (left) in Scapula (left)"] = 2.3f,
            ["FeMale: Cervical spinal nerves (left) in C3 vertebra"] = 2.3f,
        });
    }

    private static bool Passes(string nerve, string bone) => passages.Any(p => nerve.StartsWith(p.Nerve, StringComparison.Ordinal) && bone.StartsWith(p.Bone, StringComparison.Ordinal));

    private static bool Overlaps(Bounds a, Bounds b) =>
        a.Min.X <= b.Max.X && b.Min.X <= a.Max.X && a.Min.Y <= b.Max.Y && b.Min.Y <= a.Max.Y && a.Min.Z <= b.Max.Z && b.Min.Z <= a.Max.Z;
}
