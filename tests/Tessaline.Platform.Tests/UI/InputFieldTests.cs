/*
 * Checks that a text field takes focus, edits at its caret, honours its limit and draws the caret
 * in the right place. Fixture builds a field with a text label, a placeholder and a second box to
 * click on, and records the field's changes. Type queues input and runs the engine, so a test
 * clicks the field first to focus it, then types, then reads the text, the changes or the painted
 * caret.
 */
using System.Numerics;
using Tessaline.Platform.Input;
using Tessaline.Platform.Runtime;
using Tessaline.Platform.UI;
using static Tessaline.Platform.Tests.UI.UiTestEngine;

namespace Tessaline.Platform.Tests.UI;

public class InputFieldTests
{
    // The field spans window x 100..400, y 570..620.
    private static readonly Vector2 onField = new(200, 600);

    /// <summary>
    /// The default limit of 0 cuts nothing off.
    /// </summary>
    private static (Engine Engine, InputField Field, List<string> Changes) Fixture(int limit = 0)
    {
        InputField field = null!;
        var engine = Load(scene =>
        {
            var text = new Label();
            var placeholder = new Label("Search");
            field = new InputField { TextComponent = text, Placeholder = placeholder, CharacterLimit = limit };
            var node = scene.Add(Canvas()).Add(Box("field", new Vector2(100, 100), new Vector2(300, 50), new Image(), field));
            node.AddRange(Box("text", Vector2.Zero, new Vector2(300, 50), text), Box("placeholder", Vector2.Zero, new Vector2(300, 50), placeholder));
            // This box spans window x 600..700, y 520..620, clear of the field, and gives the
            // click elsewhere something to land on.
            scene.FindAnyNode("Canvas")!.Add(Box("elsewhere", new Vector2(600, 100), new Vector2(100, 100), new Image()));
        });
        var changes = new List<string>();
        field.ValueChanged += changes.Add;
        return (engine, field, changes);
    }

    /// <summary>
    /// Text and keys go into the input queue and take effect when the frames run. Tests that depend
    /// on the order of edits use a separate call for each step.
    /// </summary>
    private static void Type(Engine engine, string text = "", params Key[] keys)
    {
        engine.Input.QueueText(text);
        foreach (var key in keys) engine.Input.QueueKey(key);
        engine.Frames();
    }

    [Fact]
    public void TestTypingEditsAtTheCaretAndReportsEachChange()
    {
        var (engine, field, changes) = Fixture();
        engine.Click(onField);
        Assert.Same(field, engine.Ui.Focused);

        // The text goes from "abd" to "abcd", as Left puts the caret before the d, then to "bcd"
        // by Delete at the start and to "bc" by Backspace at the end. Caret moves alone report no
        // change, hence four entries.
        Type(engine, "abd");
        Type(engine, "", Key.Left);
        Type(engine, "c");
        Type(engine, "", Key.Home, Key.Delete);
        Type(engine, "", Key.End, Key.Backspace);

        Assert.Equal("bc", field.Text);
        Assert.Equal(new[] { "abd", "abcd", "bcd", "bc" }, changes);
        Assert.Equal("bc", engine.Scene!.FindAnyNode("text")!.GetComponent<Label>()!.Text);
        Assert.False(engine.Scene.FindAnyNode("placeholder")!.GetComponent<Label>()!.Enabled);
        var painter = new RecordingPainter();
        engine.Ui.Draw(painter);
        // The caret stands after two characters of 7.7 px: 100 + 15.4 = 115.4.
        Assert.Contains("fill 115.4,570 1.5x16.8 (0.196, 0.196, 0.196, 1) r0", painter.Calls);
    }

    [Fact]
    public void TestCharacterLimitCutsTypingAndAssignedText()
    {
        var (engine, field, _) = Fixture(limit: 4);
        engine.Click(onField);

        Type(engine, "abcdef");
        Assert.Equal("abcd", field.Text);
        // Assigning from code is cut to the same four characters as typing.
        field.Text = "uvwxyz";
        Assert.Equal("uvwx", field.Text);
    }

    [Fact]
    public void TestClickingElsewhereUnfocusesAndTypingThenGoesNowhere()
    {
        var (engine, field, changes) = Fixture();
        engine.Click(onField);
        engine.Click(new Vector2(650, 570));

        // The keys are still queued and processed, but with no focused field they change nothing
        // and raise no event.
        Type(engine, "abc", Key.Backspace);

        Assert.Null(engine.Ui.Focused);
        Assert.Equal("", field.Text);
        Assert.Empty(changes);
    }

    /// <summary>The caret stands after the text on the line where the label's alignment puts it, not at the field's top.</summary>
    [Theory]
    [InlineData(TextAlign.UpperLeft, 570)]
    [InlineData(TextAlign.MiddleLeft, 586.6f)]
    [InlineData(TextAlign.LowerLeft, 603.2f)]
    public void TestTheCaretFollowsTheTextsVerticalAlignment(TextAlign alignment, float top)
    {
        var (engine, field, _) = Fixture();
        // The alignment changes after the scene is built, so the caret position must follow the
        // label's current setting.
        field.TextComponent!.Alignment = alignment;
        engine.Click(onField);
        Type(engine, "ab");

        var painter = new RecordingPainter();
        engine.Ui.Draw(painter);

        // 14-pixel text: a line is 16.8 high and a character 7.7 wide; the field starts at x 100, y 570 and is 50 high.
        var caret = painter.Fills.Single(fill => fill.Rect.Width == 1.5f).Rect;
        Assert.Equal(100 + 2 * 7.7f, caret.X, 3);
        // The 50 px field leaves 50 - 16.8 = 33.2 px free around the line: none of it goes above
        // for upper alignment, half for middle (570 + 16.6 = 586.6) and the whole for lower
        // (603.2).
        Assert.Equal(top, caret.Y, 3);
        Assert.Equal(16.8f, caret.Height, 3);
    }
}
