using System.Numerics;
using Tessaline.Detail;
using Tessaline.Platform.Input;
using Tessaline.Platform.Mathematics;
using Tessaline.Platform.Rendering;
using Tessaline.Platform.Scenes;
using Tessaline.Platform.UI;

namespace Tessaline.Shell;

/// <summary>
/// The page viewer on a scroll view: its content's children are whole pages, and a drag ends on one of them, a
/// quick short swipe moving on by one. Each page has a name and a description shown in two labels; every page
/// change silences speech.
/// </summary>
// Optional: the reader sits in the viewer's own panel, which is closed at the start.
[LooksUp(SPEECH_NODE, typeof(tts_forscroll), Optional = true)]
public sealed class ScrollSnapRect : Component
{
    /// <summary>The node whose reader the viewer switches off on each page change.</summary>
    public const string SPEECH_NODE = "audio121";

    public int startingPage;

    /// <summary>A drag shorter than this many seconds counts as a fast swipe.</summary>
    public float fastSwipeThresholdTime = 0.3f;

    /// <summary>A fast swipe must move more than this many canvas units.</summary>
    public int fastSwipeThresholdDistance = 100;

    /// <summary>Speed of the glide to the target page.</summary>
    public float decelerationRate = 10f;

    public Node? prevButton;
    public Node? nextButton;

    /// <summary>Indicator pictures for the other pages and for the current one.</summary>
    public Texture? unselectedPage;
    public Texture? selectedPage;

    /// <summary>Holds one indicator image a page.</summary>
    public Node? pageSelectionIcons;

    /// <summary>The visible back and forward arrows.</summary>
    public Node? prevButtonTem;
    public Node? nextButtonTem;

    /// <summary>The viewer's two speech icons.</summary>
    public Node? Audioicon;
    public Node? audic;

    /// <summary>Each page's name and description.</summary>
    public string[] oname = Array.Empty<string>();
    public string[] info = Array.Empty<string>();

    public Label? objname;
    public Label? infoname;

    /// <summary>The tint both speech icons take on a page change.</summary>
    public Colour colorsel = Colour.White;

    /// <summary>The scroll view of the description text.</summary>
    public ScrollRect? myScrollRect;

    public int _pageCount;
    public int _currentPage;
    public List<Vector2> _pagePositions = new();

    private int _fastSwipeThresholdMaxLimit;
    private ScrollRect? _scrollRectComponent;
    private RectTransform? _scrollRectRect;
    private RectTransform? _container;
    private bool _horizontal;
    private bool _lerp;
    private Vector2 _lerpTo;
    private bool _dragging;
    private double _timeStamp;
    private Vector2 _startPosition;
    private bool _showPageSelection;
    private int _previousPageSelectionIndex = -1;
    private Image?[] _pageSelectionImages = Array.Empty<Image?>();

    /// <summary>True while the content glides to a page.</summary>
    public bool Gliding => _lerp;

    /// <inheritdoc />
    protected override void Start()
    {
        _scrollRectComponent = Get<ScrollRect>(Node);
        _scrollRectRect = Get<RectTransform>(Node);
        _container = _scrollRectComponent.Content!;
        _pageCount = _container.Node.Children.Count;
        _horizontal = Direction();
        prevButton?.SetActive(true);
        _lerp = false;
        SetPagePositions();
        SetPage(startingPage);
        InitPageSelection();
        // The page the jump landed on: a starting page past the end would index no dot.
        SetPageSelection(_currentPage);
        ShowPageTexts();
        nextButton?.GetComponent<Button>()?.Bind(Node, nameof(ScrollSnapRect), nameof(NextScreen));
        prevButton?.GetComponent<Button>()?.Bind(Node, nameof(ScrollSnapRect), nameof(PreviousScreen));
        _scrollRectComponent.BeginDragged += OnBeginDrag;
        _scrollRectComponent.Dragged += OnDrag;
        _scrollRectComponent.EndDragged += OnEndDrag;
    }

    private bool Direction()
    {
        var scroll = _scrollRectComponent!;
        if (scroll.Horizontal && !scroll.Vertical) return true;
        if (!scroll.Horizontal && scroll.Vertical) return false;
        Log.Warn("Confusing setting of horizontal/vertical direction. Default set to horizontal.");
        return true;
    }

    /// <inheritdoc />
    protected override void Update()
    {
        // With a keyboard, the arrow keys are the page buttons.
        if (Input.GetKeyDown(Key.Right)) NextScreen();
        if (Input.GetKeyDown(Key.Left)) PreviousScreen();
        if (!_lerp) return;
        float t = MathF.Min(decelerationRate * Time.DeltaTime, 1f);
        _container!.AnchoredPosition = Vector2.Lerp(_container.AnchoredPosition, _lerpTo, t);
        if (Vector2.DistanceSquared(_container.AnchoredPosition, _lerpTo) < 0.25f)
        {
            _container.AnchoredPosition = _lerpTo;
            _lerp = false;
            _scrollRectComponent!.Velocity = Vector2.Zero;
        }
        if (_showPageSelection) SetPageSelection(GetNearestPage());
        ShowPageTexts();
        trareset();
    }

    /// <summary>Glides one page forward; on the last page, back onto it.</summary>
    public void NextScreen() => LerpToPage(_currentPage + 1);

    /// <summary>Glides one page back; on the first page, back onto it.</summary>
    public void PreviousScreen() => LerpToPage(_currentPage - 1);

    /// <summary>Scrolls the description to its top.</summary>
    public void trareset() => myScrollRect!.VerticalNormalizedPosition = 1;

    private void SetPagePositions()
    {
        var viewSize = _scrollRectRect!.Size;
        int pageSize = (int)(_horizontal ? viewSize.X : viewSize.Y);
        int containerSize = pageSize * _pageCount;
        _fastSwipeThresholdMaxLimit = pageSize;
        _container!.SizeDelta = _horizontal ? new Vector2(containerSize, 0) : new Vector2(0, containerSize);
        _container.AnchoredPosition = _horizontal ? new Vector2(containerSize / 2, 0) : new Vector2(0, containerSize / 2);
        _pagePositions.Clear();
        for (int i = 0; i < _pageCount; i++)
        {
            var child = _container.Node.Children[i].GetComponent<RectTransform>()!;
            int along = i * pageSize - containerSize / 2 + pageSize / 2;
            child.AnchoredPosition = _horizontal ? new Vector2(along, 0) : new Vector2(0, -along);
            _pagePositions.Add(-child.AnchoredPosition);
        }
    }

    private void SetPage(int page)
    {
        page = Math.Clamp(page, 0, _pageCount - 1);
        _container!.AnchoredPosition = _pagePositions[page];
        _currentPage = page;
    }

    private void LerpToPage(int page)
    {
        page = Math.Clamp(page, 0, _pageCount - 1);
        _lerpTo = _pagePositions[page];
        _lerp = true;
        _currentPage = page;
        Get<Image>(Audioicon).Colour = colorsel;
        Engine.Services.Speech.Stop();
        // On the last page, however many there are: a fixed index would leave the arrow up on a shorter set.
        nextButtonTem!.SetActive(page != _pageCount - 1);
        prevButtonTem!.SetActive(page != 0);
        Find<tts_forscroll>(SPEECH_NODE).Audio_speak = false;
        Get<Image>(audic).Colour = colorsel;
        Engine.Services.Speech.Stop();
    }

    private void InitPageSelection()
    {
        _showPageSelection = unselectedPage is not null && selectedPage is not null;
        if (!_showPageSelection) return;
        if (pageSelectionIcons is null || pageSelectionIcons.Children.Count != _pageCount)
        {
            Log.Warn("Different count of pages and selection icons - will not show page selection");
            _showPageSelection = false;
            return;
        }
        _pageSelectionImages = new Image?[_pageCount];
        for (int i = 0; i < _pageCount; i++)
        {
            _pageSelectionImages[i] = pageSelectionIcons.Children[i].GetComponent<Image>();
            if (_pageSelectionImages[i] is null) Log.Warn("Page selection icon at position " + i + " is missing Image component");
        }
        _previousPageSelectionIndex = -1;
    }

    private void SetPageSelection(int page)
    {
        if (!_showPageSelection || _previousPageSelectionIndex == page) return;
        if (_previousPageSelectionIndex >= 0) Show(_pageSelectionImages[_previousPageSelectionIndex], unselectedPage!);
        Show(_pageSelectionImages[page], selectedPage!);
        _previousPageSelectionIndex = page;
    }

    private static void Show(Image? icon, Texture picture)
    {
        if (icon is null) return;
        icon.Sprite = picture;
        icon.SetNativeSize();
    }

    private void ShowPageTexts()
    {
        objname!.Text = oname[_currentPage];
        infoname!.Text = info[_currentPage];
    }

    private int GetNearestPage()
    {
        var position = _container!.AnchoredPosition;
        int nearest = _currentPage;
        float best = float.MaxValue;
        for (int i = 0; i < _pagePositions.Count; i++)
        {
            float distance = Vector2.DistanceSquared(position, _pagePositions[i]);
            if (distance < best)
            {
                best = distance;
                nearest = i;
            }
        }
        return nearest;
    }

    private void OnBeginDrag()
    {
        _lerp = false;
        _dragging = false;
    }

    private void OnDrag()
    {
        if (!_dragging)
        {
            _dragging = true;
            _timeStamp = Time.UnscaledTime;
            _startPosition = _container!.AnchoredPosition;
            return;
        }
        if (_showPageSelection) SetPageSelection(GetNearestPage());
    }

    private void OnEndDrag()
    {
        var position = _container!.AnchoredPosition;
        float difference = _horizontal ? _startPosition.X - position.X : -(_startPosition.Y - position.Y);
        bool fast = Time.UnscaledTime - _timeStamp < fastSwipeThresholdTime
            && MathF.Abs(difference) > fastSwipeThresholdDistance
            && MathF.Abs(difference) < _fastSwipeThresholdMaxLimit;
        if (fast && difference > 0) NextScreen();
        else if (fast) PreviousScreen();
        else LerpToPage(GetNearestPage());
        _dragging = false;
    }
}
