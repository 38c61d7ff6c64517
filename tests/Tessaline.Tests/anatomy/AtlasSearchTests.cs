using Tessaline.Anatomy;
using Tessaline.Cameras;
using Tessaline.Platform.Input;
using Tessaline.Platform.Testing;
using Tessaline.Platform.UI;
using Tessaline.Scenes;

namespace Tessaline.Tests.Anatomy;

/// <summary>The search panel of the atlas, over the male body's hundreds of structures.</summary>
public sealed class AtlasSearchTests : IDisposable
{
    private readonly HeadlessHarness harness = AtlasCache.Open();

    public AtlasSearchTests()
    {
        harness.Click(ViewsPanel.MALE_VIEW);
        Waits.LetGlideEnd(harness);
    }

    public void Dispose() => harness.Dispose();

    private bo List => harness.Get<bo>(bo.NODE);

    private ScrollRect Scroll => harness.Get<search_>("Canvas").myScrollRect!;

    private string[] Shown() => List.items.Where(item => item.ActiveSelf).Select(item => item.GetComponentInChildren<Label>()!.Text).ToArray();

    private void OpenPanel()
    {
        harness.Click(SearchPanel.BUTTON);
        Waits.LetPanelsSlide(harness);
    }

    /// <summary>Opened again after a search scrolled far down, the panel lists every structure in view from the top.</summary>
    [Fact]
    public void TestOpeningAgainListsEveryStructureFromTheTop()
    {
        OpenPanel();
        Scroll.VerticalNormalizedPosition = 0;
        harness.Frames();
        Assert.DoesNotContain(List.items[0], harness.Get<VirtualList>(SearchPanel.LIST).RowsInView());
        harness.Click(SearchPanel.CLOSE);
        Waits.LetPanelsSlide(harness);

        OpenPanel();

        var brain = harness.Get<kmain>("Game").Brain.Select(node => node.Name).ToArray();
        Assert.True(brain.Length > 400, $"{brain.Length} structures in view");
        Assert.Equal(brain, Shown());
        Assert.Equal(1, Scroll.VerticalNormalizedPosition, 4);
        Assert.Contains(List.items[0], harness.Get<VirtualList>(SearchPanel.LIST).RowsInView());
    }

    /// <summary>"Bic" brings the biceps to the top; Enter picks the first, which the camera glides to as the panel closes.</summary>
    [Fact]
    public void TestTypingBicAndEnterSelectsTheFirstBicepsAndGlides()
    {
        OpenPanel();
        harness.Engine.Input.QueueText("bic");
        harness.Frames();

        var shown = Shown();
        Assert.NotEmpty(shown);
        Assert.All(shown, name => Assert.StartsWith("Bic", name, StringComparison.Ordinal));
        Assert.Contains("Biceps brachii (left)", shown);

        harness.Engine.Input.QueueKey(Key.Enter);
        harness.Frames();

        Assert.Equal(shown[0], harness.Get<kmain>("Game").objectname);
        Assert.Equal(shown[0], harness.LabelText("Objectname"));
        Assert.True(harness.Get<SmoothOrbitViewchanger>(shown[0]).moving);
        Assert.False(harness.Get<search_>("Canvas").clicked);
    }

    /// <summary>While one structure is isolated the list still names the others, which are out of view: picking one selects nothing and closes the panel.</summary>
    [Fact]
    public void TestPickingAStructureOutOfViewOnlyClosesThePanel()
    {
        harness.TapNode("Biceps brachii (left)");
        Waits.LetDoubleTapWindowClose(harness);
        harness.Click("Isolate");
        Waits.LetGlideEnd(harness);
        OpenPanel();
        harness.Engine.Input.QueueText("Tric");
        harness.Frames();
        string named = Shown()[0];
        Assert.Null(harness.Scene.Find(named));

        harness.Click(SearchPanel.Item(0));
        Waits.LetPanelsSlide(harness);

        Assert.False(harness.Get<search_>("Canvas").clicked);
        Assert.NotEqual(named, harness.Get<kmain>("Game").objectname);
        Assert.Null(harness.Scene.Find(named));
    }
}
