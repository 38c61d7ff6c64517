using System.Reflection;
using Tessaline.Content.Model;

namespace Tessaline.Content.Cataloguing;

/// <summary>
/// The structure catalogue: every structure's name, group, layer, colour and description, the group tree and
/// the detail models, read from the JSON files under <c>catalogue/</c>. Loading validates everything and throws
/// a <see cref="CatalogueException"/> listing each problem with its file, entry and field.
/// </summary>
public sealed class Catalogue
{
    public const string MALE = "Male";
    public const string FEMALE = "FeMale";

    private const string resource_prefix = "catalogue/";
    private const string landmark_list = "catalogue/landmark-ids.txt";

    private Catalogue(IReadOnlyList<CatalogueEntry> entries, IReadOnlyList<CatalogueGroup> groups, IReadOnlyList<DetailModel> models)
    {
        Entries = entries;
        Groups = groups;
        DetailModels = models;
    }

    /// <summary>The entries in file order, before paired ones are expanded.</summary>
    public IReadOnlyList<CatalogueEntry> Entries { get; }

    /// <summary>Every declared group node, systems first as the groups file lists them.</summary>
    public IReadOnlyList<CatalogueGroup> Groups { get; }

    public IReadOnlyList<DetailModel> DetailModels { get; }

    private static readonly Lazy<Catalogue> embedded = new(() => LoadEmbedded());

    /// <summary>The catalogue embedded in this assembly, loaded and validated once and shared: it is never changed.</summary>
    public static Catalogue Embedded => embedded.Value;

    /// <summary>The unexpanded entries of <paramref name="kinds"/> that <paramref name="body"/> holds, in file order.</summary>
    public IEnumerable<CatalogueEntry> EntriesOf(string body, params StructureKind[] kinds) =>
        Entries.Where(e => kinds.Contains(e.Kind) && e.IsIn(body));

    /// <summary>
    /// Loads the catalogue embedded in this assembly. Landmark ids are checked against <paramref name="knownLandmarks"/>,
    /// or against the embedded landmark list when none is given.
    /// </summary>
    public static Catalogue LoadEmbedded(IReadOnlySet<string>? knownLandmarks = null)
    {
        var assembly = typeof(Catalogue).Assembly;
        var files = assembly.GetManifestResourceNames()
            .Where(name => name.StartsWith(resource_prefix, StringComparison.Ordinal) && name.EndsWith(".json", StringComparison.Ordinal))
            .Order(StringComparer.Ordinal)
            .Select(name => (name[resource_prefix.Length..], ReadResource(assembly, name)));
        return Load(files, knownLandmarks ?? EmbeddedLandmarkIds());
    }

    /// <summary>Loads and validates the given files (a name for messages and its JSON text).</summary>
    /// <exception cref="CatalogueException">The files have at least one problem.</exception>
    public static Catalogue Load(IEnumerable<(string File, string Json)> files, IReadOnlySet<string> knownLandmarks)
    {
        var reader = new CatalogueReader();
        foreach (var (file, json) in files)
            reader.Read(file, json);

        CatalogueValidator.Validate(reader, knownLandmarks);
        if (reader.Problems.Count > 0)
            throw new CatalogueException(reader.Problems);

        return new Catalogue(reader.Entries, reader.Groups, reader.Models);
    }

    /// <summary>The landmark ids the catalogue's entries may use, one per line of the embedded list.</summary>
    public static IReadOnlySet<string> EmbeddedLandmarkIds()
    {
        var text = ReadResource(typeof(Catalogue).Assembly, landmark_list);
        return text.Split('\n')
            .Select(line => line.Trim())
            .Where(line => line.Length > 0 && !line.StartsWith('#'))
            .ToHashSet(StringComparer.Ordinal);
    }

    /// <summary>The structures of one body ("Male" or "FeMale"), paired entries expanded left then right, in file order.</summary>
    public IReadOnlyList<CatalogueStructure> StructuresFor(string body) =>
        Entries.Where(entry => entry.IsIn(body)).SelectMany(PairedExpansion.Expand).ToArray();

    /// <summary>The group nodes of one body: those that hold at least one of its structures, directly or below.</summary>
    public IReadOnlyList<GroupModel> GroupsFor(string body)
    {
        var parents = Groups.ToDictionary(g => g.Name, g => g.Parent, StringComparer.Ordinal);
        var used = new HashSet<string>(StringComparer.Ordinal);
        foreach (var entry in Entries.Where(e => e.IsIn(body)))
        {
            var group = entry.Group;
            while (group is not null && used.Add(group))
                group = parents[group];
        }

        return Groups.Where(g => used.Contains(g.Name)).Select(g => new GroupModel(g.Name, g.Parent)).ToArray();
    }

    /// <summary>The detail model with the given root name, or null.</summary>
    public DetailModel? DetailModel(string root) => DetailModels.FirstOrDefault(model => model.Root == root);

    private static string ReadResource(Assembly assembly, string name)
    {
        using var stream = assembly.GetManifestResourceStream(name)
            ?? throw new InvalidOperationException($"The resource '{name}' is not embedded in {assembly.GetName().Name}.");
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd();
    }
}
