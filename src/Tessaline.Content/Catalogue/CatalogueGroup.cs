namespace Tessaline.Content.Cataloguing;

/// <summary>A group node as declared in a groups file; <paramref name="Parent"/> is null for a system at the top.</summary>
public sealed record CatalogueGroup(string Name, string? Parent, string File);
