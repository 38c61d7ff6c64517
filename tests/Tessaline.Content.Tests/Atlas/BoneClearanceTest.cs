using Tessaline.Content.Model;

namespace Tessaline.Content.Tests.Atlas;

/// <summary>Vessels, nerves and organs lie on the bones and beside them, never in them, but where a canal or foramen carries them.</summary>
[Collection(WholeAtlasCollection.NAME)]
public class BoneClearanceTest : WholeAtlasTest
{
    /// <summary>
    /// How deep each kind may lie in a bone: a vessel or nerve in its groove; an organ by the impressions the ribs leave
    /// on the lungs, liver and spleen (the meshes are a few millimetres coarse).
    /// </summary>
    private static readonly Dictionary<StructureKind, float> allowedMm = new() { [StructureKind.Vessel] = 2f, [StructureKind.Nerve] = 2f, [StructureKind.Organ] = 3.5f };

    /// <summary>The structures that pass through a bone by a canal or foramen the bone's mesh does not open, or that the bones wall, by name and bone.</summary>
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
        ("Nasal cavity", ""), // an air space walled by the bones of the face
    };

    public BoneClearanceTest(WholeAtlasFixture atlas) : base(atlas)
    {
    }

    /// <summary>
    /// The figure is the deepest point of a structure inside a bone, from the bone's surface.
    /// </summary>
    [Fact]
    public void TestNothingSinksIntoABone()
    {
        var failing = new Dictionary<string, float>();
        foreach (var body in Bodies)
        {
            var bones = body.Structures.Where(s => s.Kind == StructureKind.Bone)
                .Select(s => (s.Name, s.Mesh.Bounds, Inside: new InsideTest(new[] { s.Mesh }), Surface: new SurfaceDistance(s.Mesh))).ToArray();
            foreach (var structure in body.Structures.Where(s => allowedMm.ContainsKey(s.Kind)))
            {
                foreach (var bone in bones.Where(b => b.Bounds.DistanceTo(structure.Mesh.Bounds) == 0f && !Passes(structure.Name, b.Name)))
                {
                    float worst = structure.Mesh.Positions.AsParallel()
                        .Where(p => bone.Bounds.Contains(p) && bone.Inside.Contains(p))
                        .Select(bone.Surface.To).DefaultIfEmpty(0f).Max() / Structures.MM;
                    if (worst > allowedMm[structure.Kind]) failing[$"{body.Name}: {structure.Name} in {bone.Name}"] = worst;
                }
            }
        }
        Ratchet.Hold("structures sunk into a bone, by the deepest point under the bone's surface", failing, new Dictionary<string, float>
        {
            // The organs of the head and neck were shaped before the skull was split into its bones, whose faces now stand into them.
            ["Male: Tongue in Maxilla (right)"] = 8.1f,
            ["Male: Tongue in Maxilla (left)"] = 8.1f,
            ["FeMale: Tongue in Maxilla (right)"] = 7.7f,
            ["FeMale: Tongue in Maxilla (left)"] = 7.7f,
            ["Male: Pharynx in Occipital bone"] = 7.3f,
            ["Male: Submandibular gland (right) in Mandible"] = 6.8f,
            ["Male: Submandibular gland (left) in Mandible"] = 6.8f,
            ["Male: Eyeball (right) in Zygomatic bone (right)"] = 6.8f,
            ["Male: Eyeball (left) in Zygomatic bone (left)"] = 6.8f,
            ["FeMale: Pharynx in Occipital bone"] = 6.7f,
            ["FeMale: Eyeball (right) in Zygomatic bone (right)"] = 6.5f,
            ["FeMale: Eyeball (left) in Zygomatic bone (left)"] = 6.5f,
            ["FeMale: Submandibular gland (left) in Mandible"] = 6.5f,
            ["FeMale: Submandibular gland (right) in Mandible"] = 6.5f,
            ["Male: Eyeball (right) in Ethmoid bone"] = 6.0f,
            ["Male: Sublingual gland (left) in Mandible"] = 5.9f,
            ["Male: Eyeball (left) in Ethmoid bone"] = 5.8f,
            ["Male: Sublingual gland (right) in Mandible"] = 5.7f,
            ["FeMale: Eyeball (left) in Ethmoid bone"] = 5.7f,
            ["FeMale: Sublingual gland (left) in Mandible"] = 5.6f,
            ["FeMale: Eyeball (right) in Ethmoid bone"] = 5.5f,
            ["FeMale: Sublingual gland (right) in Mandible"] = 5.4f,
            ["FeMale: Eyeball (left) in Frontal bone"] = 4.3f,
            ["FeMale: Eyeball (right) in Frontal bone"] = 4.3f,
            ["Male: Tongue in Palatine bone (left)"] = 4.2f,
            ["Male: Eyeball (right) in Maxilla (right)"] = 4.1f,
            ["Male: Eyeball (left) in Maxilla (left)"] = 4.1f,
            ["Male: Tongue in Palatine bone (right)"] = 4.0f,
            ["FeMale: Tongue in Palatine bone (left)"] = 3.9f,
            ["Male: Eyeball (right) in Frontal bone"] = 3.9f,
            ["FeMale: Tongue in Palatine bone (right)"] = 3.8f,
            ["Male: Eyeball (left) in Frontal bone"] = 3.8f,
            ["FeMale: Pharynx in Palatine bone (right)"] = 3.8f,
            ["FeMale: Pharynx in Palatine bone (left)"] = 3.8f,
            ["FeMale: Eyeball (right) in Maxilla (right)"] = 3.6f,
            ["FeMale: Eyeball (left) in Maxilla (left)"] = 3.6f,
            ["Male: Submandibular gland (right) in Lower teeth"] = 3.5f,
            ["Male: Pharynx in Palatine bone (right)"] = 3.5f,
            ["Male: Pharynx in Palatine bone (left)"] = 3.5f,
            // Over the pubic arch, where the vulva's rounded shape stands into the bone.
            ["FeMale: Vulva in Hip bone (right)"] = 6.0f,
            ["FeMale: Vulva in Hip bone (left)"] = 6.0f,
            ["Male: Descending colon in Hip bone (left)"] = 4.0f,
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
}
