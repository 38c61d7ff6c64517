using System.Numerics;

namespace Tessaline.Platform.UI;

/// <summary>A control that follows the pointer while it is held: scroll views and sliders.</summary>
internal interface IUiDragTarget
{
    /// <summary>True when the drag starts with the press; otherwise only once the pointer has moved a little.</summary>
    bool DragsAtOnce { get; }

    void BeginDrag(Vector2 windowPoint);

    void Drag(Vector2 windowPoint);

    void EndDrag(Vector2 windowPoint);
}
