using System.Numerics;
using Tessaline.Platform.Automation;
using Tessaline.Platform.Scenes;

namespace Tessaline.Platform.UI;

/// <summary>
/// Places an interface node inside its parent's rectangle by anchors, pivot, position and size, in canvas units
/// with y up (the parent's bottom-left corner is (0, 0)). <see cref="Rect"/> gives the result in window pixels.
/// </summary>
/// <remarks>
/// The rectangle is worked out when asked for and kept until this node's values, an ancestor's rectangle, the
/// window size or the canvas scale change, so reading it every frame costs a walk up the parents only.
/// </remarks>
public sealed class RectTransform : Component, IDumpState
{
    private Vector2 anchorMin = new(0.5f);
    private Vector2 anchorMax = new(0.5f);
    private Vector2 pivot = new(0.5f);
    private Vector2 anchoredPosition;
    private Vector2 sizeDelta = new(100, 100);

    private int version;
    private int computedVersion = -1;
    private RectTransform? computedParent;
    private int computedParentStamp = -1;
    private Vector2 computedScreen;
    private float computedScale;

    private Vector2 min;
    private Vector2 size;
    private PixelRect windowRect;

    /// <summary>Bumped whenever the computed rectangle is worked out again, for children to notice.</summary>
    private int stamp;

    public Vector2 AnchorMin { get => anchorMin; set => Set(ref anchorMin, value); }

    public Vector2 AnchorMax { get => anchorMax; set => Set(ref anchorMax, value); }

    /// <summary>The point of the rectangle, as a fraction of its size, that <see cref="AnchoredPosition"/> places.</summary>
    public Vector2 Pivot { get => pivot; set => Set(ref pivot, value); }

    /// <summary>The pivot's offset from the anchors' reference point, in canvas units.</summary>
    public Vector2 AnchoredPosition { get => anchoredPosition; set => Set(ref anchoredPosition, value); }

    /// <summary>The size beyond the distance between the anchors, in canvas units.</summary>
    public Vector2 SizeDelta { get => sizeDelta; set => Set(ref sizeDelta, value); }

    /// <summary>Sets both anchors at once.</summary>
    public RectTransform Anchor(Vector2 anchorMin, Vector2 anchorMax)
    {
        AnchorMin = anchorMin;
        AnchorMax = anchorMax;
        return this;
    }

    /// <summary>Anchors that follow the parent's edges exactly: the rectangle fills the parent.</summary>
    public RectTransform Stretch()
    {
        Anchor(Vector2.Zero, Vector2.One);
        SizeDelta = Vector2.Zero;
        AnchoredPosition = Vector2.Zero;
        return this;
    }

    /// <summary>The rectangle in window pixels from the top-left corner.</summary>
    public PixelRect Rect
    {
        get
        {
            Refresh();
            return windowRect;
        }
    }

    /// <summary>The rectangle's size in canvas units.</summary>
    public Vector2 Size
    {
        get
        {
            Refresh();
            return size;
        }
    }

    /// <summary>The bottom-left corner in canvas units from the canvas's bottom-left corner.</summary>
    internal Vector2 CanvasMin
    {
        get
        {
            Refresh();
            return min;
        }
    }

    /// <summary>Window pixels per canvas unit.</summary>
    public float Scale
    {
        get
        {
            Refresh();
            return computedScale;
        }
    }

    /// <summary>The nearest ancestor with a rectangle, or null for the root of an interface tree.</summary>
    public RectTransform? ParentRect
    {
        get
        {
            for (var node = Node.Parent; node is not null; node = node.Parent)
            {
                var rect = node.GetComponent<RectTransform>();
                if (rect is not null) return rect;
            }
            return null;
        }
    }

    /// <inheritdoc />
    public void WriteState(DumpWriter writer)
    {
        var rect = Rect;
        writer.Json.WriteStartArray("rect");
        writer.Json.WriteNumberValue(rect.X);
        writer.Json.WriteNumberValue(rect.Y);
        writer.Json.WriteNumberValue(rect.Width);
        writer.Json.WriteNumberValue(rect.Height);
        writer.Json.WriteEndArray();
    }

    private void Set(ref Vector2 field, Vector2 value)
    {
        if (field == value) return;
        field = value;
        version++;
    }

    private void Refresh()
    {
        var parent = ParentRect;
        if (parent is null) RefreshRoot();
        else RefreshChild(parent);
    }

    private void RefreshRoot()
    {
        var screen = Node.Scene?.Engine?.Screen.Size ?? new Vector2(1280, 720);
        var canvas = EnclosingCanvas();
        float scale = canvas?.ScaleFor(screen) ?? 1f;
        if (computedParent is null && computedVersion == version && computedScreen == screen && computedScale == scale) return;
        var canvasSize = screen / scale;
        if (canvas is not null && canvas.Node == Node)
        {
            min = Vector2.Zero;
            size = canvasSize;
        }
        else
        {
            Place(Vector2.Zero, canvasSize);
        }
        Computed(null, screen, scale);
    }

    /// <summary>The canvas on this node or above it, whose scale a root rectangle takes.</summary>
    private Canvas? EnclosingCanvas()
    {
        for (var node = Node; node is not null; node = node.Parent)
        {
            var canvas = node.GetComponent<Canvas>();
            if (canvas is not null) return canvas;
        }
        return null;
    }

    private void RefreshChild(RectTransform parent)
    {
        parent.Refresh();
        if (computedParent == parent && computedParentStamp == parent.stamp && computedVersion == version) return;
        Place(parent.min, parent.size);
        Computed(parent, parent.computedScreen, parent.computedScale);
    }

    private void Place(Vector2 parentMin, Vector2 parentSize)
    {
        var lowAnchor = parentMin + anchorMin * parentSize;
        var highAnchor = parentMin + anchorMax * parentSize;
        var newSize = highAnchor - lowAnchor + sizeDelta;
        var pivotPoint = Vector2.Lerp(lowAnchor, highAnchor, pivot) + anchoredPosition;
        min = pivotPoint - pivot * newSize;
        size = newSize;
    }

    private void Computed(RectTransform? parent, Vector2 screen, float scale)
    {
        computedParent = parent;
        computedParentStamp = parent?.stamp ?? -1;
        computedVersion = version;
        computedScreen = screen;
        computedScale = scale;
        windowRect = new PixelRect(min.X * scale, screen.Y - (min.Y + size.Y) * scale, size.X * scale, size.Y * scale);
        stamp++;
    }
}
