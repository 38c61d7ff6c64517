using Tessaline.Platform.Mathematics;
using Tessaline.Platform.Rendering;
using Tessaline.Platform.Scenes;

namespace Tessaline.Anatomy;

/// <summary>Lights several meshes red at once while the pointer is over this node, and gives them back their colours when it leaves.</summary>
public sealed class colorchangex : Component
{
    public static readonly Colour HOVER = new(1, 0, 0, 1);

    /// <summary>The meshes that light up together.</summary>
    public Node[] components = Array.Empty<Node>();

    /// <summary>Each mesh's colour when the component started, at the same index.</summary>
    private Colour[] originalColor = Array.Empty<Colour>();

    /// <inheritdoc />
    protected override void Start() => originalColor = components.Select(node => OwnMaterial(node).Colour).ToArray();

    /// <inheritdoc />
    protected override void OnPointerOver()
    {
        foreach (var node in components) OwnMaterial(node).Colour = HOVER;
    }

    /// <inheritdoc />
    protected override void OnPointerExit()
    {
        for (int i = 0; i < components.Length; i++) OwnMaterial(components[i]).Colour = originalColor[i];
    }

    private Material OwnMaterial(Node node) => Get<Renderer>(node).Material!;
}
