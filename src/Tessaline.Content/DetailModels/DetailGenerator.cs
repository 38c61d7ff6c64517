using Tessaline.Content.Build;
using Tessaline.Content.Cataloguing;
using Tessaline.Content.Landmarks;

namespace Tessaline.Content.DetailModels;

/// <summary>
/// One detail model's parts as content recipes, driven by the catalogue's part list so that names, kinds, groups and
/// colours come from there; the body passed in is ignored (detail models live in their own frame).
/// </summary>
public sealed class DetailGenerator : IContentGenerator
{
    private readonly DetailDesign design;
    private readonly DetailModel entry;

    public DetailGenerator(DetailDesign design, DetailModel entry)
    {
        var missing = entry.Parts.Select(p => p.Name).Except(design.PartNames, StringComparer.Ordinal).ToArray();
        if (missing.Length > 0) throw new InvalidOperationException($"The {entry.Root} design builds no \"{string.Join("\", \"", missing)}\".");
        this.design = design;
        this.entry = entry;
        Name = "detail-" + new string(entry.Root.ToLowerInvariant().Select(c => char.IsAsciiLetterOrDigit(c) ? c : '-').ToArray());
    }

    public string Name { get; }

    public int Version => design.Version;

    public IEnumerable<PartRecipe> Recipes(BodyLandmarks body) =>
        entry.Parts.Select(part => new PartRecipe(part.Name, part.Kind, part.Group, part.Colour, false, () => CutFaces.Paint(design.Build(part.Name), DetailModelSource.CutColour(part.Colour))));
}
