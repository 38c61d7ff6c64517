namespace Tessaline.Content.Model;

/// <summary>A group node: a system ("Muscle System") or a region under one ("Arm muscles"); <paramref name="Parent"/> is null at the top.</summary>
public sealed record GroupModel(string Name, string? Parent);
