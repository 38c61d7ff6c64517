using System.Numerics;
using Tessaline.Platform.Automation;
using Tessaline.Platform.Input;

namespace Tessaline.Platform.UI;

/// <summary>
/// A one-line text entry: a press focuses it, typed text goes in at the caret, and the editing keys move the
/// caret or delete. Every change of <see cref="Text"/> raises <see cref="ValueChanged"/>.
/// </summary>
public sealed class InputField : Selectable, IDumpState
{
    private const float caret_width = 1.5f;

    private string text = "";
    private int caret;

    public string Text
    {
        get => text;
        set
        {
            string kept = Limit(value ?? "");
            caret = Math.Min(caret, kept.Length);
            if (kept == text) return;
            text = kept;
            Changed();
        }
    }

    /// <summary>The caret's place as a character index, 0 before the first character.</summary>
    public int CaretPosition
    {
        get => caret;
        set => caret = Math.Clamp(value, 0, text.Length);
    }

    /// <summary>The most characters the field takes; 0 for no limit.</summary>
    public int CharacterLimit { get; set; }

    /// <summary>The label that shows the text.</summary>
    public Label? TextComponent { get; set; }

    /// <summary>A label shown only while the text is empty.</summary>
    public Label? Placeholder { get; set; }

    /// <summary>Raised with the new text after each change.</summary>
    public event Action<string>? ValueChanged;

    /// <summary>True while typing goes to this field.</summary>
    public bool IsFocused => Node?.Scene?.Engine?.Ui.Focused == this;

    /// <inheritdoc />
    public void WriteState(DumpWriter writer)
    {
        writer.Text("text", text);
        writer.Number("caretPosition", caret);
        writer.Flag("focused", IsFocused);
    }

    protected internal override void Start()
    {
        base.Start();
        ShowText();
    }

    protected override void HandlePress(Vector2 windowPoint) => caret = text.Length;

    /// <summary>This frame's typing: the typed text first, then the editing keys in the order they went down.</summary>
    internal void ApplyTyping(InputState input)
    {
        if (!IsInteractable()) return;
        if (input.TypedText.Length > 0) Insert(input.TypedText);
        foreach (var key in input.KeysDown) ApplyKey(key);
    }

    /// <summary>Draws the caret after the text shown, on the text label's first line where its alignment puts it.</summary>
    internal void PaintCaret(IUiPainter painter, float alpha)
    {
        if (TextComponent?.Node.GetComponent<RectTransform>() is not { } rectTransform) return;
        var rect = rectTransform.Rect;
        float size = TextComponent.Size * rectTransform.Scale;
        var before = painter.Measure(text[..caret], TextComponent.Font, size);
        float lineHeight = painter.Measure(" ", TextComponent.Font, size).Y;
        float top = rect.Y + (rect.Height - lineHeight) * TextComponent.VerticalShare;
        var colour = TextComponent.Colour.Saturated;
        painter.FillRect(new PixelRect(rect.X + before.X, top, caret_width, lineHeight), colour with { A = colour.A * alpha }, 0);
    }

    private void Insert(string typed)
    {
        var printable = new string(typed.Where(c => !char.IsControl(c)).ToArray());
        if (CharacterLimit > 0) printable = printable[..Math.Min(printable.Length, Math.Max(0, CharacterLimit - text.Length))];
        if (printable.Length == 0) return;
        Edit(text.Insert(caret, printable), caret + printable.Length);
    }

    private void ApplyKey(Key key)
    {
        switch (key)
        {
            case Key.Backspace when caret > 0:
                Edit(text.Remove(caret - 1, 1), caret - 1);
                break;
            case Key.Delete when caret < text.Length:
                Edit(text.Remove(caret, 1), caret);
                break;
            case Key.Left:
                CaretPosition = caret - 1;
                break;
            case Key.Right:
                CaretPosition = caret + 1;
                break;
            case Key.Home:
                caret = 0;
                break;
            case Key.End:
                caret = text.Length;
                break;
        }
    }

    private void Edit(string newText, int newCaret)
    {
        text = newText;
        caret = newCaret;
        Changed();
    }

    private string Limit(string value) => CharacterLimit > 0 && value.Length > CharacterLimit ? value[..CharacterLimit] : value;

    private void Changed()
    {
        ShowText();
        ValueChanged?.Invoke(text);
    }

    private void ShowText()
    {
        if (TextComponent is not null) TextComponent.Text = text;
        if (Placeholder is not null) Placeholder.Enabled = text.Length == 0;
    }
}
