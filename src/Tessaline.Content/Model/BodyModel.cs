namespace Tessaline.Content.Model;

/// <summary>A whole body (or a detail model): its group tree and its structures, in the order the scene lists them.</summary>
public sealed record BodyModel(string Name, IReadOnlyList<GroupModel> Groups, IReadOnlyList<StructureModel> Structures);
