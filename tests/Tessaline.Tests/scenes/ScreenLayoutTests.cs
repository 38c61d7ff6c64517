/*
 * Drives a headless atlas through taps and clicks at several window sizes and measures the
 * rectangles of what is then shown. A test resizes the window first, then alternates actions with
 * waits, so that panels are mostly measured at rest. Check gathers the outermost drawing nodes
 * through Pieces, compares them with the window and with one another, then hands each to
 * AssertWordsFit and AssertHeld for what lies inside it. The test framework builds a new instance,
 * and so opens a new atlas, for each row of data, so panels left open by one row do not reach the
 * next.
 */
using System.Numerics;
using Tessaline.Platform.Hosting;
using Tessaline.Platform.Imaging;
using Tessaline.Platform.Scenes;
using Tessaline.Platform.Services;
using Tessaline.Platform.Testing;
using Tessaline.Platform.UI;
using Tessaline.Scenes;

namespace Tessaline.Tests.Scenes;

/// <summary>
/// The atlas's screen at the window sizes a desktop meets: in every state a user reaches from the start (a
/// structure chosen, its description open, either side menu open, the search panel open, drawing with its tools,
/// each help page, the exit and share panels), nothing shown leaves the window, no two shown pieces of the screen
/// overlap, and no label's words run past its rectangle.
/// </summary>
public sealed class ScreenLayoutTests : IDisposable
{
    /// <summary>
    /// Tolerance in window pixels for the layout comparisons, so that fractions left by scaling do
    /// not fail a test. An overlap 0.5 wide passes; one 0.6 wide and 20 high fails.
    /// </summary>
    private const float pixel = 0.5f;

    private readonly HeadlessHarness harness = AtlasCache.Open();

    public void Dispose() => harness.Dispose();

    [Theory]
    [InlineData(1024, 600)]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    [InlineData(2560, 1440)]
    [InlineData(800, 1280)]
    public void TestEveryStateLaysOutInsideTheWindowWithoutOverlapsOrClippedWords(int width, int height)
    {
        // Check reads its bounds back from the engine's screen, so this call sets both the layout
        // and the limits it is held to.
        harness.Engine.Screen.Resize(width, height);
        Check("at the start");
        OpenEachMenu("at the start");

        harness.TapNode("Biceps brachii (left)");
        Waits.LetPanelsSlide(harness);
        Check("with a structure chosen");

        harness.Click("Description button");
        Waits.LetPanelsSlide(harness);
        Check("with its description open");
        OpenEachMenu("with a structure chosen");

        harness.Click(ViewsPanel.MALE_VIEW);
        // Changing the view moves the camera, so the wait here is for the glide and not for a
        // panel.
        Waits.LetGlideEnd(harness);
        harness.Click(SearchPanel.BUTTON);
        Waits.LetPanelsSlide(harness);
        // Without this, a click that failed to open the search would let the next check pass on
        // the plain screen.
        Assert.True(harness.Get<Tessaline.Anatomy.search_>("Canvas").clicked);
        Check("with the search panel open");
        // Queued text takes effect only when a frame runs. In a name such as "Biceps brachii
        // (left)" the word typed is not the first, which is the case meant here.
        harness.Engine.Input.QueueText("left");
        harness.Frames();
        Check("with the search panel showing names found by a later word");
    }

    [Theory]
    [InlineData(1024, 600)]
    [InlineData(1280, 720)]
    [InlineData(800, 1280)]
    public void TestDrawingWithItsToolsLaysOutInsideTheWindowWithoutOverlapsOrClippedWords(int width, int height)
    {
        harness.Engine.Screen.Resize(width, height);
        harness.Click("Views button");
        Waits.LetPanelsSlide(harness);
        harness.Click(DrawingPanel.BUTTON);
        Waits.LetPanelsSlide(harness);
        // Proves that drawing is on before the layout is judged; the check alone could not tell.
        Assert.True(harness.Get<Tessaline.Cameras.OnScreenDrawing>("Main Camera").canwrite);
        Check("while drawing");
        harness.Click(DrawingPanel.TOOLS_BUTTON);
        Check("while drawing, with the tools shown");
    }

    [Theory]
    [InlineData(1024, 600)]
    [InlineData(1280, 720)]
    [InlineData(800, 1280)]
    public void TestTheLanguagePanelAndEveryLanguageLayOutInsideTheWindowWithoutOverlapsOrClippedWords(int width, int height)
    {
        harness.Engine.Screen.Resize(width, height);
        harness.Click("Views button");
        harness.TapNode("Biceps brachii (left)");
        Waits.LetPanelsSlide(harness);
        harness.Click("Description button");
        // The same node names are clicked in every pass although the options have changed language
        // meanwhile, so those names must not depend on the language.
        foreach (var (button, _) in LanguagePanel.LANGUAGES)
        {
            harness.Click("Menu button");
            Waits.LetPanelsSlide(harness);
            harness.Click(MainScreen.LANGUAGE_ENTRY);
            Waits.LetPanelsSlide(harness);
            Check("with the language panel open");
            harness.Click(button);
            Waits.LetPanelsSlide(harness);
            Check($"with the options in {button}");
        }
    }

    [Theory]
    [InlineData(1024, 600)]
    [InlineData(1280, 720)]
    [InlineData(2560, 1440)]
    [InlineData(800, 1280)]
    public void TestTheExitPanelCoversTheWholeWindowAndItsDialogLaysOutWithoutOverlapsOrClippedWords(int width, int height)
    {
        harness.Engine.Screen.Resize(width, height);
        harness.Click("Menu button");
        Waits.LetPanelsSlide(harness);
        harness.Click("Exit entry");
        harness.Frames();

        // Check fails only on what sticks out, so a cover that is too small would pass it. Here
        // the cover must reach all four edges, to within the tolerance.
        var cover = RectOf(harness.Node(ExitPanel.NAME));
        Assert.True(cover.X <= pixel && cover.Y <= pixel && cover.Right >= width - pixel && cover.Bottom >= height - pixel, $"the cover {cover}");
        var dialog = harness.Node(ExitPanel.DIALOG);
        // The dialog is the root because the cover lies over the whole screen and would count as
        // overlapping everything behind it.
        Check("with the exit panel open", dialog);
        // Check starts at the dialog's children and never measures what they hold against the
        // dialog itself; this call does, down through all of them.
        AssertHeld(dialog, RectOf(dialog), "with the exit panel open", new PixelRect(0, 0, width, height));
    }

    [Theory]
    [InlineData(1024, 600)]
    [InlineData(1280, 720)]
    [InlineData(800, 1280)]
    public void TestTheSharePanelOnAPictureAndOnTheRecommendationLaysOutInsideTheWindowWithoutOverlapsOrClippedWords(int width, int height)
    {
        harness.Engine.Screen.Resize(width, height);
        ((HeadlessRenderer)harness.Engine.Renderer).Picture = () => new RgbaImage(width, height);
        harness.Click("Views button");
        Waits.LetPanelsSlide(harness);
        harness.Click(SharePanel.BUTTON);
        Waits.LetPanelsSlide(harness);
        Check("with the share panel open on a picture");
        ((RecordingShare)harness.Engine.Services.Share).Failure = "Cannot copy the picture: xclip is not installed";
        // The failure is set before the copy, so that the panel has a long message to fit in.
        harness.Click("Share copy");
        Check("with the share panel telling what went wrong");
        harness.Click("Share recommend");
        Waits.LetPanelsSlide(harness);
        Check("with the share panel open on the recommendation");
    }

    [Theory]
    [InlineData(1024, 600)]
    [InlineData(1280, 720)]
    [InlineData(800, 1280)]
    public void TestEveryHelpPageLaysOutInsideTheWindowWithoutOverlapsOrClippedWords(int width, int height)
    {
        harness.Engine.Screen.Resize(width, height);
        harness.Click("Views button");
        harness.TapNode("Biceps brachii (left)");
        Waits.LetPanelsSlide(harness);
        harness.Click(HelpPanel.BUTTON);
        Waits.LetPanelsSlide(harness);
        // Each page is checked before the click on next, so page 1 is the one the panel opened on.
        // The click after the last page has no check behind it.
        for (int page = 1; page <= HelpPanel.PAGES_TEXT.Length; page++)
        {
            Check($"with the help panel on page {page}");
            harness.Click(HelpPanel.NEXT);
            Waits.LetPanelsSlide(harness);
        }
    }

    [Theory]
    [InlineData(1024, 600)]
    [InlineData(1280, 720)]
    [InlineData(800, 1280)]
    public void TestTheQuizPanelItsBarAndItsSummaryLayOutInsideTheWindowWithoutOverlapsOrClippedWords(int width, int height)
    {
        harness.Engine.Screen.Resize(width, height);
        harness.Click(ViewsPanel.MALE_VIEW);
        Waits.LetGlideEnd(harness);
        OpenQuiz();
        Check("with the quiz panel open");
        harness.Click("Quiz close");
        harness.TapNode("Flexor digitorum superficialis (left)");
        // Waits until a later tap can no longer pair with this one, so the quiz opens on a settled
        // single tap.
        Waits.LetDoubleTapWindowClose(harness);
        OpenQuiz();
        Check("with the quiz panel open on a selection's region and system");
        harness.Click(QuizPanel.LONG_ROUND);
        harness.Click(QuizPanel.START);
        harness.Frames();
        var round = harness.Get<Tessaline.Study.QuizRound>(QuizPanel.BAR);
        // The longest name a round of the whole body can ask.
        round.prompt!.Text = harness.Get<Tessaline.Anatomy.kmain>("Game").Brain.Select(node => node.Name).MaxBy(name => name.Length)!;
        // The prompt was replaced by hand above; a frame must run before its layout is measured.
        harness.Frames();
        Check("while a round asks");
        // Counts every question as missed, which gives the summary its longest list. ToList makes
        // a separate list, so changes to one do not touch the other.
        round.missed = round.questions.ToList();
        harness.Click("Quiz end");
        Waits.LetPanelsSlide(harness);
        Check("with the summary of a round open");
        harness.Click("Quiz summary close");
        OpenQuiz();
        harness.Click(QuizPanel.NAME_IT);
        harness.Click(QuizPanel.START);
        Waits.LetGlideEnd(harness);
        Check("while a round offers names");
    }

    /// <summary>
    /// The quiz is reached through the side menu each time. The entry can be clicked only once the
    /// menu has slid in, hence a wait after each click.
    /// </summary>
    private void OpenQuiz()
    {
        harness.Click("Menu button");
        Waits.LetPanelsSlide(harness);
        harness.Click(QuizPanel.ENTRY + " entry");
        Waits.LetPanelsSlide(harness);
    }

    /// <summary>
    /// The second click on the same button closes the menu again, so the two menus are measured one
    /// at a time and the caller gets its screen back.
    /// </summary>
    private void OpenEachMenu(string state)
    {
        foreach (var menu in new[] { "Menu button", "Layers button" })
        {
            harness.Click(menu);
            Waits.LetPanelsSlide(harness);
            Check($"{state}, with the menu of the {menu} open");
            harness.Click(menu);
            Waits.LetPanelsSlide(harness);
        }
    }

    /// <summary>Checks the pieces of the screen under <paramref name="root"/> ("Canvas" unless given).</summary>
    private void Check(string state, Node? root = null)
    {
        var window = new PixelRect(0, 0, harness.Engine.Screen.Width, harness.Engine.Screen.Height);
        var pieces = new List<Node>();
        // Only the root's children are considered, never the root's own picture. Pieces does not
        // test whether the node it is given is active, so that is done here.
        foreach (var child in (root ?? harness.Node("Canvas")).Children.Where(child => child.ActiveSelf)) Pieces(child, window, pieces);
        // With no pieces all the loops below would pass without measuring anything.
        Assert.NotEmpty(pieces);
        foreach (var piece in pieces)
        {
            var rect = RectOf(piece);
            Assert.True(rect.X >= -pixel && rect.Y >= -pixel && rect.Right <= window.Right + pixel && rect.Bottom <= window.Bottom + pixel,
                $"{state} at {window.Width}x{window.Height}: \"{piece.Name}\" {rect} leaves the window");
        }
        for (int i = 0; i < pieces.Count; i++)
        {
            // Starting after i compares each pair once and never a piece with itself.
            for (int j = i + 1; j < pieces.Count; j++)
            {
                var overlap = RectOf(pieces[i]).Intersect(RectOf(pieces[j]));
                // Pieces overlap only when they share more than the tolerance in both directions:
                // neighbours sharing 0.3 by 200 pass, 2 by 200 fail.
                Assert.True(overlap.Width <= pixel || overlap.Height <= pixel,
                    $"{state} at {window.Width}x{window.Height}: \"{pieces[i].Name}\" and \"{pieces[j].Name}\" overlap by {overlap}");
            }
        }
        foreach (var piece in pieces)
        {
            AssertWordsFit(piece, state, window);
            AssertHeld(piece, RectOf(piece), state, window);
        }
    }

    /// <summary>Fails when something drawn under <paramref name="node"/> sticks out of its piece's rectangle.</summary>
    private static void AssertHeld(Node node, PixelRect piece, string state, PixelRect window)
    {
        // What a scroll view holds may be larger than the view, so nothing below it is measured.
        if (node.GetComponent<ScrollRect>() is not null) return;
        foreach (var child in node.Children.Where(child => child.ActiveSelf))
        {
            if (Draws(child))
            {
                var rect = RectOf(child);
                Assert.True(rect.X >= piece.X - pixel && rect.Y >= piece.Y - pixel && rect.Right <= piece.Right + pixel && rect.Bottom <= piece.Bottom + pixel,
                    $"{state} at {window.Width}x{window.Height}: \"{child.Name}\" {rect} sticks out of its panel {piece}");
            }
            // The same outer rectangle is handed down, so a deep node is held to the piece and not
            // to its direct parent. Nodes that draw nothing are passed through as well.
            AssertHeld(child, piece, state, window);
        }
    }

    /// <summary>
    /// The shown pieces of the screen under <paramref name="node"/>: the nearest nodes that draw something (a
    /// picture, a fill or words) and lie at least partly in the window with some opacity; what they hold is theirs.
    /// </summary>
    private static void Pieces(Node node, PixelRect window, List<Node> pieces)
    {
        // A group with no opacity hides all below it, though its nodes stay active. A disabled
        // group, or none, hides nothing.
        if (node.GetComponent<CanvasGroup>() is { Enabled: true, Alpha: <= 0f }) return;
        if (node.GetComponent<RectTransform>() is { } rect && Draws(node))
        {
            var seen = rect.Rect.Intersect(window);
            // A panel resting outside the window is no piece. One with 20 pixels still showing is,
            // and Check then fails it for leaving the window.
            if (seen.Width > pixel && seen.Height > pixel) pieces.Add(node);
            // Returns even when the node was not added, so the contents of a panel outside the
            // window are not taken for pieces of their own.
            return;
        }
        foreach (var child in node.Children)
        {
            if (child.ActiveSelf) Pieces(child, window, pieces);
        }
    }

    /// <summary>
    /// An empty label draws nothing, but another enabled graphic on the same node still counts.
    /// </summary>
    private static bool Draws(Node node) => node.GetComponents<Graphic>().Any(graphic => graphic.Enabled && graphic is not Label { Text.Length: 0 });

    /// <summary>
    /// The node must have a RectTransform, or this throws. Pieces lets in only nodes that have one.
    /// </summary>
    private static PixelRect RectOf(Node node) => node.GetComponent<RectTransform>()!.Rect;

    private void AssertWordsFit(Node piece, string state, PixelRect window)
    {
        var measure = harness.Engine.Ui.TextMeasure;
        foreach (var label in Labels(piece))
        {
            var rect = RectOf(label.Node);
            // The rectangle is in window pixels, so the font size is scaled to match: size 20 at
            // scale 1.5 is measured as 30.
            float size = label.Size * label.Node.GetComponent<RectTransform>()!.Scale;
            // A label that does not wrap gets unlimited width, so words that are too long show up
            // in the widest line instead of being broken.
            var lines = TextWrap.Lines(label.Text, measure, label.Font, size, label.Wrap ? rect.Width : float.PositiveInfinity);
            float widest = lines.Max(line => measure.Measure(line, label.Font, size).X);
            // Every line counts as high as a space: three lines of 24 need 72.
            float height = lines.Count * measure.Measure(" ", label.Font, size).Y;
            Assert.True(widest <= rect.Width + pixel && height <= rect.Height + pixel,
                $"{state} at {window.Width}x{window.Height}: \"{label.Text}\" needs {widest}x{height} in \"{label.Node.Name}\" {rect}");
        }
    }

    /// <summary>The labels with words under <paramref name="node"/>, leaving out what a scroll view scrolls.</summary>
    private static IEnumerable<Label> Labels(Node node)
    {
        if (!node.ActiveSelf) yield break;
        if (node.GetComponent<Label>() is { Enabled: true, Text.Length: > 0 } label) yield return label;
        // A label on the scroll view's own node has been returned by now; only the scrolled
        // content is left out.
        if (node.GetComponent<ScrollRect>() is not null) yield break;
        foreach (var child in node.Children)
        {
            foreach (var inner in Labels(child)) yield return inner;
        }
    }
}
