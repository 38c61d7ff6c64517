using Tessaline.Platform.Mathematics;
using Tessaline.Platform.Rendering;
using Tessaline.Platform.Scenes;

namespace Tessaline.Demo;

/// <summary>Lights a demo shape up while the pointer is over it and reports a press to the controller.</summary>
[LooksUp("Game", typeof(DemoController))]
public sealed class DemoPickable : Component
{
    private static readonly Colour hover = new(1.25f, 1.25f, 1.25f);
    private Colour normal;
    public bool hovered;

    protected override void Start() => normal = Get<Renderer>(Node).SharedMaterial!.Colour;

    protected override void OnPointerDown() => Find<DemoController>("Game").Picked(Node.Name);

    protected override void OnPointerOver() => SetHover(true);

    protected override void OnPointerExit() => SetHover(false);

    private void SetHover(bool on)
    {
        if (hovered == on) return;
        hovered = on;
        var material = Get<Renderer>(Node).Material!;
        material.Colour = on ? normal * hover : normal;
    }
}
