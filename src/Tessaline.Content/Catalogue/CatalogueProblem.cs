namespace Tessaline.Content.Cataloguing;

/// <summary>One fault found while loading the catalogue: the file, the entry (its id or name) and the field it lies in.</summary>
public sealed record CatalogueProblem(string File, string Entry, string Field, string Message)
{
    /// <summary>"bones.json: entry 'femur', field 'colour': ..." so a reader can go straight to the line.</summary>
    public override string ToString() => $"{File}: entry '{Entry}', field '{Field}': {Message}";
}
