/*
 * Tests a scrolled list of 700 real row nodes, of which only those crossing the viewport should be
 * laid out, drawn and clickable. Fixture builds the scene; each test then runs frames, sets the
 * normalised scroll position (1 is the top, 0 the bottom) and compares RowsInView with what a
 * RecordingPainter drew or a click hit.
 */
using System.Numerics;
using Tessaline.Platform.Runtime;
using Tessaline.Platform.Scenes;
using Tessaline.Platform.UI;
using static Tessaline.Platform.Tests.UI.UiTestEngine;

namespace Tessaline.Platform.Tests.UI;

public class VirtualListTests
{
    private const int rows = 700;

    // The viewport spans window x 100..400, y 320..620: 300 canvas units, seven and a half rows of 40.
    private static readonly Vector2 firstRow = new(200, 340);

    private static (Engine Engine, ScrollRect Scroll, VirtualList List, ClickProbe Probe) Fixture()
    {
        // Anchored and pivoted at the viewport's top edge, the content grows downwards as the list
        // sets its height.
        var content = new RectTransform { AnchorMin = new Vector2(0, 1), AnchorMax = Vector2.One, Pivot = new Vector2(0.5f, 1) };
        var scroll = new ScrollRect { Content = content };
        var list = new VirtualList { RowHeight = 40 };
        ClickProbe probe = null!;
        var engine = Load(scene =>
        {
            // The probe must exist before the rows, because each button binds to its node.
            probe = scene.Add(new Node("Game")).Attach(new ClickProbe());
            var contentNode = scene.Add(Canvas())
                .Add(Box("scroll", new Vector2(100, 100), new Vector2(300, 300), new Image(), scroll))
                .Add(new Node("content", content, list));
            for (int i = 0; i < rows; i++)
            {
                var row = contentNode.Add(new Node($"row{i}", new RectTransform(), new Image(), new Button().Bind(probe.Node, "ClickProbe", "First")));
                row.Add(new Node($"words{i}", new RectTransform().Stretch(), new Label($"Row {i}")));
            }
        });
        return (engine, scroll, list, probe);
    }

    private static List<string> DrawnTexts(Engine engine)
    {
        var painter = new RecordingPainter();
        engine.Ui.Draw(painter);
        return painter.Calls.Where(call => call.StartsWith("text", StringComparison.Ordinal)).ToList();
    }

    /// <summary>
    /// At the bottom the offset is 28000 - 300 = 27700, or 692.5 rows, so row 692 shows its lower
    /// half and counts as in view.
    /// </summary>
    [Theory]
    [InlineData(1f, 0, 7)]
    [InlineData(0f, 692, 699)]
    public void TestOnlyTheRowsInTheViewportAreLaidOutAndDrawn(float position, int first, int last)
    {
        var (engine, scroll, list, _) = Fixture();
        engine.Frames();

        // No frame runs after this, so the row query and the drawing must both pick up the new
        // position themselves.
        scroll.VerticalNormalizedPosition = position;

        Assert.Equal(rows * 40, scroll.Content!.Size.Y, 3);
        Assert.Equal(Enumerable.Range(first, last - first + 1).Select(i => $"row{i}"), list.RowsInView().Select(row => row.Name));
        var texts = DrawnTexts(engine);
        Assert.Equal(last - first + 1, texts.Count);
        Assert.StartsWith($"text \"Row {first}\"", texts[0], StringComparison.Ordinal);
    }

    [Fact]
    public void TestAClickReachesTheRowShownUnderThePointerAfterScrolling()
    {
        var (engine, scroll, list, probe) = Fixture();
        engine.Frames();
        scroll.VerticalNormalizedPosition = 0.5f;
        // Halfway, the offset 13850 cuts through row 346; index 1 is row 347, which lies wholly in
        // view.
        var shown = list.RowsInView()[1];

        var point = shown.Centre();
        engine.Click(point);

        Assert.Equal(new[] { "first" }, probe.Calls);
        // Every row's button reports the same "first", so only this check tells which row was hit.
        // The topmost hit is the label, hence the step to its parent.
        Assert.Same(shown, engine.Ui.HitTestAll(engine.Screen.FromWindow(point))[0].Node.Parent);
    }

    /// <summary>Inactive rows take no slot, and a list that shrinks while scrolled far down shows its rows again.</summary>
    [Fact]
    public void TestInactiveRowsTakeNoSlotAndAShrunkListScrollsBackIntoView()
    {
        var (engine, scroll, list, _) = Fixture();
        engine.Frames();
        scroll.VerticalNormalizedPosition = 0;
        var content = scroll.Content!.Node;
        for (int i = 0; i < rows; i++) content.Children[i].SetActive(i % 100 == 0);

        // The stale offset of 27700 is corrected in these frames: seven rows of 40 make 280, less
        // than the 300 viewport, so the offset must return to 0.
        engine.Frames();

        Assert.Equal(280, scroll.Content.Size.Y, 3);
        Assert.Equal(0, scroll.Content.AnchoredPosition.Y, 3);
        Assert.Equal(new[] { "row0", "row100", "row200", "row300", "row400", "row500", "row600" }, list.RowsInView().Select(row => row.Name));
        Assert.Equal(7, DrawnTexts(engine).Count);
    }
}
