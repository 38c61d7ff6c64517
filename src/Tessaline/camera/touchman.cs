using System.Collections;
using Tessaline.Anatomy;
using Tessaline.Detail;
using Tessaline.Platform.Input;
using Tessaline.Platform.Rendering;
using Tessaline.Platform.Routines;
using Tessaline.Platform.Scenes;
using Tessaline.Views;

namespace Tessaline.Cameras;

/// <summary>
/// The tap handler on "CameraSystem": after all per-frame updates it decides what the first touch meant when it
/// ends (a tap on a structure, a tap on the background, or a drag), keeps the double-tap window the structures
/// use, and sets the orbit camera's pan gain from the zoom. In drawing mode a tap draws: it chooses nothing and
/// lets nothing go.
/// </summary>
[LooksUp("Main Camera", typeof(Camera))]
[LooksUp("CameraSystem", typeof(SmoothOrbitCam))]
[LooksUp(DrawingMode.PANEL, Optional = true)]
public sealed class touchman : Component
{
    /// <summary>How long the double-tap window stays open after a first press on a structure.</summary>
    public const float DOUBLE_TAP_WINDOW = TapRecogniser.DOUBLE_TAP_WINDOW;

    private const string window_routine = "doubletapwindow";

    /// <summary>The current touch has not moved since it began.</summary>
    public bool objectcanselect = true;

    /// <summary>The current touch began over an interface element.</summary>
    public bool uiBlockingforallmenu;

    /// <summary>The current touch went down on a structure; set by the structures.</summary>
    public bool objclickcalltoknow;

    /// <summary>The current touch has moved: it is a drag.</summary>
    public bool allhidetap;

    /// <summary>The double-tap window is open.</summary>
    public bool dobletapzom;

    /// <summary>Name of the structure the current touch went down on; set by the structures.</summary>
    public string? objectname;

    /// <summary>Name of the detail model opened last; it counts as open while a node of that name is active.</summary>
    public string? cut;

    /// <summary>The node with the selection controller.</summary>
    public Node? Gameo;

    /// <summary>The main side menu node, with <see cref="viewpanhide"/>.</summary>
    public Node? slidemenu;

    /// <summary>The layer side menu node, with <see cref="layermenu_script"/>.</summary>
    public Node? layermenu;

    /// <summary>The description panel node, with <see cref="conhide"/>.</summary>
    public Node? infoh;

    /// <summary>The node "Main Camera", looked up at start.</summary>
    public Node? c;

    /// <summary>The node "CameraSystem", looked up at start.</summary>
    public Node? cp;

    // The vertebra part whose tap completed last: a background tap lets it go.
    private Script_qVertibraiclick? vertebraPart;

    // The node the current touch went down on, kept with its name so that the release needs no lookup.
    private Node? pressedNode;

    /// <inheritdoc />
    protected override void Start()
    {
        dobletapzom = false;
        objectcanselect = true;
        c = Find("Main Camera");
        cp = Find("CameraSystem");
    }

    /// <summary>Opens the double-tap window for 0.5 s; a call inside the window does not extend it.</summary>
    public void startdoublezoom()
    {
        dobletapzom = true;
        StartRoutine(window_routine, CloseWindowLater());
    }

    /// <summary>
    /// The double-tap protocol of a press that reached the model on <paramref name="pressed"/>: inside the window,
    /// it runs <paramref name="glide"/> when the node is the one named <paramref name="selected"/> and does nothing
    /// else; outside, it opens the window and records the press for the release. True when it recorded the press.
    /// </summary>
    public bool Press(Node pressed, string selected, Action glide)
    {
        if (dobletapzom)
        {
            if (selected == pressed.Name) glide();
            return false;
        }
        startdoublezoom();
        PressedOn(pressed);
        return true;
    }

    /// <summary>
    /// Called by a structure (or a detail model's part) when the current touch went down on it and its checks
    /// passed: the release completes the tap on <paramref name="pressed"/> through its <c>backclick</c>.
    /// </summary>
    public void PressedOn(Node pressed)
    {
        pressedNode = pressed;
        objectname = pressed.Name;
        objclickcalltoknow = true;
    }

    /// <summary>Restores the open detail model, if any.</summary>
    public void refresh()
    {
        if (OpenDetailModel() is { } model) Get<cavitiman>(model).refesh();
    }

    /// <inheritdoc />
    protected override void LateUpdate()
    {
        var taps = Input.Taps;
        if (!taps.Touching) return;
        switch (taps.Touch.Phase)
        {
            case TouchPhase.Began:
                objectcanselect = !taps.Moved;
                uiBlockingforallmenu = taps.BeganOverInterface;
                break;
            case TouchPhase.Ended:
                Ended();
                break;
            case TouchPhase.Moved:
                objectcanselect = !taps.Moved;
                allhidetap = taps.Moved;
                break;
        }
        if (Input.TouchCount == 2) SetPanGain();
    }

    private void Ended()
    {
        var model = OpenDetailModel();
        bool drawing = DrawingMode.IsOn(Node.Scene);
        if (objectcanselect && objclickcalltoknow && !drawing)
        {
            if (model is not null)
            {
                if (Get<cavitiman>(model).selectedobj)
                {
                    LivePressedNode()?.GetComponent<cavityclick>()?.backclick();
                    Log.Write(" seelect obj backclick");
                }
            }
            else
            {
                var pressed = LivePressedNode();
                pressed?.GetComponent<knowobjects>()?.backclick();
                if (pressed?.GetComponent<Script_qVertibraiclick>() is { } part)
                {
                    part.backclick();
                    vertebraPart = part;
                }
            }
        }

        if (!objclickcalltoknow && !allhidetap && !uiBlockingforallmenu && !drawing) BackgroundTap(model);

        objectcanselect = true;
        uiBlockingforallmenu = false;
        objclickcalltoknow = false;
        allhidetap = false;
        pressedNode = null;
    }

    /// <summary>The pressed node while it is still an active node of this scene, as a lookup by its name would find it.</summary>
    private Node? LivePressedNode() => pressedNode is { ActiveInHierarchy: true } node && node.Scene == Node.Scene ? node : null;

    private void BackgroundTap(Node? model)
    {
        // A vertebra part lets its selection go on a background tap, as a cut model's part does.
        if (!dobletapzom && vertebraPart is { Node.ActiveInHierarchy: true, IsSelected: true } selectedPart) selectedPart.backclick();

        var sideMenu = Get<viewpanhide>(slidemenu);
        if (sideMenu.conviewd) sideMenu.hidek();
        if (Find(layermenu!.Name)?.GetComponent<layermenu_script>() is { conviewd: true } layerMenu) layerMenu.hidek();

        var orbit = Get<SmoothOrbitCam>(cp);
        if (model is not null)
        {
            var manager = Get<cavitiman>(model);
            if (dobletapzom || !manager.selectedobj) return;
            // A part name that matches no active node deselects nothing; the panels still go.
            Find(manager.objeselected)?.GetComponent<cavityclick>()?.backclick();
            orbit.fadeval(false, 1, 1);
            orbit.fadeval(false, 1, 2);
            return;
        }

        var controller = Get<kmain>(Gameo);
        if (!controller.selectedobj || dobletapzom) return;
        orbit.fadeval(false, 1, 1);
        if (Get<conhide>(infoh) is { conview: true } description) description.hidek();
        orbit.fadeval(false, 1, 2);
        // X-ray empties the name but keeps the selection flag: then there is no structure to deselect.
        Find(controller.objectname)?.GetComponent<knowobjects>()?.backclick();
    }

    private void SetPanGain()
    {
        float size = Get<Camera>(c).OrthographicSize;
        Get<SmoothOrbitCam>(cp).panSpeed = size switch
        {
            >= 9f => 0.1f,
            > 6f => 0.08f,
            >= 3f => 0.05f,
            _ => 0.02f,
        };
    }

    // A node of that name counts only with its cross-section manager: the breast's cut shares its name with the
    // female body's breast group.
    private Node? OpenDetailModel() => cut is not null && Find(cut) is { } model && model.GetComponent<cavitiman>() is not null ? model : null;

    private IEnumerator CloseWindowLater()
    {
        yield return Wait.Seconds(DOUBLE_TAP_WINDOW);
        dobletapzom = false;
    }
}
