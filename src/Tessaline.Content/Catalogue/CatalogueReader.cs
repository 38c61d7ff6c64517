/*
 * Parses catalogue JSON text into entries, groups and detail models, gathering faults in a shared
 * problem list instead of stopping at the first. Catalogue.Load calls Read once per file on the
 * same instance, so the lists grow across files and keep file order. Within a file, each section
 * is filtered to its objects, and each object is wrapped in an EntryFields that writes to the same
 * problem list. Faulty objects are still added with whatever values were read, so the results are
 * fit for use only if the problem list is empty after validation; Load throws otherwise.
 */
using System.Text.Json;
using System.Text.RegularExpressions;

namespace Tessaline.Content.Cataloguing;

/// <summary>
/// Turns catalogue files into entries, groups and detail models, checking each object on its own (fields,
/// formats, descriptions). Checks that need the whole catalogue are the validator's.
/// </summary>
internal sealed partial class CatalogueReader
{
    private static readonly string[] entry_fields = ["id", "name", "paired", "kind", "group", "layer", "bodies", "colour", "description", "landmarks", "look", "open"];
    private static readonly string[] group_fields = ["name", "parent"];
    private static readonly string[] model_fields = ["root", "system", "material", "subgroups", "parts"];
    private static readonly string[] part_fields = ["name", "kind", "group", "colour", "description", "look"];
    private static readonly string[] file_sections = ["groups", "entries", "models"];
    private static readonly string[] both_bodies = [Catalogue.MALE, Catalogue.FEMALE];

    /// <summary>
    /// JsonDocument refuses comments and trailing commas by default; with these options a
    /// hand-edited file may hold both.
    /// </summary>
    private static readonly JsonDocumentOptions json_options = new()
    {
        AllowTrailingCommas = true,
        CommentHandling = JsonCommentHandling.Skip,
    };

    /// <summary>
    /// Shared with every EntryFields made here, so field faults and structural faults land in one
    /// list in the order they are found.
    /// </summary>
    public List<CatalogueProblem> Problems { get; } = [];

    public List<CatalogueEntry> Entries { get; } = [];

    public List<CatalogueGroup> Groups { get; } = [];

    public List<DetailModel> Models { get; } = [];

    public void Read(string file, string json)
    {
        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(json, json_options);
        }
        catch (JsonException e)
        {
            // One problem stands for the whole file, and returning rather than throwing lets the
            // caller go on to the next file.
            Problems.Add(new CatalogueProblem(file, "(file)", "(json)", $"not valid JSON: {e.Message}"));
            return;
        }

        // The elements are views into the document, so all reading has to finish before it is
        // disposed.
        using (document)
        {
            var root = document.RootElement;
            // TryGetProperty throws on anything but an object, so the section lookups below rely
            // on this check.
            if (root.ValueKind != JsonValueKind.Object)
            {
                Problems.Add(new CatalogueProblem(file, "(file)", "(json)", "the top level must be an object"));
                return;
            }

            // Items treats an absent section as empty without reporting it, so a misspelt section
            // name has to be caught here.
            new EntryFields(root, file, "(file)", Problems).CheckFieldNames(file_sections);
            foreach (var (item, index) in Items(root, "groups", file))
                ReadGroup(item, index, file);
            foreach (var (item, index) in Items(root, "entries", file))
                ReadEntry(item, index, file);
            foreach (var (item, index) in Items(root, "models", file))
                ReadModel(item, index, file);
        }
    }

    /// <summary>The objects of one section with their positions; anything else in it is reported and skipped.</summary>
    private List<(JsonElement Item, int Index)> Items(JsonElement root, string section, string file)
    {
        var items = new List<(JsonElement, int)>();
        if (!root.TryGetProperty(section, out var array))
            return items;
        if (array.ValueKind != JsonValueKind.Array)
        {
            Problems.Add(new CatalogueProblem(file, "(file)", section, "must be an array"));
            return items;
        }

        var index = 0;
        foreach (var item in array.EnumerateArray())
        {
            if (IsObject(item, index, section, file))
                items.Add((item, index));
            // Skipped items count too, so positions match the file: for [{}, 3, {}] the result
            // holds indexes 0 and 2, and the problem names index 1.
            index++;
        }

        return items;
    }

    private bool IsObject(JsonElement item, int index, string section, string file)
    {
        if (item.ValueKind == JsonValueKind.Object)
            return true;
        Problems.Add(new CatalogueProblem(file, $"{section}[{index}]", "(json)", "must be an object"));
        return false;
    }

    private void ReadGroup(JsonElement item, int index, string file)
    {
        var fields = new EntryFields(item, file, $"groups[{index}]", Problems);
        var name = fields.Text("name");
        // Until the name is known, problems are labelled by position, such as "groups[0]"; setting
        // it before the remaining checks lets them carry the name.
        if (name.Length > 0)
            fields.Entry = name;
        fields.CheckFieldNames(group_fields);
        Groups.Add(new CatalogueGroup(name, fields.OptionalText("parent"), file));
    }

    private void ReadEntry(JsonElement item, int index, string file)
    {
        var fields = new EntryFields(item, file, $"entries[{index}]", Problems);
        var id = fields.Text("id");
        if (id.Length > 0)
            fields.Entry = id;
        // An empty id is left out here, so it does not also draw a complaint about its format.
        if (id.Length > 0 && !SnakeCase().IsMatch(id))
            fields.Problem("id", $"'{id}' is not snake_case");
        fields.CheckFieldNames(entry_fields);

        // An entry that leaves out "bodies" belongs to both; an explicitly empty list is a fault,
        // reported below.
        var bodies = fields.TextList("bodies", both_bodies);
        foreach (var body in bodies.Where(b => !both_bodies.Contains(b)))
            fields.Problem("bodies", $"unknown body '{body}' (expected \"{Catalogue.MALE}\" or \"{Catalogue.FEMALE}\")");
        if (bodies.Count == 0)
            fields.Problem("bodies", "is empty; leave it out for both bodies");

        Entries.Add(new CatalogueEntry(
            id,
            fields.Text("name"),
            fields.Flag("paired"),
            fields.Kind("kind"),
            fields.Text("group"),
            fields.Text("layer"),
            bodies,
            fields.HexColour("colour"),
            fields.Description("description"),
            fields.TextList("landmarks", []),
            file,
            fields.Look("look"),
            fields.OptionalFlag("open")));
    }

    private void ReadModel(JsonElement item, int index, string file)
    {
        var fields = new EntryFields(item, file, $"models[{index}]", Problems);
        var root = fields.Text("root");
        if (root.Length > 0)
            fields.Entry = root;
        fields.CheckFieldNames(model_fields);

        var parts = new List<DetailPart>();
        // A missing, non-array or empty "parts" gives the same single problem, and the model is
        // still added with no parts.
        if (item.TryGetProperty("parts", out var array) && array.ValueKind == JsonValueKind.Array && array.GetArrayLength() > 0)
        {
            foreach (var (part, partIndex) in array.EnumerateArray().Select((p, i) => (p, i)))
            {
                if (IsObject(part, partIndex, $"{root}/parts", file))
                    parts.Add(ReadPart(part, partIndex, root, file));
            }
        }
        else
        {
            fields.Problem("parts", "must be a non-empty array");
        }

        Models.Add(new DetailModel(root, fields.Text("system"), fields.OptionalText("material"), fields.TextList("subgroups", []), parts, file));
    }

    private DetailPart ReadPart(JsonElement item, int index, string root, string file)
    {
        var fields = new EntryFields(item, file, $"{root}/parts[{index}]", Problems);
        // Part names are keys for materials and lookups: keep them exactly as written, trailing blanks too.
        var name = fields.Text("name");
        if (name.Length > 0)
            fields.Entry = $"{root}/{name}";
        fields.CheckFieldNames(part_fields);
        // A part without a group of its own hangs directly under the model's root.
        return new DetailPart(name, fields.Kind("kind"), fields.OptionalText("group") ?? root, fields.HexColour("colour"), fields.Description("description"), fields.Look("look"));
    }

    /// <summary>
    /// Accepts "femur" and "rib_2"; rejects "Femur", "2_rib", "rib__2" and "rib_", since each
    /// underscore must be followed by a lower-case letter or digit.
    /// </summary>
    [GeneratedRegex("^[a-z][a-z0-9]*(_[a-z0-9]+)*$")]
    private static partial Regex SnakeCase();
}
