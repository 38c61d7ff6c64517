using System.Numerics;
using Tessaline.Platform.Scenes;

namespace Tessaline.Platform.UI;

/// <summary>
/// A control the pointer presses: it receives the press when it is the nearest control above the element hit,
/// and a click when the release happens over it too.
/// </summary>
public abstract class Selectable : Component
{
    private bool interactable = true;

    /// <summary>When false, presses and clicks do nothing.</summary>
    public bool Interactable
    {
        get => interactable;
        set
        {
            if (interactable == value) return;
            interactable = value;
            // Scenes set this before attaching; the look is then brought up to date at start.
            if (Node is not null) StateChanged();
        }
    }

    /// <summary>True when <see cref="Interactable"/>, enabled, and no canvas group above switches controls off.</summary>
    public bool IsInteractable()
    {
        if (!interactable || !Enabled) return false;
        for (var node = Node; node is not null; node = node.Parent)
        {
            var group = node.GetComponent<CanvasGroup>();
            if (group is { Enabled: true, Interactable: false }) return false;
        }
        return true;
    }

    protected internal override void Start() => StateChanged();

    /// <summary>The pointer is over the control (it lies nearest above the element hit).</summary>
    internal bool Hovered { get; private set; }

    /// <summary>The pointer went down on the control and has not been released or dragged away.</summary>
    internal bool Pressed { get; private set; }

    internal void SetHovered(bool hovered)
    {
        if (Hovered == hovered) return;
        Hovered = hovered;
        StateChanged();
    }

    internal void PointerDown(Vector2 windowPoint)
    {
        Pressed = true;
        StateChanged();
        if (IsInteractable()) HandlePress(windowPoint);
    }

    /// <summary>Ends a press; with <paramref name="click"/> the release was over the control.</summary>
    internal void PointerUp(bool click)
    {
        Pressed = false;
        StateChanged();
        if (click && IsInteractable()) HandleClick();
    }

    protected virtual void HandlePress(Vector2 windowPoint) { }

    protected virtual void HandleClick() { }

    /// <summary>Hover, press or interactable changed: a place to update the control's look.</summary>
    protected virtual void StateChanged() { }
}
