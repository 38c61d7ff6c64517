using Tessaline.Platform.Automation;
using Tessaline.Platform.Mathematics;
using Tessaline.Platform.Scenes;

namespace Tessaline.Platform.UI;

/// <summary>
/// A pressable control. A click (press and release over it) invokes <see cref="OnClick"/> in order, then the
/// <see cref="Clicked"/> listeners. Optional tints colour the target graphic by state; a state without a tint
/// still shows on it: lighter (or, on a near-white graphic, shaded) while hovered, more so while pressed.
/// </summary>
public sealed class Button : Selectable, IBuildCheck, IDumpState
{
    private Graphic? targetGraphic;

    /// <summary>The operations a click invokes, in order.</summary>
    public List<ButtonBinding> OnClick { get; } = new();

    /// <summary>Listeners that code adds; they run after the bound operations.</summary>
    public event Action? Clicked;

    /// <summary>The graphic the tints colour; the first graphic on the button's node unless set.</summary>
    public Graphic? TargetGraphic
    {
        get => targetGraphic ??= Node.GetComponent<Graphic>();
        set => targetGraphic = value;
    }

    /// <summary>Tint multipliers by state; null leaves the graphic's own colour.</summary>
    public Colour? NormalTint { get; set; }
    public Colour? HighlightedTint { get; set; }
    public Colour? PressedTint { get; set; }
    public Colour? DisabledTint { get; set; }

    /// <summary>Adds a bound operation, for building scenes in code.</summary>
    public Button Bind(Node target, string component, string operation)
    {
        OnClick.Add(new ButtonBinding(target, component, operation));
        return this;
    }

    /// <summary>Each binding as "node name/component.operation".</summary>
    public IEnumerable<string> BindingNames => OnClick.Select(binding => binding.ToString());

    /// <summary>Clicks the button as the pointer would, when it is interactable.</summary>
    public void Press()
    {
        if (IsInteractable()) InvokeBindings();
    }

    /// <inheritdoc />
    public IEnumerable<string> Check()
    {
        foreach (var binding in OnClick)
        {
            var problem = binding.Problem();
            if (problem is not null) yield return problem;
        }
    }

    /// <inheritdoc />
    public void WriteState(DumpWriter writer)
    {
        writer.Flag("interactable", Interactable);
        writer.Texts("onClick", BindingNames);
    }

    protected override void HandleClick() => InvokeBindings();

    protected override void StateChanged()
    {
        var graphic = TargetGraphic;
        if (graphic is null) return;
        bool interactable = IsInteractable();
        int emphasis = !interactable ? 0 : Pressed && Hovered ? 2 : Hovered ? 1 : 0;
        var tint = !interactable ? DisabledTint
            : emphasis == 2 ? PressedTint
            : emphasis == 1 ? HighlightedTint
            : NormalTint;
        graphic.StateTint = tint ?? Colour.White;
        graphic.Emphasis = tint is null ? emphasis : 0;
    }

    private void InvokeBindings()
    {
        // A list copy, so an operation that rebinds the button does not disturb this click.
        foreach (var binding in OnClick.ToArray()) Contained(binding.Invoke);
        // Each listener on its own, as each binding: one that throws neither stops the others nor the frame.
        foreach (var listener in Clicked?.GetInvocationList() ?? Array.Empty<Delegate>()) Contained((Action)listener);
    }

    private void Contained(Action call)
    {
        try
        {
            call();
        }
        catch (Exception e) when (Node.Scene?.Engine?.Faults.Report(call.Target as Component ?? this, e) == true)
        {
        }
    }
}
