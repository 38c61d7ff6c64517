/*
 * Builds a scene with one fully wired ScrollSnapRect, so that paging can be tested without the
 * rest of the application. Open registers Build under a scene name and starts a harness there;
 * tests then find the pager, arrows, dots and labels by the node names given in Build, which
 * therefore must not change alone. PositionOf computes where a page should stand without asking
 * the pager, and ContentX reads where the content really stands, so the two can be compared. The
 * colour and textures are shared instances that tests compare with what is shown.
 */
using System.Numerics;
using Tessaline.Detail;
using Tessaline.Platform.Mathematics;
using Tessaline.Platform.Rendering;
using Tessaline.Platform.Scenes;
using Tessaline.Platform.Testing;
using Tessaline.Platform.UI;
using Tessaline.Shell;

namespace Tessaline.Tests.Shell;

/// <summary>
/// A page viewer alone on a canvas of the window's size: a horizontal scroll view 400 by 200 in the window's middle
/// (x 440 to 840), a page of the same size a child, the arrows, a dot an indicator and the speech icons.
/// </summary>
public static class PagerStage
{
    /// <summary>
    /// Width of the view and of each page, in canvas units. The drag distances in the tests are
    /// chosen against it: half a page is 200.
    /// </summary>
    public const float PAGE = 400;
    public static readonly Colour Tint = new(0.2f, 0.4f, 0.6f);
    /// <summary>
    /// The two textures differ in size as well as in name, so a dot's size tells which of them it
    /// was fitted to.
    /// </summary>
    public static readonly Texture Dot = new("dot", 2, 2);
    public static readonly Texture CurrentDot = new("current dot", 4, 4);

    /// <param name="bothWays">The scroll view scrolls vertically too, which leaves the direction unclear.</param>
    public static HeadlessHarness Open(int pages = 6, int dots = 6, int startingPage = 0, bool bothWays = false) =>
        new(new SceneRegistry().Register("pager", scene => Build(scene, pages, dots, startingPage, bothWays)), "pager");

    public static ScrollSnapRect Pager(HeadlessHarness harness) => harness.Get<ScrollSnapRect>("Pages");

    /// <summary>The content's position, along the paging direction, that shows page <paramref name="page"/>.</summary>
    public static float PositionOf(int page, int pages = 6) => (pages - 1) * PAGE / 2 - page * PAGE;

    /// <summary>
    /// Comparable with PositionOf: with six pages the content stands at 1000 for page 0, at 600 for
    /// page 1 and at -1000 for page 5.
    /// </summary>
    public static float ContentX(HeadlessHarness harness) => harness.Get<RectTransform>("Pages content").AnchoredPosition.X;

    /// <summary>
    /// Nodes come first and the pager last, because the pager's fields take references to nearly
    /// everything created before it.
    /// </summary>
    private static void Build(Scene scene, int pages, int dots, int startingPage, bool bothWays)
    {
        var canvas = scene.Add(new Node("Canvas", new Canvas { ScaleWithScreen = false }, new RectTransform().Stretch()));
        var viewer = canvas.Add(new Node("Pages", new RectTransform { SizeDelta = new Vector2(PAGE, 200) }, new Image()));
        // No width is set here: the pager is expected to widen the content to the number of pages
        // times PAGE.
        var content = viewer.Add(new Node("Pages content", new RectTransform { AnchorMin = new Vector2(0.5f, 0), AnchorMax = new Vector2(0.5f, 1) }));
        for (int i = 0; i < pages; i++)
        {
            // All pages start on top of each other at the content's centre; spreading them out is
            // the pager's work. The zero height delta makes each as tall as the content.
            content.Add(new Node($"Page {i}", new RectTransform { AnchorMin = new Vector2(0.5f, 0), AnchorMax = new Vector2(0.5f, 1), SizeDelta = new Vector2(PAGE, 0) }));
        }
        // Without inertia the content does not coast after a release, so any later movement comes
        // from the pager's glide.
        var scroll = viewer.Attach(new ScrollRect
        {
            Content = content.GetComponent<RectTransform>(), Horizontal = true, Vertical = bothWays, Inertia = false,
        });
        // Clear of the pages, so that drags reach the scroll view.
        var icons = canvas.Add(new Node("Dots", new RectTransform { AnchorMin = Vector2.Zero, AnchorMax = Vector2.Zero }));
        // The number of dots is independent of the number of pages, which lets a test build a
        // mismatch. Dots start without a sprite, so a null sprite later means that the pager left
        // them alone.
        for (int i = 0; i < dots; i++) icons.Add(new Node($"Dot {i}", new RectTransform(), new Image { RaycastTarget = false }));
        // The view is 50 high and its text 400, so the description has room to scroll.
        var description = canvas.Add(new Node("Description view", new RectTransform { AnchorMin = Vector2.Zero, AnchorMax = Vector2.Zero, Pivot = Vector2.Zero, SizeDelta = new Vector2(200, 50) }));
        var text = description.Add(new Node("Description", new RectTransform { AnchorMin = new Vector2(0, 1), AnchorMax = Vector2.One, Pivot = new Vector2(0.5f, 1), SizeDelta = new Vector2(0, 400) }, new Label("")));
        // One node carries both the icon's image and the speech reader; tests look up both under
        // the pager's own constant.
        var speech = canvas.Add(new Node(ScrollSnapRect.SPEECH_NODE, new RectTransform { AnchorMin = Vector2.Zero, AnchorMax = Vector2.Zero, SizeDelta = new Vector2(10, 10) }, new Image()));
        speech.Attach(new tts_forscroll { Audioicon1 = speech, Audioiobj = speech, contant = text });
        var nameIcon = canvas.Add(new Node("Name icon", new RectTransform { AnchorMin = Vector2.Zero, AnchorMax = Vector2.Zero, SizeDelta = new Vector2(10, 10) }, new Image()));
        // The starting page is passed on unchecked, so a test can give one beyond the end and
        // watch it being clamped. Names and descriptions are made one for each page, which keeps
        // every page index valid in both arrays.
        viewer.Attach(new ScrollSnapRect
        {
            startingPage = startingPage,
            prevButton = canvas.Add(new Node("Previous", new RectTransform { AnchorMin = Vector2.Zero, AnchorMax = Vector2.Zero }, new Image(), new Button())),
            nextButton = canvas.Add(new Node("Next", new RectTransform { AnchorMin = Vector2.One, AnchorMax = Vector2.One }, new Image(), new Button())),
            prevButtonTem = canvas.Add(new Node("Previous arrow")),
            nextButtonTem = canvas.Add(new Node("Next arrow")),
            unselectedPage = Dot,
            selectedPage = CurrentDot,
            pageSelectionIcons = icons,
            Audioicon = speech,
            audic = nameIcon,
            oname = Enumerable.Range(0, pages).Select(i => $"Name {i}").ToArray(),
            info = Enumerable.Range(0, pages).Select(i => $"About page {i}").ToArray(),
            objname = canvas.Add(new Node("Page name", new RectTransform { AnchorMin = Vector2.Zero, AnchorMax = Vector2.Zero }, new Label("") { RaycastTarget = false })).GetComponent<Label>(),
            infoname = text.GetComponent<Label>(),
            colorsel = Tint,
            myScrollRect = description.Attach(new ScrollRect { Content = text.GetComponent<RectTransform>() }),
        });
    }
}
