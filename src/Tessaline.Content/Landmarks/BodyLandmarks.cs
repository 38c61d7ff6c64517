using System.Numerics;
using System.Reflection;
using System.Security.Cryptography;
using System.Text.Json;

namespace Tessaline.Content.Landmarks;

/// <summary>
/// The skeletal and surface landmarks of one body in scene space (10 cm units, y up, feet on y = 0, facing −z), by
/// stable snake_case id. Right-side ids end in "_r"; the left twin "_l" is the mirror (x negated). Reference data is in
/// metres with z forward; <see cref="ToScene"/> converts.
/// </summary>
public sealed class BodyLandmarks
{
    /// <summary>The stature ratio used to carry male figures over to the female body.</summary>
    public const float FEMALE_SCALE = 0.929f;

    private const float head_scale = 0.95f;

    private static readonly Lazy<(BodyLandmarks Male, BodyLandmarks Female)> bodies = new(Load);

    private readonly IReadOnlyDictionary<string, Vector3> reference;
    private readonly IReadOnlyDictionary<string, VertebraLevel> vertebrae;

    private BodyLandmarks(string name, bool female, IReadOnlyDictionary<string, Vector3> reference, IReadOnlyList<VertebraLevel> levels, string fingerprint)
    {
        Name = name;
        IsFemale = female;
        this.reference = reference;
        Levels = levels;
        vertebrae = levels.ToDictionary(l => l.Level);
        Fingerprint = fingerprint;
    }

    public static BodyLandmarks Male => bodies.Value.Male;

    public static BodyLandmarks Female => bodies.Value.Female;

    /// <summary>The landmarks of the body named "Male" or "FeMale".</summary>
    public static BodyLandmarks For(string bodyName) => bodyName switch
    {
        "Male" => Male,
        "FeMale" => Female,
        _ => throw new ArgumentException($"There is no body named \"{bodyName}\"; the bodies are \"Male\" and \"FeMale\".", nameof(bodyName)),
    };

    /// <summary>"Male" or "FeMale".</summary>
    public string Name { get; }

    public bool IsFemale { get; }

    /// <summary>The vertebral levels from C1 down to the coccyx tip.</summary>
    public IReadOnlyList<VertebraLevel> Levels { get; }

    /// <summary>A hash of the landmark data, so that caches of meshes built from it go stale when it changes.</summary>
    public string Fingerprint { get; }

    /// <summary>The scene point of landmark <paramref name="id"/>; an unknown id throws, naming it.</summary>
    public Vector3 this[string id] => ToScene(Reference(id));

    /// <summary>The ids of the landmarks in the data (right-side and midline points; left twins are derived).</summary>
    public IEnumerable<string> Ids => reference.Keys;

    /// <summary>The reference-frame point (metres, z forward) of landmark <paramref name="id"/>.</summary>
    public Vector3 Reference(string id)
    {
        if (reference.TryGetValue(id, out var point)) return point;
        if (id.EndsWith("_l", StringComparison.Ordinal) && reference.TryGetValue(id[..^2] + "_r", out var right)) return right with { X = -right.X };
        throw new KeyNotFoundException($"Unknown landmark \"{id}\" in the {Name} body.");
    }

    /// <summary>The vertebral level named <paramref name="level"/> ("C1" … "L5", "S1" … "S5", "Co1", "Co_tip").</summary>
    public VertebraLevel Vertebra(string level) =>
        vertebrae.TryGetValue(level, out var found) ? found : throw new KeyNotFoundException($"Unknown vertebral level \"{level}\" in the {Name} body.");

    /// <summary>A reference point (metres, x left, y up, z forward) as a scene point (10 cm units, z backward).</summary>
    public static Vector3 ToScene(Vector3 reference) => new(10f * reference.X, 10f * reference.Y, -10f * reference.Z);

    /// <summary>A length in millimetres in scene units.</summary>
    public static float Millimetres(float mm) => mm * 0.01f;

    /// <summary>
    /// Places a male reference point (metres) of the given region in this body's scene: unchanged for the male body,
    /// carried over by the region's rule for the female one.
    /// </summary>
    public Vector3 Place(BodyRegion region, Vector3 male) => ToScene(IsFemale ? FemaleReference(region, male) : male);

    /// <summary>Places a male reference point given as three numbers in metres.</summary>
    public Vector3 Place(BodyRegion region, float x, float y, float z) => Place(region, new Vector3(x, y, z));

    /// <summary>How much a male size in <paramref name="region"/> shrinks in this body (1 for the male body).</summary>
    public float SizeScale(BodyRegion region) => !IsFemale ? 1f : region == BodyRegion.Head ? head_scale : FEMALE_SCALE;

    /// <summary>A male size in millimetres, scaled for this body, in scene units.</summary>
    public float Size(BodyRegion region, float mm) => Millimetres(mm) * SizeScale(region);

    /// <summary>The female reference point for a male one, by the rule of its region.</summary>
    public static Vector3 FemaleReference(BodyRegion region, Vector3 p)
    {
        const float s = FEMALE_SCALE;
        switch (region)
        {
            case BodyRegion.Head:
                return new Vector3(0, 1.471f, 0.107f) + head_scale * (p - new Vector3(0, 1.584f, 0.115f));
            case BodyRegion.Trunk:
            case BodyRegion.ShoulderGirdle:
            case BodyRegion.Pelvis:
                float k = region == BodyRegion.ShoulderGirdle ? 0.965f : region == BodyRegion.Pelvis ? 1.08f : 1f;
                return new Vector3(s * k * p.X, s * p.Y, s * p.Z);
            case BodyRegion.Arm:
            case BodyRegion.Forearm:
                var shoulderMale = new Vector3(MathF.CopySign(0.180f, p.X), 1.410f, 0.100f);
                var shoulderFemale = new Vector3(MathF.CopySign(0.161f, p.X), 1.310f, 0.093f);
                var arm = shoulderFemale + s * (p - shoulderMale);
                if (region == BodyRegion.Arm) return arm;
                var elbow = shoulderFemale + s * (new Vector3(MathF.CopySign(0.200f, p.X), 1.108f, 0.085f) - shoulderMale);
                // Outward is away from the midline, so the turn's sense follows the side.
                float angle = MathF.CopySign(3f * MathF.PI / 180f, p.X);
                var d = arm - elbow;
                float c = MathF.Cos(angle), sn = MathF.Sin(angle);
                return elbow + new Vector3(d.X * c - d.Y * sn, d.X * sn + d.Y * c, d.Z);
            default:
                var hipMale = new Vector3(MathF.CopySign(0.088f, p.X), 0.925f, 0.120f);
                var hipFemale = new Vector3(MathF.CopySign(0.088f, p.X), 0.859f, 0.111f);
                var leg = hipFemale + s * (p - hipMale);
                if (region == BodyRegion.Leg) leg.X -= MathF.CopySign(0.006f, p.X);
                return leg;
        }
    }

    private static (BodyLandmarks, BodyLandmarks) Load()
    {
        var assembly = typeof(BodyLandmarks).Assembly;
        byte[] points = ReadResource(assembly, "landmarks/points.json");
        byte[] column = ReadResource(assembly, "landmarks/vertebrae.json");
        string fingerprint = Convert.ToHexString(SHA256.HashData(points.Concat(column).ToArray()));

        using var pointsDocument = JsonDocument.Parse(points);
        using var columnDocument = JsonDocument.Parse(column);
        var levels = columnDocument.RootElement.GetProperty("levels").EnumerateArray().ToArray();
        var male = new BodyLandmarks("Male", false, ReadPoints(pointsDocument.RootElement.GetProperty("male")), levels.Select(l => ReadLevel(l, false)).ToArray(), fingerprint);
        var female = new BodyLandmarks("FeMale", true, ReadPoints(pointsDocument.RootElement.GetProperty("female")), levels.Select(l => ReadLevel(l, true)).ToArray(), fingerprint);
        return (male, female);
    }

    private static byte[] ReadResource(Assembly assembly, string name)
    {
        using var stream = assembly.GetManifestResourceStream(name) ?? throw new InvalidOperationException($"The landmark data \"{name}\" is missing from the build.");
        using var memory = new MemoryStream();
        stream.CopyTo(memory);
        return memory.ToArray();
    }

    private static Dictionary<string, Vector3> ReadPoints(JsonElement table)
    {
        var result = new Dictionary<string, Vector3>(StringComparer.Ordinal);
        foreach (var entry in table.EnumerateObject()) result.Add(entry.Name, ReadVector(entry.Value));
        return result;
    }

    private static VertebraLevel ReadLevel(JsonElement level, bool female)
    {
        // Female centres are tabulated; canal and spinous points are the male ones scaled in y and z, sizes by 0.92.
        const float female_sizes = 0.92f;
        float sizeScale = female ? female_sizes : 1f;
        Vector3? Scaled(string property)
        {
            if (level.GetProperty(property).ValueKind == JsonValueKind.Null) return null;
            var p = ReadVector(level.GetProperty(property));
            return ToScene(female ? new Vector3(p.X, p.Y * FEMALE_SCALE, p.Z * FEMALE_SCALE) : p);
        }
        float Mm(string property) => level.GetProperty(property).ValueKind == JsonValueKind.Number ? Millimetres(level.GetProperty(property).GetSingle()) * sizeScale : 0f;
        return new VertebraLevel(
            level.GetProperty("level").GetString()!,
            ToScene(ReadVector(level.GetProperty(female ? "bodyFemale" : "bodyMale"))),
            Scaled("canalMale"),
            Scaled("spinousMale"),
            Mm("width"), Mm("depth"), Mm("height"), Mm("disc"), Mm("transverseSpan"), Mm("canalWidth"), Mm("canalDepth"));
    }

    private static Vector3 ReadVector(JsonElement array) => new(array[0].GetSingle(), array[1].GetSingle(), array[2].GetSingle());
}
