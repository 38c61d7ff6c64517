using System.Numerics;
using Tessaline.Content.Landmarks;
using Tessaline.Content.Model;
using Tessaline.Platform.Rendering;

namespace Tessaline.Content.Tests.Atlas;

/// <summary>Organs and bones of their textbook sizes, for the stature of each body.</summary>
[Collection(WholeAtlasCollection.NAME)]
public class SizeTest : WholeAtlasTest
{
    /// <summary>
    /// How far a size may stray from its textbook figure: healthy adults of one stature spread about a tenth either way,
    /// and the figures are given to a centimetre. It still catches an organ at twice its size, or a bone half a joint short.
    /// </summary>
    private const float spread = 0.12f;

    private enum Measure
    {
        /// <summary>The greatest distance across, end to end.</summary>
        Length,
        /// <summary>From side to side.</summary>
        Breadth,
        /// <summary>From front to back.</summary>
        Depth,
    }

    /// <summary>Male and female sizes in millimetres of a structure, of a group's structures together, or of structures joined with " + " (the skull's length across its bones); a missing female one is the male one carried over by her scale.</summary>
    private static readonly (string Name, Measure Measure, float Male, float? Female)[] sizes =
    {
        ("Frontal bone + Occipital bone", Measure.Depth, 190, 180),
        ("Parietal bone (right) + Parietal bone (left)", Measure.Breadth, 145, 138),
        ("Leftbrain", Measure.Length, 165, null),
        ("Right cerebellum", Measure.Length, 60, null),
        ("Brainstem", Measure.Length, 80, null),
        ("Heart", Measure.Length, 120, null),
        ("Spleen", Measure.Length, 120, null),
        ("Kidney (right)", Measure.Length, 110, null),
        ("Kidney (left)", Measure.Length, 110, null),
        ("Testis (right)", Measure.Length, 45, null),
        ("Scrotum", Measure.Length, 90, null),
        ("Sternum", Measure.Length, 180, 155),
        ("Clavicle (right)", Measure.Length, 150, 135),
        ("Humerus (right)", Measure.Length, 335, 305),
        ("Radius (right)", Measure.Length, 255, 230),
        ("Ulna (right)", Measure.Length, 270, 245),
        ("Femur (right)", Measure.Length, 470, 430),
        ("Tibia (right)", Measure.Length, 380, 350),
        ("Fibula (right)", Measure.Length, 370, 340),
        ("Talus (right)", Measure.Length, 55, null),
        ("Calcaneus (right)", Measure.Length, 80, null),
    };

    /// <summary>
    /// Sizes still off, by how far: the heart takes the roots of its great vessels in its length.
    /// </summary>
    private static readonly Dictionary<string, float> offSize = new()
    {
        ["Male: Heart length, textbook 120 mm"] = 65.4f,
        ["FeMale: Heart length, textbook 111 mm"] = 60.7f,
    };

    private static readonly Vector3[] directions = Directions(400);

    public SizeTest(WholeAtlasFixture atlas) : base(atlas)
    {
    }

    [Fact]
    public void TestOrgansAndBonesHaveTheirTextbookSizes()
    {
        var failing = new Dictionary<string, float>();
        foreach (var body in Bodies)
        foreach (var (name, measure, male, female) in sizes)
        {
            var parts = name.Split(" + ");
            if (!parts.All(part => body.Structures.Any(s => s.Name == part || s.Group == part)) && body.Name != "Male") continue;
            var points = parts.SelectMany(body.Points).ToArray();
            float headScale = body.Name == "Male" ? 1f : BodyLandmarks.Female.SizeScale(BodyRegion.Head);
            float scale = body.Name == "Male" ? 1f : points.Average(p => p.Y) > 14f ? headScale : BodyLandmarks.FEMALE_SCALE;
            float expected = body.Name == "Male" ? male : female ?? male * scale;
            float size = Size(points, measure) / Structures.MM;
            float off = MathF.Abs(size - expected);
            if (off > spread * expected) failing[$"{body.Name}: {name} {measure.ToString().ToLowerInvariant()}, textbook {expected:0} mm"] = off;
        }
        Ratchet.Hold("sizes more than 12 % from the textbook, by how far off", failing, offSize);
    }

    private static float Size(IReadOnlyList<Vector3> points, Measure measure) => measure switch
    {
        Measure.Breadth => points.Max(p => p.X) - points.Min(p => p.X),
        Measure.Depth => points.Max(p => p.Z) - points.Min(p => p.Z),
        // The widest spread over many directions: within a fraction of a per cent of the true greatest distance.
        _ => directions.Max(d => points.Max(p => Vector3.Dot(p, d)) - points.Min(p => Vector3.Dot(p, d))),
    };

    /// <summary>Directions spread evenly over a half sphere (a spread is the same both ways).</summary>
    private static Vector3[] Directions(int count) => Enumerable.Range(0, count).Select(i =>
    {
        float y = 1f - (i + 0.5f) / count;
        float r = MathF.Sqrt(1f - y * y), turn = i * MathF.PI * (3f - MathF.Sqrt(5f));
        return new Vector3(r * MathF.Cos(turn), y, r * MathF.Sin(turn));
    }).ToArray();
}
