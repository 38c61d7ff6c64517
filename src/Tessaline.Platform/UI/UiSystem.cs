using System.Numerics;
using Tessaline.Platform.Input;
using Tessaline.Platform.Runtime;
using Tessaline.Platform.Scenes;

namespace Tessaline.Platform.UI;

/// <summary>
/// The interface's event system: routes the pointer to the element under it (the interface catches the pointer
/// before the 3D view), drags scroll views and sliders, focuses input fields and types into them, answers hit
/// tests and draws the canvases.
/// </summary>
/// <remarks>
/// Canvases are drawn in increasing sort order, each tree parents before children and siblings in order, so a
/// later element lies on top. Hit tests take the same order backwards.
/// </remarks>
public sealed class UiSystem
{
    /// <summary>Window pixels the pointer must move while held before a scroll view takes it over from a press.</summary>
    public const float DRAG_THRESHOLD = 10f;

    private static readonly Vector2[] click_samples = BuildClickSamples();

    private readonly Engine engine;
    private readonly List<Canvas> canvases = new();
    private readonly List<Canvas> live = new();
    private readonly List<Graphic> hits = new();
    private Scene? scanned;

    private Selectable? pressed;
    private Selectable? hovered;
    private IUiDragTarget? dragTarget;
    private bool dragging;
    private Vector2 pressPoint;

    internal UiSystem(Engine engine) => this.engine = engine;

    /// <summary>Text metrics for layout outside drawing (preferred heights); hosts with fonts set their own.</summary>
    public ITextMeasure TextMeasure { get; set; } = new ApproximateTextMeasure();

    /// <summary>The input field that typing goes to, or null.</summary>
    public InputField? Focused { get; private set; }

    /// <summary>Moves the focus to <paramref name="field"/> (null: no field has it).</summary>
    public void Focus(InputField? field) => Focused = field;

    /// <summary>True when an active element that takes the pointer lies under <paramref name="screenPoint"/> (pixels from the bottom-left).</summary>
    public bool IsPointerOver(Vector2 screenPoint) => TopAt(engine.Screen.ToWindow(screenPoint)) is not null;

    /// <summary>Every element that takes the pointer under <paramref name="screenPoint"/> (pixels from the bottom-left), top-most first.</summary>
    public IReadOnlyList<Graphic> HitTestAll(Vector2 screenPoint)
    {
        CollectHits(engine.Screen.ToWindow(screenPoint));
        var result = new Graphic[hits.Count];
        for (int i = 0; i < result.Length; i++) result[i] = hits[hits.Count - 1 - i];
        return result;
    }

    /// <summary>True when the wheel at <paramref name="screenPoint"/> scrolls a scroll view, so the 3D view should ignore it.</summary>
    public bool WheelOverInterface(Vector2 screenPoint) =>
        TopAt(engine.Screen.ToWindow(screenPoint)) is { } top && FindAbove<ScrollRect>(top.Node) is not null;

    /// <summary>
    /// A window point (pixels from the top-left) inside <paramref name="node"/>'s rectangle where the top element
    /// is the node's own or a descendant's, or null when the node is not shown there or is covered.
    /// </summary>
    public Vector2? ClickPoint(Node node)
    {
        if (!node.ActiveInHierarchy || node.GetComponent<RectTransform>() is not { } rectTransform) return null;
        var rect = rectTransform.Rect;
        foreach (var sample in click_samples)
        {
            var point = new Vector2(rect.X + rect.Width * sample.X, rect.Y + rect.Height * sample.Y);
            if (TopAt(point) is { } top && IsSelfOrBelow(top.Node, node)) return point;
        }
        return null;
    }

    /// <summary>Draws every active canvas through <paramref name="painter"/>.</summary>
    public void Draw(IUiPainter painter)
    {
        foreach (var canvas in LiveCanvases()) DrawNode(canvas.Node, painter, 1f);
    }

    internal void Register(Canvas canvas)
    {
        if (!canvases.Contains(canvas)) canvases.Add(canvas);
    }

    /// <summary>The interface events step of the frame.</summary>
    internal void ProcessEvents()
    {
        var input = engine.Input;
        var point = engine.Screen.ToWindow(input.MousePosition);
        var top = TopAt(point);
        var under = top is null ? null : FindAbove<Selectable>(top.Node);
        Hover(under);

        bool down = input.GetMouseButtonDown(0), up = input.GetMouseButtonUp(0);
        if (down) PointerDown(top, under, point);
        // Held without a drag target, PointerHeld does nothing; such a frame need not hit-test a second time.
        bool dragged = dragTarget is not null && input.GetMouseButton(0);
        if (input.GetMouseButton(0) || up) PointerHeld(point);
        if (up) PointerUp(under, point);
        if (input.WheelDelta != 0 && top is not null) FindAbove<ScrollRect>(top.Node)?.Wheel(input.WheelDelta);

        if (Focused is not null && !(Focused.Node.ActiveInHierarchy && Focused.Node.Scene == scanned)) Focused = null;
        bool typed = Focused is not null && (input.TypedText.Length > 0 || input.KeysDown.Any());
        Focused?.ApplyTyping(input);

        bool eventsRan = down || up || dragged || input.WheelDelta != 0 || typed;
        MarkInput(input, eventsRan ? TopAt(point) : top);
    }

    /// <summary>
    /// Marks the pointer and every touch as over the interface or not, once a frame, so that the 3D view and the
    /// components read the mark instead of testing again. A press, a drag, the wheel or typing may just have
    /// changed the interface (a click opens a panel), so the pointer's mark is what lies under it afterwards.
    /// </summary>
    private void MarkInput(InputState input, Graphic? topAtPointer)
    {
        bool pointerOver = topAtPointer is not null;
        input.MarkPointerOverInterface(pointerOver);
        for (int i = 0; i < input.TouchCount; i++)
        {
            var position = input.GetTouch(i).Position;
            bool over = position == input.MousePosition ? pointerOver : IsPointerOver(position);
            input.MarkTouchOverInterface(i, over);
        }
    }

    // ----- pointer -------------------------------------------------------------------

    private void Hover(Selectable? under)
    {
        if (hovered == under) return;
        hovered?.SetHovered(false);
        hovered = under;
        hovered?.SetHovered(true);
    }

    private void PointerDown(Graphic? top, Selectable? under, Vector2 point)
    {
        pressed = under;
        dragTarget = top is null ? null : FindAbove<IUiDragTarget>(top.Node);
        dragging = false;
        pressPoint = point;
        Focused = under is InputField field && field.IsInteractable() ? field : null;
        pressed?.PointerDown(point);
        if (dragTarget is { DragsAtOnce: true }) StartDrag();
    }

    private void PointerHeld(Vector2 point)
    {
        if (dragTarget is null) return;
        if (!dragging && Vector2.Distance(point, pressPoint) >= DRAG_THRESHOLD) StartDrag();
        if (dragging) dragTarget.Drag(point);
    }

    private void StartDrag()
    {
        dragging = true;
        dragTarget!.BeginDrag(pressPoint);
        // A scroll view that takes the pointer over cancels the press of a button inside it.
        if (pressed is not null && !ReferenceEquals(pressed, dragTarget))
        {
            pressed.PointerUp(click: false);
            pressed = null;
        }
    }

    private void PointerUp(Selectable? under, Vector2 point)
    {
        if (dragging) dragTarget!.EndDrag(point);
        var released = pressed;
        pressed = null;
        dragTarget = null;
        dragging = false;
        released?.PointerUp(click: released == under);
    }

    // ----- traversal -----------------------------------------------------------------

    private Graphic? TopAt(Vector2 windowPoint)
    {
        CollectHits(windowPoint);
        return hits.Count == 0 ? null : hits[^1];
    }

    // Index loops below: the node lists are read through interfaces, whose enumerators would allocate per node.

    /// <summary>Fills <see cref="hits"/> with the elements under the point in drawing order (the last is on top).</summary>
    private void CollectHits(Vector2 windowPoint)
    {
        hits.Clear();
        foreach (var canvas in LiveCanvases()) CollectHits(canvas.Node, windowPoint);
    }

    private void CollectHits(Node node, Vector2 point)
    {
        if (node.GetComponent<CanvasGroup>() is { Enabled: true, BlocksRaycasts: false }) return;
        var rectTransform = node.GetComponent<RectTransform>();
        if (rectTransform is not null)
        {
            var components = node.Components;
            for (int i = 0; i < components.Count; i++)
            {
                if (components[i] is Graphic { Enabled: true, RaycastTarget: true } graphic && rectTransform.Rect.Contains(point)) hits.Add(graphic);
            }
        }
        // Below a scroll view only what lies inside its viewport can be hit.
        if (node.GetComponent<ScrollRect>() is { Enabled: true, Viewport: { } viewport } && !viewport.Rect.Contains(point)) return;
        var children = Visited(node);
        for (int i = 0; i < children.Count; i++)
        {
            if (children[i].ActiveSelf) CollectHits(children[i], point);
        }
    }

    private void DrawNode(Node node, IUiPainter painter, float alpha)
    {
        if (node.GetComponent<CanvasGroup>() is { Enabled: true } group) alpha *= group.Alpha;
        if (alpha <= 0f) return;
        var rectTransform = node.GetComponent<RectTransform>();
        if (rectTransform is not null)
        {
            var rect = rectTransform.Rect;
            var components = node.Components;
            for (int i = 0; i < components.Count; i++)
            {
                if (components[i] is Graphic { Enabled: true } graphic) graphic.Paint(painter, rect, rectTransform.Scale, alpha);
            }
        }
        var clip = node.GetComponent<ScrollRect>() is { Enabled: true, Viewport: { } viewport } ? viewport : null;
        if (clip is not null) painter.PushClip(clip.Rect);
        var children = Visited(node);
        for (int i = 0; i < children.Count; i++)
        {
            if (children[i].ActiveSelf) DrawNode(children[i], painter, alpha);
        }
        // The caret goes over the field's text, which is a child.
        if (Focused is { } field && field.Node == node) field.PaintCaret(painter, alpha);
        if (clip is not null) painter.PopClip();
    }

    /// <summary>The children that drawing and hit tests walk: of a long list, only the rows in view.</summary>
    private static IReadOnlyList<Node> Visited(Node node) =>
        node.GetComponent<VirtualList>() is { Enabled: true } list ? list.RowsInView() : node.Children;

    /// <summary>The active top-level canvases of the loaded scene, in sort order (scene order among equals).</summary>
    private List<Canvas> LiveCanvases()
    {
        var scene = engine.Scene;
        if (scene != scanned) Rescan(scene);
        for (int i = canvases.Count - 1; i >= 0; i--)
        {
            if (canvases[i].Node.Scene != scene) canvases.RemoveAt(i);
        }
        SortStable(canvases);
        live.Clear();
        foreach (var canvas in canvases)
        {
            if (canvas.Enabled && canvas.Node.ActiveInHierarchy && !HasCanvasAbove(canvas.Node)) live.Add(canvas);
        }
        return live;
    }

    private void Rescan(Scene? scene)
    {
        scanned = scene;
        canvases.Clear();
        pressed = hovered = null;
        dragTarget = null;
        dragging = false;
        Focused = null;
        if (scene is null) return;
        foreach (var node in scene.AllNodes()) canvases.AddRange(node.GetComponents<Canvas>());
    }

    private static void SortStable(List<Canvas> list)
    {
        // Insertion sort: stable, and the list is nearly always sorted already.
        for (int i = 1; i < list.Count; i++)
        {
            var item = list[i];
            int j = i - 1;
            for (; j >= 0 && list[j].SortOrder > item.SortOrder; j--) list[j + 1] = list[j];
            list[j + 1] = item;
        }
    }

    private static bool HasCanvasAbove(Node node)
    {
        for (var parent = node.Parent; parent is not null; parent = parent.Parent)
        {
            if (parent.GetComponent<Canvas>() is not null) return true;
        }
        return false;
    }

    private static T? FindAbove<T>(Node node) where T : class
    {
        for (var current = node; current is not null; current = current.Parent)
        {
            var components = current.Components;
            for (int i = 0; i < components.Count; i++)
            {
                if (components[i] is T match && components[i].Enabled) return match;
            }
        }
        return null;
    }

    private static bool IsSelfOrBelow(Node node, Node ancestor)
    {
        for (var current = node; current is not null; current = current.Parent)
        {
            if (current == ancestor) return true;
        }
        return false;
    }

    /// <summary>The centre first, then a 5 by 5 grid, so a partly covered element is still found.</summary>
    private static Vector2[] BuildClickSamples()
    {
        var samples = new List<Vector2> { new(0.5f, 0.5f) };
        for (int y = 0; y < 5; y++)
        {
            for (int x = 0; x < 5; x++) samples.Add(new Vector2(0.1f + 0.2f * x, 0.1f + 0.2f * y));
        }
        return samples.ToArray();
    }
}
