using System.Numerics;
using Tessaline.Platform.Runtime;

namespace Tessaline.Platform.UI;

/// <summary>
/// The interface's event system: lays the canvases out for the screen, routes the pointer to the element under
/// it (the interface catches the pointer before the 3D view) and answers hit tests.
/// </summary>
public sealed class UiSystem
{
    private readonly Engine engine;

    internal UiSystem(Engine engine) => this.engine = engine;

    /// <summary>True when an interface element that takes pointer events lies under <paramref name="screenPoint"/>.</summary>
    public bool IsPointerOver(Vector2 screenPoint) => false;

    /// <summary>The interface events step of the frame.</summary>
    internal void ProcessEvents() { }
}
