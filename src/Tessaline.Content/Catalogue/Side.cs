namespace Tessaline.Content.Cataloguing;

/// <summary>Which twin of a paired entry a structure is; <see cref="None"/> for single structures.</summary>
public enum Side
{
    None,
    Left,
    Right,
}
