using System.Numerics;
using Tessaline.Platform.Automation;
using Tessaline.Platform.Mathematics;

namespace Tessaline.Platform.UI;

/// <summary>
/// A value in [<see cref="MinValue"/>, <see cref="MaxValue"/>], shown by a fill that spans that proportion of
/// the slider from the left; pressing or dragging sets it from the pointer's place across the slider.
/// </summary>
public sealed class Slider : Selectable, IUiDragTarget, IDumpState
{
    private float minValue;
    private float maxValue = 1f;
    private float value;
    private bool wholeNumbers;

    public float MinValue
    {
        get => minValue;
        set
        {
            minValue = value;
            Value = this.value;
        }
    }

    public float MaxValue
    {
        get => maxValue;
        set
        {
            maxValue = value;
            Value = this.value;
        }
    }

    /// <summary>Rounds the value to whole numbers.</summary>
    public bool WholeNumbers
    {
        get => wholeNumbers;
        set
        {
            wholeNumbers = value;
            Value = this.value;
        }
    }

    /// <summary>The value, kept inside the range (and whole with <see cref="WholeNumbers"/>).</summary>
    public float Value
    {
        get => value;
        set
        {
            float low = MathF.Min(minValue, maxValue), high = MathF.Max(minValue, maxValue);
            float kept = Scalar.Clamp(wholeNumbers ? MathF.Round(value) : value, low, high);
            bool changed = kept != this.value;
            this.value = kept;
            UpdateVisuals();
            if (changed) ValueChanged?.Invoke(kept);
        }
    }

    /// <summary>The value's place in the range, from 0 at the minimum to 1 at the maximum.</summary>
    public float NormalizedValue
    {
        get => maxValue == minValue ? 0f : Scalar.Clamp01((value - minValue) / (maxValue - minValue));
        set => Value = minValue + (maxValue - minValue) * Scalar.Clamp01(value);
    }

    /// <summary>The fill's rectangle; its anchors are set to span the value's proportion of its parent.</summary>
    public RectTransform? FillRect { get; set; }

    /// <summary>The handle's rectangle, anchored at the value's proportion.</summary>
    public RectTransform? HandleRect { get; set; }

    public event Action<float>? ValueChanged;

    /// <inheritdoc />
    public void WriteState(DumpWriter writer)
    {
        writer.Number("value", value);
        writer.Number("minValue", minValue);
        writer.Number("maxValue", maxValue);
    }

    bool IUiDragTarget.DragsAtOnce => true;

    void IUiDragTarget.BeginDrag(Vector2 windowPoint) { }

    void IUiDragTarget.Drag(Vector2 windowPoint)
    {
        if (IsInteractable()) SetFromPointer(windowPoint);
    }

    void IUiDragTarget.EndDrag(Vector2 windowPoint) { }

    protected override void HandlePress(Vector2 windowPoint) => SetFromPointer(windowPoint);

    private void SetFromPointer(Vector2 windowPoint)
    {
        var track = (FillRect?.ParentRect ?? Node.GetComponent<RectTransform>())?.Rect;
        if (track is not { Width: > 0 } rect) return;
        NormalizedValue = (windowPoint.X - rect.X) / rect.Width;
    }

    private void UpdateVisuals()
    {
        float t = NormalizedValue;
        if (FillRect is not null) FillRect.Anchor(Vector2.Zero, new Vector2(t, 1));
        if (HandleRect is not null) HandleRect.Anchor(new Vector2(t, 0), new Vector2(t, 1));
    }
}
