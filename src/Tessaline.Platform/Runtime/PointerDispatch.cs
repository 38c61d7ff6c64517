using Tessaline.Platform.Scenes;

namespace Tessaline.Platform.Runtime;

/// <summary>
/// Collider pointer events: pointer down, over and exit, sent to the components of the node the pick ray through the
/// mouse pointer selects (a see-through collider gives way to what lies behind it). Where the interface marked the pointer as over it, the 3D view
/// gets nothing. The frame's pick stays on the physics world for the components that need the same ray.
/// </summary>
internal sealed class PointerDispatch
{
    private readonly Engine engine;
    private readonly List<Component> receivers = new();
    private Node? hovered;

    public PointerDispatch(Engine engine) => this.engine = engine;

    public void Dispatch(Scene scene)
    {
        var input = engine.Input;
        var camera = input.PointerOverInterface ? null : scene.MainCamera;
        var hit = engine.Physics.CastPointerRay(camera?.ScreenPointToRay(input.MousePosition))?.Node;

        // A node left behind by a scene swap or destroyed gets no exit: its components no longer run.
        if (hovered is not null && hovered != hit && hovered.Scene == scene) Send(hovered, c => c.OnPointerExit());
        hovered = hit;
        if (hit is null) return;
        if (engine.Input.GetMouseButtonDown(0)) Send(hit, c => c.OnPointerDown());
        Send(hit, c => c.OnPointerOver());
    }

    private void Send(Node node, Action<Component> call)
    {
        // A handler may attach components; the copy is reused so that hovering allocates nothing.
        receivers.Clear();
        receivers.AddRange(node.Components);
        foreach (var component in receivers)
        {
            try
            {
                // Starts come after pointer events in a frame; a component hears the pointer once it has started.
                if (component.IsLive && component.Started) call(component);
            }
            catch (Exception e) when (engine.Faults.Report(component, e))
            {
            }
        }
        receivers.Clear();
    }
}
