using System.Numerics;
using Tessaline.Platform.Automation;
using Tessaline.Platform.Mathematics;
using Tessaline.Platform.Scenes;

namespace Tessaline.Platform.UI;

/// <summary>
/// A scroll view: moves its <see cref="Content"/> inside the <see cref="Viewport"/> by dragging (with inertia
/// afterwards) and by the wheel over it, keeping the content's edges within the viewport. Everything below the
/// scroll view's node is drawn and hit only inside the viewport.
/// </summary>
public sealed class ScrollRect : Component, IUiDragTarget, IDumpState
{
    private const float follow_rate = 10f;
    private const float rest_speed = 1f;

    private RectTransform? viewport;
    private Vector2 dragStartPointer;
    private Vector2 dragStartContent;
    private Vector2 previousContent;
    private bool hasPrevious;

    /// <summary>The rectangle that moves; its size decides how far it scrolls.</summary>
    public RectTransform? Content { get; set; }

    /// <summary>The visible window onto the content; the scroll view's own rectangle unless set.</summary>
    public RectTransform? Viewport
    {
        get => viewport ?? Node.GetComponent<RectTransform>();
        set => viewport = value;
    }

    public bool Horizontal { get; set; }

    public bool Vertical { get; set; } = true;

    /// <summary>Keeps gliding after a drag, slowing by <see cref="DecelerationRate"/>.</summary>
    public bool Inertia { get; set; } = true;

    /// <summary>The fraction of its speed the content keeps after one second of gliding.</summary>
    public float DecelerationRate { get; set; } = 0.135f;

    /// <summary>Canvas units the content moves per wheel notch.</summary>
    public float ScrollSensitivity { get; set; } = 40f;

    /// <summary>The content's speed in canvas units per second.</summary>
    public Vector2 Velocity { get; set; }

    /// <summary>True while the pointer drags the content.</summary>
    public bool Dragging { get; private set; }

    /// <summary>Drag events for components that snap or page the content.</summary>
    public event Action? BeginDragged;
    public event Action? Dragged;
    public event Action? EndDragged;

    /// <summary>1 with the content's top at the viewport's top, 0 with its bottom at the viewport's bottom.</summary>
    public float VerticalNormalizedPosition
    {
        get => NormalizedPosition(1);
        set => SetNormalizedPosition(1, value);
    }

    /// <summary>0 with the content's left edge at the viewport's left edge, 1 with its right edge at the viewport's right edge.</summary>
    public float HorizontalNormalizedPosition
    {
        get => NormalizedPosition(0);
        set => SetNormalizedPosition(0, value);
    }

    public void StopMovement() => Velocity = Vector2.Zero;

    /// <summary>
    /// Moves the content back inside its bounds after its size changed; a content that fits the viewport goes to
    /// its top (or left) edge.
    /// </summary>
    public void KeepContentInView()
    {
        if (Content is null || Viewport is null) return;
        MoveContentTo(Content.AnchoredPosition);
        if (Content.Size.Y <= Viewport.Size.Y) SetNormalizedPosition(1, 1);
        if (Content.Size.X <= Viewport.Size.X) SetNormalizedPosition(0, 0);
    }

    /// <inheritdoc />
    public void WriteState(DumpWriter writer)
    {
        writer.Number("verticalNormalizedPosition", VerticalNormalizedPosition);
        writer.Vector("velocity", Velocity);
    }

    bool IUiDragTarget.DragsAtOnce => false;

    void IUiDragTarget.BeginDrag(Vector2 windowPoint)
    {
        if (Content is null) return;
        Dragging = true;
        Velocity = Vector2.Zero;
        dragStartPointer = windowPoint;
        dragStartContent = Content.AnchoredPosition;
        BeginDragged?.Invoke();
    }

    void IUiDragTarget.Drag(Vector2 windowPoint)
    {
        if (!Dragging || Content is null) return;
        float scale = Content.Scale;
        // Window y runs down, canvas y up.
        var moved = new Vector2(windowPoint.X - dragStartPointer.X, dragStartPointer.Y - windowPoint.Y) / scale;
        MoveContentTo(dragStartContent + Axes(moved));
        Dragged?.Invoke();
    }

    void IUiDragTarget.EndDrag(Vector2 windowPoint)
    {
        if (!Dragging) return;
        Dragging = false;
        if (!Inertia) Velocity = Vector2.Zero;
        EndDragged?.Invoke();
    }

    /// <summary>Scrolls by wheel notches; positive notches (away from the user) move toward the top.</summary>
    internal void Wheel(float notches)
    {
        if (Content is null) return;
        var delta = Vertical ? new Vector2(0, -notches) : new Vector2(-notches, 0);
        MoveContentTo(Content.AnchoredPosition + delta * ScrollSensitivity);
    }

    protected internal override void LateUpdate()
    {
        if (Content is null) return;
        float dt = Time.DeltaTime;
        var position = Content.AnchoredPosition;
        if (Dragging)
        {
            // Smoothed, so one jerky frame does not fling the content at release.
            if (hasPrevious && dt > 0)
            {
                var frameVelocity = (position - previousContent) / dt;
                Velocity = Vector2.Lerp(Velocity, frameVelocity, Scalar.Clamp01(dt * follow_rate));
            }
        }
        else if (Velocity != Vector2.Zero && dt > 0)
        {
            var decayed = Velocity * MathF.Pow(DecelerationRate, dt);
            var reached = MoveContentTo(position + decayed * dt);
            var blocked = reached - (position + decayed * dt);
            Velocity = new Vector2(
                MathF.Abs(decayed.X) < rest_speed || blocked.X != 0 ? 0 : decayed.X,
                MathF.Abs(decayed.Y) < rest_speed || blocked.Y != 0 ? 0 : decayed.Y);
        }
        previousContent = Content.AnchoredPosition;
        hasPrevious = true;
    }

    private Vector2 Axes(Vector2 delta) => new(Horizontal ? delta.X : 0, Vertical ? delta.Y : 0);

    /// <summary>Moves the content toward <paramref name="position"/>, stopping where an edge would enter the viewport.</summary>
    private Vector2 MoveContentTo(Vector2 position)
    {
        var content = Content!;
        var view = Viewport;
        if (view is null)
        {
            content.AnchoredPosition = position;
            return position;
        }
        var offset = position - content.AnchoredPosition;
        var min = content.CanvasMin + offset;
        var size = content.Size;
        var viewMin = view.CanvasMin;
        var viewSize = view.Size;
        var clamped = position;
        for (int axis = 0; axis < 2; axis++)
        {
            float spare = size[axis] - viewSize[axis];
            if (spare <= 0)
            {
                clamped[axis] = content.AnchoredPosition[axis];
                continue;
            }
            float lowest = viewMin[axis] - spare;
            float shift = Scalar.Clamp(min[axis], lowest, viewMin[axis]) - min[axis];
            clamped[axis] = position[axis] + shift;
        }
        content.AnchoredPosition = clamped;
        return clamped;
    }

    private float NormalizedPosition(int axis)
    {
        if (Content is null || Viewport is null) return 0f;
        float spare = Content.Size[axis] - Viewport.Size[axis];
        float below = Viewport.CanvasMin[axis] - Content.CanvasMin[axis];
        if (spare <= 0) return below > 0 ? 1f : 0f;
        return below / spare;
    }

    private void SetNormalizedPosition(int axis, float value)
    {
        if (Content is null || Viewport is null) return;
        // A content that fits the viewport takes a negative spare: 1 then puts its top at the viewport's top.
        float spare = Content.Size[axis] - Viewport.Size[axis];
        float wantedMin = Viewport.CanvasMin[axis] - Scalar.Clamp01(value) * spare;
        var position = Content.AnchoredPosition;
        position[axis] += wantedMin - Content.CanvasMin[axis];
        Content.AnchoredPosition = position;
    }
}
