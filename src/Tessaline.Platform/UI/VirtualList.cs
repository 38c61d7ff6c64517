using System.Numerics;
using Tessaline.Platform.Scenes;

namespace Tessaline.Platform.UI;

/// <summary>
/// The content of a scroll view that holds many rows of one height: it stacks its active children down from its
/// top edge, the full width, keeps its own height that of the rows, and hands the interface only the rows that lie
/// in the scroll view's viewport. A list of hundreds then lays out, hit-tests and draws a screenful a frame.
/// </summary>
/// <remarks>The content should hang from its top edge (pivot y 1), as a scroll view's content usually does.</remarks>
public sealed class VirtualList : Component
{
    private readonly List<Node> rows = new();
    private readonly List<Node> inView = new();

    /// <summary>Canvas units from one row's top edge to its bottom edge.</summary>
    public float RowHeight { get; set; } = 40f;

    /// <summary>Canvas units between two rows.</summary>
    public float Spacing { get; set; }

    private float Pitch => RowHeight + Spacing;

    /// <summary>The active children, in order: the rows the list shows when scrolled to them.</summary>
    public IReadOnlyList<Node> Rows
    {
        get
        {
            Collect();
            return rows;
        }
    }

    /// <summary>
    /// The rows at least partly inside the enclosing scroll view's viewport, each placed at its slot; every row when
    /// no scroll view encloses the list.
    /// </summary>
    public IReadOnlyList<Node> RowsInView()
    {
        Collect();
        var content = Node.GetComponent<RectTransform>();
        var viewport = Scroll?.Viewport;
        inView.Clear();
        if (content is null || rows.Count == 0) return inView;
        int first = 0, last = rows.Count - 1;
        if (viewport is not null)
        {
            float top = content.CanvasMin.Y + content.Size.Y;
            float viewTop = viewport.CanvasMin.Y + viewport.Size.Y;
            float viewBottom = viewport.CanvasMin.Y;
            first = Math.Max(0, (int)MathF.Floor((top - viewTop) / Pitch));
            last = Math.Min(rows.Count - 1, (int)MathF.Ceiling((top - viewBottom) / Pitch) - 1);
        }
        for (int i = first; i <= last; i++)
        {
            Place(rows[i], i);
            inView.Add(rows[i]);
        }
        return inView;
    }

    protected internal override void LateUpdate() => Collect();

    /// <summary>The scroll view whose content this list is.</summary>
    private ScrollRect? Scroll
    {
        get
        {
            var own = Node.GetComponent<RectTransform>();
            for (var node = Node.Parent; node is not null; node = node.Parent)
            {
                if (node.GetComponent<ScrollRect>() is { } scroll && scroll.Content == own) return scroll;
            }
            return null;
        }
    }

    /// <summary>Takes the active children again and sizes the content to them, keeping the scroll within the new height.</summary>
    private void Collect()
    {
        rows.Clear();
        var children = Node.Children;
        for (int i = 0; i < children.Count; i++)
        {
            if (children[i].ActiveSelf) rows.Add(children[i]);
        }
        if (Node.GetComponent<RectTransform>() is not { } content) return;
        float height = rows.Count == 0 ? 0 : rows.Count * Pitch - Spacing;
        if (content.SizeDelta.Y == height) return;
        content.SizeDelta = content.SizeDelta with { Y = height };
        // A shorter list would otherwise leave the view scrolled past its end, showing nothing.
        Scroll?.KeepContentInView();
    }

    private void Place(Node row, int index)
    {
        if (row.GetComponent<RectTransform>() is not { } rect) return;
        rect.AnchorMin = new Vector2(0, 1);
        rect.AnchorMax = Vector2.One;
        rect.Pivot = new Vector2(0.5f, 1);
        rect.AnchoredPosition = new Vector2(0, -index * Pitch);
        rect.SizeDelta = new Vector2(0, RowHeight);
    }
}
