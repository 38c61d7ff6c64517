/*
 * Cross-checks what the reader gathered from all files, appending each fault to the reader's own
 * problem list instead of throwing. Groups are checked first, because that pass fills the name
 * table which the entry and model checks use to look up groups and systems. Entries are then
 * compared in expanded form, as the left and right structures they stand for, and detail models
 * come last. Empty names, ids, groups and layers are mostly passed over, so they don't set off
 * further messages here.
 */
namespace Tessaline.Content.Cataloguing;

/// <summary>
/// The checks that need the whole catalogue: unique ids and names, groups that exist and form a tree, known
/// layers, known landmark ids, and detail models whose parts are unique and hang under declared groups.
/// </summary>
internal sealed class CatalogueValidator
{
    /// <summary>The peeling layers of the body wall; organ systems add their own system names.</summary>
    public static readonly IReadOnlyList<string> BODY_LAYERS = ["skin", "superficial", "intermediate", "deep", "ligaments", "skeleton"];

    private readonly List<CatalogueProblem> problems;
    private readonly Dictionary<string, CatalogueGroup> groups = new(StringComparer.Ordinal);

    private CatalogueValidator(List<CatalogueProblem> problems)
    {
        this.problems = problems;
    }

    /// <summary>
    /// Must run after every file has been read, since groups and duplicates may span files. The
    /// caller learns the outcome from reader.Problems.
    /// </summary>
    public static void Validate(CatalogueReader reader, IReadOnlySet<string> knownLandmarks)
    {
        var validator = new CatalogueValidator(reader.Problems);
        validator.CheckGroups(reader.Groups);
        validator.CheckEntries(reader.Entries, knownLandmarks);
        validator.CheckModels(reader.Models);
    }

    private void Problem(string file, string entry, string field, string message) => problems.Add(new CatalogueProblem(file, entry, field, message));

    private void CheckGroups(IEnumerable<CatalogueGroup> declared)
    {
        foreach (var group in declared.Where(g => g.Name.Length > 0))
        {
            // The first declaration wins and stays in the table; later ones are only reported, so
            // their parents are not checked.
            if (!groups.TryAdd(group.Name, group))
                Problem(group.File, group.Name, "name", $"duplicate group, already declared in {groups[group.Name].File}");
        }

        // A second pass, because a group may name a parent declared later or in another file.
        foreach (var group in groups.Values)
        {
            if (group.Parent is not null && !groups.ContainsKey(group.Parent))
                Problem(group.File, group.Name, "parent", $"group '{group.Parent}' is not declared in any groups file");
            else if (ParentLoop(group) is { } loop)
                Problem(group.File, group.Name, "parent", $"parent groups form a cycle: {string.Join(" -> ", loop)}");
        }
    }

    /// <summary>
    /// Climbs from the group to its ancestors and returns the path if it comes back to the start,
    /// else null. With A under B and B under A, starting at A gives A, B, A, shown as "A -&gt; B
    /// -&gt; A"; a group that is its own parent gives A, A.
    /// </summary>
    private List<string>? ParentLoop(CatalogueGroup start)
    {
        var chain = new List<string> { start.Name };
        for (var parent = start.Parent; parent is not null && groups.TryGetValue(parent, out var group); parent = group.Parent)
        {
            chain.Add(parent);
            if (parent == start.Name)
                return chain;
            // A loop through all n groups closes with n + 1 names and returns above, so a longer
            // chain is circling without the start. With C under A, and A and B under each other,
            // the climb from C stops at five names, past the limit of four.
            if (chain.Count > groups.Count + 1)
                return null; // a loop further up the chain: reported on its own members
        }

        // The climb ended at a system or at an undeclared parent, which is reported on the group
        // that names it.
        return null;
    }

    /// <summary>
    /// A system is a group without a parent; its name is also valid as an entry's layer and as a
    /// model's system.
    /// </summary>
    private HashSet<string> Systems() => groups.Values.Where(g => g.Parent is null).Select(g => g.Name).ToHashSet(StringComparer.Ordinal);

    private void CheckEntries(IReadOnlyList<CatalogueEntry> entries, IReadOnlySet<string> knownLandmarks)
    {
        var layers = Systems().Concat(BODY_LAYERS).ToHashSet(StringComparer.Ordinal);
        var ids = new Dictionary<string, CatalogueEntry>(StringComparer.Ordinal);
        // Keyed by body as well, so a male and a female entry may share a name, whereas ids must
        // be unique across both bodies.
        var names = new Dictionary<(string Body, string Name), CatalogueEntry>();

        foreach (var entry in entries)
        {
            if (entry.Group.Length > 0 && !groups.ContainsKey(entry.Group))
                Problem(entry.File, entry.Id, "group", $"group '{entry.Group}' is not declared in any groups file");
            if (entry.Layer.Length > 0 && !layers.Contains(entry.Layer))
                Problem(entry.File, entry.Id, "layer", $"unknown layer '{entry.Layer}' (expected {string.Join(", ", BODY_LAYERS)} or a system's name)");
            foreach (var landmark in entry.Landmarks.Where(l => !knownLandmarks.Contains(l)))
                Problem(entry.File, entry.Id, "landmarks", $"unknown landmark id '{landmark}'");
            if (entry.Name.Length > 0 && groups.ContainsKey(entry.Name))
                Problem(entry.File, entry.Id, "name", $"'{entry.Name}' is also a group's name; a lookup by name could find either");

            // Comparing expanded structures catches clashes the raw entries hide: a paired
            // "biceps_brachii" yields "biceps_brachii_l", which collides with an unpaired entry of
            // that id.
            foreach (var structure in PairedExpansion.Expand(entry))
            {
                if (entry.Id.Length > 0 && !ids.TryAdd(structure.Id, entry))
                    Problem(entry.File, entry.Id, "id", $"duplicate id '{structure.Id}', already used by '{ids[structure.Id].Id}' in {ids[structure.Id].File}");
                foreach (var body in entry.Bodies)
                {
                    if (entry.Name.Length > 0 && !names.TryAdd((body, structure.Name), entry))
                        Problem(entry.File, entry.Id, "name", $"duplicate name '{structure.Name}' in the {body} body, already used by '{names[(body, structure.Name)].Id}'");
                }
            }
        }
    }

    private void CheckModels(IReadOnlyList<DetailModel> models)
    {
        var systems = Systems();
        var roots = new Dictionary<string, DetailModel>(StringComparer.Ordinal);
        foreach (var model in models)
        {
            // Catalogue.DetailModel returns the first model with a given root, so a second one
            // could not be reached by name. Its parts are still checked below.
            if (model.Root.Length > 0 && !roots.TryAdd(model.Root, model))
                Problem(model.File, model.Root, "root", $"duplicate detail model, already declared in {roots[model.Root].File}");
            if (model.System.Length > 0 && !systems.Contains(model.System))
                Problem(model.File, model.Root, "system", $"'{model.System}' is not a system declared in any groups file");

            // The root counts as a group because parts that name none are given it by the reader.
            // Part names need to be unique only within their own model.
            var partGroups = model.SubGroups.Append(model.Root).ToHashSet(StringComparer.Ordinal);
            var parts = new HashSet<string>(StringComparer.Ordinal);
            foreach (var part in model.Parts)
            {
                var entry = $"{model.Root}/{part.Name}";
                if (part.Name.Length > 0 && !parts.Add(part.Name))
                    Problem(model.File, entry, "name", "duplicate part name in this model");
                if (partGroups.Contains(part.Name))
                    Problem(model.File, entry, "name", "a part may not share its name with the root or a subgroup");
                if (!partGroups.Contains(part.Group))
                    Problem(model.File, entry, "group", $"'{part.Group}' is neither the root nor one of the model's subgroups");
            }
        }
    }
}
