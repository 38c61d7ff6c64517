using System.Globalization;
using System.Text.Json;
using System.Text.RegularExpressions;
using Tessaline.Content.Model;
using Tessaline.Platform.Mathematics;

namespace Tessaline.Content.Cataloguing;

/// <summary>
/// Reads the fields of one JSON object and records a problem for each one that is missing, of the wrong type,
/// malformed, or not known to the schema. Every read returns a usable value so that reading goes on and all
/// faults of a file are reported together.
/// </summary>
internal sealed partial class EntryFields
{
    private readonly JsonElement element;
    private readonly string file;
    private readonly List<CatalogueProblem> problems;

    public EntryFields(JsonElement element, string file, string entry, List<CatalogueProblem> problems)
    {
        this.element = element;
        this.file = file;
        Entry = entry;
        this.problems = problems;
    }

    /// <summary>The id or name used in messages about this object.</summary>
    public string Entry { get; set; }

    public void Problem(string field, string message) => problems.Add(new CatalogueProblem(file, Entry, field, message));

    /// <summary>
    /// Reports fields the schema does not know, which are usually misspellings of known ones, and fields given
    /// twice, where one value would silently hide the other.
    /// </summary>
    public void CheckFieldNames(params string[] known)
    {
        var seen = new HashSet<string>(StringComparer.Ordinal);
        foreach (var property in element.EnumerateObject())
        {
            if (!known.Contains(property.Name))
                Problem(property.Name, "unknown field");
            else if (!seen.Add(property.Name))
                Problem(property.Name, "given more than once");
        }
    }

    public string Text(string field)
    {
        if (!element.TryGetProperty(field, out var value))
        {
            Problem(field, "missing");
            return "";
        }

        if (value.ValueKind != JsonValueKind.String)
        {
            Problem(field, "must be a string");
            return "";
        }

        var text = value.GetString()!;
        if (text.Trim().Length == 0)
            Problem(field, "is empty");
        return text;
    }

    public string? OptionalText(string field)
    {
        if (!element.TryGetProperty(field, out var value) || value.ValueKind == JsonValueKind.Null)
            return null;
        if (value.ValueKind == JsonValueKind.String && value.GetString()!.Trim().Length > 0)
            return value.GetString();

        Problem(field, "must be a non-empty string or null");
        return null;
    }

    public bool Flag(string field)
    {
        if (element.TryGetProperty(field, out var value) && value.ValueKind is JsonValueKind.True or JsonValueKind.False)
            return value.GetBoolean();

        Problem(field, element.TryGetProperty(field, out _) ? "must be true or false" : "missing");
        return false;
    }

    /// <summary>A true/false field that may be left out, meaning false.</summary>
    public bool OptionalFlag(string field) => element.TryGetProperty(field, out _) && Flag(field);

    public IReadOnlyList<string> TextList(string field, IReadOnlyList<string> fallback)
    {
        if (!element.TryGetProperty(field, out var value))
            return fallback;

        if (value.ValueKind != JsonValueKind.Array || value.EnumerateArray().Any(item => item.ValueKind != JsonValueKind.String))
        {
            Problem(field, "must be an array of strings");
            return fallback;
        }

        return value.EnumerateArray().Select(item => item.GetString()!).ToArray();
    }

    public StructureKind Kind(string field) => Named(field, "kind", StructureKind.Organ);

    /// <summary>An optional look, solid when left out.</summary>
    public StructureLook Look(string field) =>
        element.TryGetProperty(field, out _) ? Named(field, "look", StructureLook.Solid) : StructureLook.Solid;

    /// <summary>One of an enum's values written in lower case; <paramref name="fallback"/> after a fault.</summary>
    private T Named<T>(string field, string noun, T fallback) where T : struct, Enum
    {
        var text = Text(field);
        foreach (var value in Enum.GetValues<T>())
        {
            if (text == value.ToString().ToLowerInvariant())
                return value;
        }

        if (text.Length > 0)
            Problem(field, $"unknown {noun} '{text}' (expected one of {string.Join(", ", Enum.GetNames<T>().Select(n => n.ToLowerInvariant()))})");
        return fallback;
    }

    public Colour HexColour(string field)
    {
        var text = Text(field);
        if (HexPattern().IsMatch(text))
        {
            var rgb = int.Parse(text.AsSpan(1), NumberStyles.HexNumber, CultureInfo.InvariantCulture);
            return Colour.FromBytes((byte)(rgb >> 16), (byte)(rgb >> 8), (byte)rgb);
        }

        if (text.Length > 0)
            Problem(field, $"malformed colour '{text}' (expected #RRGGBB)");
        return Colour.White;
    }

    public string Description(string field)
    {
        var text = Text(field);
        if (text.Trim().Length == 0)
            return text;

        var count = Sentences.Count(text);
        if (count < 2)
            Problem(field, "has one sentence; write two to four");
        else if (count > 4)
            Problem(field, $"has {count} sentences; write two to four");
        else if (!Sentences.EndsLikeSentence(text))
            Problem(field, "does not end with a full stop");
        return text;
    }

    [GeneratedRegex("^#[0-9A-Fa-f]{6}$")]
    private static partial Regex HexPattern();
}
