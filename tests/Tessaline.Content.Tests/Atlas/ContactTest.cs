using System.Numerics;
using Tessaline.Content.Cataloguing;
using Tessaline.Content.Landmarks;
using Tessaline.Content.Model;
using Tessaline.Content.Muscles;
using Tessaline.Platform.Rendering;

namespace Tessaline.Content.Tests.Atlas;

/// <summary>What must touch what: the patella on the femur, muscle and tendon ends on their bones, ribs on their cartilages.</summary>
[Collection(WholeAtlasCollection.NAME)]
public class ContactTest : WholeAtlasTest
{
    /// <summary>
    /// How far an end's centre line may stop from its bone's surface: the tendon's own half-thickness at the end (2 to 3
    /// mm) plus the bone's meshing at 1.2 to 2 mm cells, so that the end's surface still meets the bone.
    /// </summary>
    private const float end_tolerance_mm = 6f;

    /// <summary>
    /// Ends that do not reach their bones yet: small misses of the carry-over to the female frame.
    /// </summary>
    private static readonly Dictionary<string, float> musclesOffTheirBones = new()
    {
        ["FeMale: Gluteus medius (right) insertion on Femur"] = 8.5f,
        ["FeMale: Obturator internus with gemelli (right) insertion on Femur"] = 6.5f,
        ["FeMale: Rhomboid major (right) origin on T2 vertebra/T3 vertebra/T4 vertebra"] = 6.4f,
    };

    public ContactTest(WholeAtlasFixture atlas) : base(atlas)
    {
    }

    /// <summary>
    /// The patella's back, its articular face, rests on the femur's trochlea. Neither bone carries its cartilage, which
    /// is 4 to 6 mm over both in life, so the bones' surfaces stand that far apart: the middle of the back face lies
    /// within 6 mm of the femur.
    /// </summary>
    [Fact]
    public void TestThePatellaRestsOnTheTrochlea()
    {
        var failing = new Dictionary<string, float>();
        foreach (var body in Bodies)
        foreach (string side in new[] { "left", "right" })
        {
            var patella = body.Mesh($"Patella ({side})");
            var femur = new SurfaceDistance(body.Mesh($"Femur ({side})"));
            // The scene faces −z, so the back face's normals point to +z.
            var back = Enumerable.Range(0, patella.Positions.Length).Where(i => patella.Normals[i].Z > 0.5f).Select(i => femur.To(patella.Positions[i]) / Structures.MM).Order().ToArray();
            float middle = back[back.Length / 2];
            if (middle > 6f) failing[$"{body.Name}: Patella ({side})"] = middle;
        }
        Ratchet.Hold("patellae off the trochlea, by the median distance of the back face from the femur", failing, new Dictionary<string, float>());
    }

    [Theory]
    [InlineData(StructureKind.Muscle)]
    [InlineData(StructureKind.Tendon)]
    public void TestEndsLieOnTheBonesTheyAttachTo(StructureKind kind)
    {
        var failing = new Dictionary<string, float>();
        foreach (var body in Bodies)
        {
            var placer = new MusclePlacer(BodyLandmarks.For(body.Name));
            foreach (var entry in Catalogue.Embedded.Entries.Where(e => e.Kind == kind && e.IsIn(body.Name) && MuscleAttachments.All.ContainsKey(e.Id)))
            {
                var plan = MusclePlans.For(entry.Id)!;
                var (origin, insertion) = MuscleAttachments.All[entry.Id];
                string name = entry.Paired ? $"{entry.Name} (right)" : entry.Name;
                foreach (var (end, bones, points) in new[] { ("origin", origin, Ends(plan, first: true)), ("insertion", insertion, Ends(plan, first: false)) })
                {
                    if (bones == null) continue;
                    var surface = new SurfaceDistance(bones.Select(b => BoneOnSide(body, b)));
                    float worst = points.Max(p => surface.To(placer.Place(p))) / Structures.MM;
                    if (worst > end_tolerance_mm) failing[$"{body.Name}: {name} {end} on {string.Join("/", bones.Take(3))}"] = worst;
                }
            }
        }
        Ratchet.Hold($"{kind} ends off their bones, by the farthest end's distance from the bone", failing, kind == StructureKind.Muscle ? musclesOffTheirBones : new Dictionary<string, float>());
    }

    /// <summary>Each rib meets its costal cartilage, and the cartilages of the seven true ribs meet the sternum (within 1 mm).</summary>
    [Fact]
    public void TestTheRibsMeetTheirCartilagesAndTheTrueRibsTheSternum()
    {
        var failing = new Dictionary<string, float>();
        foreach (var body in Bodies)
        foreach (string side in new[] { "left", "right" })
        {
            var cartilages = body.Mesh($"Costal cartilages ({side})");
            var pieces = cartilages.Pieces();
            Assert.True(pieces.Count == 12, $"{body.Name}: the {side} costal cartilages come in {pieces.Count} pieces, not one per rib");
            var sternum = new SurfaceDistance(body.Mesh("Sternum"));
            for (int rib = 1; rib <= 12; rib++)
            {
                var piece = pieces[rib - 1].Select(v => cartilages.Positions[v]).ToArray();
                float toRib = new SurfaceDistance(body.Mesh($"Rib {rib} ({side})")).Nearest(piece) / Structures.MM;
                if (toRib > 1f) failing[$"{body.Name}: Rib {rib} ({side}) and its cartilage"] = toRib;
                if (rib > 7) continue;
                float toSternum = sternum.Nearest(piece) / Structures.MM;
                if (toSternum > 1f) failing[$"{body.Name}: cartilage of rib {rib} ({side}) and the sternum"] = toSternum;
            }
        }
        Ratchet.Hold("ribs and cartilages apart, by the gap", failing, new Dictionary<string, float>());
    }

    /// <summary>
    /// A belly's ends are the first or last points of its heads' paths; a sheet's are its first or last row; a muscle
    /// drawn in parts has the ends of every part.
    /// </summary>
    private static IEnumerable<Vector3> Ends(MusclePlan plan, bool first) => plan.Pieces is { } parts
        ? parts.SelectMany(part => Ends(part, first))
        : plan.Form == MuscleForm.Sheet
            ? first ? plan.Lines[0] : plan.Lines[^1]
            : plan.Lines.Select(line => first ? line[0] : line[^1]);

    private static Mesh BoneOnSide(BodyModel body, string bone) =>
        body.Structures.FirstOrDefault(s => s.Name == $"{bone} (right)")?.Mesh ?? body.Mesh(bone);
}
