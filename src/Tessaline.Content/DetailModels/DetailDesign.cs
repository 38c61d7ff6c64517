using System.Numerics;
using Tessaline.Content.Geometry;

namespace Tessaline.Content.DetailModels;

/// <summary>
/// How one cut-open detail model is made: a builder per part name, in the model's own millimetre frame centred
/// near the origin, and the magnification that takes it to scene units. Builders must be pure (fixed seeds only).
/// </summary>
public abstract class DetailDesign
{
    private readonly Dictionary<string, Func<MeshBuilder>> parts = new(StringComparer.Ordinal);
    private readonly Dictionary<string, string> materials = new(StringComparer.Ordinal);

    protected DetailDesign()
    {
        Define();
    }

    /// <summary>The model's root node name, as the catalogue writes it.</summary>
    public abstract string Root { get; }

    /// <summary>How many times life size the model is shown.</summary>
    public abstract float Magnification { get; }

    /// <summary>Bump whenever a builder's output changes.</summary>
    public virtual int Version => 1;

    /// <summary>The part names this design can build.</summary>
    public IEnumerable<string> PartNames => parts.Keys;

    /// <summary>Millimetres of the model to scene units (10 cm) at its magnification.</summary>
    public Matrix4x4 ToScene => Matrix4x4.CreateScale(Magnification / 100f);

    /// <summary>The part's mesh in scene units.</summary>
    public MeshBuilder Build(string part)
    {
        if (!parts.TryGetValue(part, out var build)) throw new KeyNotFoundException($"The {Root} model has no part \"{part}\".");
        return build().Transform(ToScene);
    }

    /// <summary>The material a part shares with others of its model, if the design names one.</summary>
    public string? SharedMaterial(string part) => materials.GetValueOrDefault(part);

    /// <summary>Registers the parts (and shared materials) through <see cref="Part"/> and <see cref="ShareMaterial"/>.</summary>
    protected abstract void Define();

    protected void Part(string name, Func<MeshBuilder> build) => parts.Add(name, build);

    protected void ShareMaterial(string material, params string[] partNames)
    {
        foreach (string name in partNames) materials.Add(name, material);
    }
}
