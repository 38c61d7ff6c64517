using Tessaline.Platform.Mathematics;
using Tessaline.Platform.Rendering;
using Tessaline.Platform.Scenes;

namespace Tessaline.Anatomy;

/// <summary>Makes its node fully transparent when it is pressed.</summary>
public sealed class hide : Component
{
    /// <inheritdoc />
    protected override void OnPointerDown() => Get<Renderer>(Node).Material!.Colour = Colour.Clear;
}
