using Tessaline.Platform.Rendering;
using Tessaline.Platform.Scenes;

namespace Tessaline.Anatomy;

/// <summary>Keeps its node drawn with the second of its materials, whatever else assigns one.</summary>
public sealed class meterialcolor : Component
{
    public Material[] materials = Array.Empty<Material>();

    public Renderer? rend;

    /// <inheritdoc />
    protected override void Start()
    {
        rend = Get<Renderer>(Node);
        rend.Enabled = true;
    }

    /// <inheritdoc />
    protected override void Update()
    {
        if (materials.Length >= 2) rend!.SharedMaterial = materials[1];
    }
}
