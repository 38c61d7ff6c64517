using Tessaline.Platform.Rendering;
using Tessaline.Platform.Scenes;
using Tessaline.Platform.UI;

namespace Tessaline.Views;

/// <summary>Holds the male and the female organ icons next to its own image.</summary>
public sealed class male_femaleorg_icon : Component
{
    /// <summary>The male icon.</summary>
    public Texture? s1;

    /// <summary>The female icon.</summary>
    public Texture? s2;

    private Image? i;

    /// <inheritdoc />
    protected override void Start() => i = Node.GetComponent<Image>();
}
