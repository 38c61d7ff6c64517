/*
 * Supplies JSON text for catalogue tests and loads it through Catalogue.Load. A test builds
 * entries with Entry, wraps them with Entries and passes named files to Load when they should be
 * accepted, or to Problems when they should be refused.
 */
using Tessaline.Content.Cataloguing;

namespace Tessaline.Content.Tests.Cataloguing;

/// <summary>A tiny valid catalogue that tests break one field at a time.</summary>
internal static class CatalogueFixture
{
    public const string GROUPS = """
        { "groups": [
            { "name": "Muscle System", "parent": null },
            { "name": "Arm muscles", "parent": "Muscle System" },
            { "name": "Urinary System", "parent": null }
        ] }
        """;

    public static readonly IReadOnlySet<string> LANDMARKS = new HashSet<string> { "acromion_r", "radial_tuberosity_r", "navel" };

    /// <summary>
    /// Values are raw JSON, quotes included, so an override can also supply a wrong type such as
    /// look=3.
    /// </summary>
    private static readonly (string Field, string Json)[] entry_defaults =
    [
        ("id", "\"biceps_brachii\""),
        ("name", "\"Biceps brachii\""),
        ("paired", "true"),
        ("kind", "\"muscle\""),
        ("group", "\"Arm muscles\""),
        ("layer", "\"superficial\""),
        ("colour", "\"#B5443B\""),
        ("description", "\"It lies on the front of the arm. It bends the elbow.\""),
        ("landmarks", "[\"acromion_r\", \"radial_tuberosity_r\"]"),
    ];

    /// <summary>
    /// One entry as JSON from <c>"field=json"</c> overrides: a known field is replaced in place (an empty value
    /// drops it), any other is appended.
    /// </summary>
    public static string Entry(params string[] overrides)
    {
        // Works on a copy, so one test's overrides never reach the shared defaults.
        var fields = entry_defaults.ToList();
        // Splits at the first equals sign only, so the value may contain more of them; "colour="
        // gives an empty value and drops the field.
        foreach (var pair in overrides.Select(o => o.Split('=', 2)))
        {
            var index = fields.FindIndex(f => f.Field == pair[0]);
            if (index < 0)
                fields.Add((pair[0], pair[1]));
            else if (pair[1].Length == 0)
                fields.RemoveAt(index);
            else
                fields[index] = (pair[0], pair[1]);
        }

        return "{ " + string.Join(", ", fields.Select(f => $"\"{f.Field}\": {f.Json}")) + " }";
    }

    public static string Entries(params string[] entries) => $$"""{ "entries": [{{string.Join(",", entries)}}] }""";

    /// <summary>
    /// The groups file always comes first, so test files can refer to its groups without declaring
    /// them.
    /// </summary>
    public static Catalogue Load(params (string File, string Json)[] files) =>
        Catalogue.Load(files.Prepend(("groups.json", GROUPS)), LANDMARKS);

    /// <summary>
    /// Fails the test if the catalogue loads without a CatalogueException.
    /// </summary>
    public static IReadOnlyList<CatalogueProblem> Problems(params (string File, string Json)[] files) =>
        Assert.Throws<CatalogueException>(() => Load(files)).Problems;
}
