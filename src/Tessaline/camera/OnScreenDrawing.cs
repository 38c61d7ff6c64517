using System.Numerics;
using Tessaline.Anatomy;
using Tessaline.Platform.Input;
using Tessaline.Platform.Mathematics;
using Tessaline.Platform.Rendering;
using Tessaline.Platform.Scenes;
using Tessaline.Views;

namespace Tessaline.Cameras;

/// <summary>
/// Drawing mode, on the camera that renders the model: the pointer draws strokes over the frozen view, drawn after
/// the camera in window pixels; the drawing panels replace the normal interface and the orbit camera stops.
/// </summary>
[LooksUp("Game", typeof(kmain))]
[LooksUp("CameraSystem", typeof(SmoothOrbitCam))]
[LooksUp("SideMenuInOut", typeof(viewpanhide))]
[LooksUp("layerSideMenuInOut", typeof(layermenu_script))]
[LooksUp("whiteLabel", Optional = true)]
[LooksUp("animation_Panel", Optional = true)]
public sealed class OnScreenDrawing : Component
{
    public static readonly Colour ORANGE = Colour.FromBytes(255, 130, 0, 1);
    public static readonly Colour GREEN = Colour.FromBytes(200, 255, 0, 1);
    public static readonly Colour PINK = Colour.FromBytes(255, 0, 250, 1);

    /// <summary>What a key press sets, in the order the keys are taken when several go down in one frame.</summary>
    private static readonly (Key Key, Action<OnScreenDrawing> Act)[] keys =
    {
        (Key.Space, d => d.clarescren()),
        (Key.Digit1, d => d.lineSize = 1),
        (Key.Digit2, d => d.lineSize = 5),
        (Key.Digit3, d => d.lineSize = 15),
        (Key.Q, d => d.lineColor = Colour.FromBytes(9, 112, 84, 1)),
        (Key.E, d => d.lineColor = Colour.FromBytes(101, 153, 255, 1)),
        (Key.A, d => d.lineColor = Colour.FromBytes(255, 153, 0, 1)),
        (Key.S, d => d.lineColor = Colour.FromBytes(255, 0, 250, 1)),
        (Key.D, d => d.lineColor = Colour.FromBytes(0, 0, 0, 1)),
    };

    /// <summary>The colour of strokes begun from now on.</summary>
    public Colour lineColor;

    /// <summary>Half the width of strokes begun from now on, in pixels.</summary>
    public int lineSize = 5;

    /// <summary>Drawing mode is on.</summary>
    public bool canwrite;

    /// <summary>The drawing mode's panel, "drawingpanel", while which structures ignore taps.</summary>
    public Node? drowpanel;

    /// <summary>The drawing mode's lower toolbar, put away while a capture is taken.</summary>
    public Node? drowdownpanel;

    /// <summary>The normal interface, hidden while drawing.</summary>
    public Node? mainpanel;

    /// <summary>Shown only while drawing.</summary>
    public Node? watermark;

    private Material? lineMaterial;
    private Vector2 prevPos;
    private Vector2 currPos;
    private readonly List<Line> lines = new();
    private Line? currLine;

    /// <summary>All strokes, in drawing order.</summary>
    public IReadOnlyList<Line> Lines => lines;

    /// <inheritdoc />
    protected override void Start()
    {
        drowpanel!.SetActive(false);
        canwrite = false;
        lines.Clear();
    }

    /// <summary>Enters drawing mode, unless another full-screen state is on.</summary>
    public void hidek()
    {
        var game = Find<kmain>("Game");
        if (Find("whiteLabel") is not null || game.panel_on_screen || Find("animation_Panel") is not null) return;
        // The side menus are not part of the hidden interface: an open one would lie over the drawing.
        if (Find<viewpanhide>("SideMenuInOut") is { conviewd: true } menu) menu.hidek();
        if (Find<layermenu_script>("layerSideMenuInOut") is { conviewd: true } layers) layers.hidek();
        watermark!.SetActive(true);
        mainpanel!.SetActive(false);
        drowpanel!.SetActive(true);
        canwrite = true;
        Find<SmoothOrbitCam>("CameraSystem").Enabled = false;
        game.panel_on_screenin();
    }

    /// <summary>Leaves drawing mode; the strokes go with it.</summary>
    public void ExitDroing()
    {
        Find<SmoothOrbitCam>("CameraSystem").Enabled = true;
        canwrite = false;
        clarescren();
        mainpanel!.SetActive(true);
        watermark!.SetActive(false);
        drowpanel!.SetActive(false);
        Find<kmain>("Game").panel_on_screenout();
        Find<viewpanhide>("SideMenuInOut").conviewd = false;
    }

    /// <summary>Erases every stroke.</summary>
    public void clarescren()
    {
        foreach (var line in lines) line.ClearPoints();
        lines.Clear();
        currLine = null;
    }

    public void colororange() => lineColor = ORANGE;
    public void colorogreen() => lineColor = GREEN;
    public void colorpink() => lineColor = PINK;

    public void thinline() => lineSize = 1;
    public void mediumline() => lineSize = 5;
    public void thickline() => lineSize = 15;

    /// <summary>Puts the lower toolbar away, so that a capture shows the drawing alone.</summary>
    public void shareon() => drowdownpanel!.SetActive(false);

    public void shareoff() => drowdownpanel!.SetActive(true);

    /// <inheritdoc />
    protected override void Update()
    {
        if (!canwrite) return;
        if (Input.GetButtonDown(InputState.FIRE1))
        {
            // A press on the toolbar is a press of its button, not the start of a stroke.
            currLine = null;
            if (Input.PointerOverInterface) return;
            prevPos = Input.MousePosition;
            currLine = new Line(lineColor, lineSize, prevPos);
            lines.Add(currLine);
            return;
        }
        if (Input.GetButton(InputState.FIRE1))
        {
            currPos = Input.MousePosition;
            if (currLine is null || Vector2.DistanceSquared(currPos, prevPos) < 1e-10f) return;
            currLine.AddPoint(currPos);
            prevPos = currPos;
            return;
        }
        if (Input.GetButtonUp(InputState.FIRE1)) return;
        foreach (var (key, act) in keys)
        {
            if (!Input.GetKeyDown(key)) continue;
            act(this);
            return;
        }
    }

    /// <inheritdoc />
    protected override void OnPostRender()
    {
        if (!canwrite) return;
        Line.AssignLineMaterial(ref lineMaterial);
        Line.DrawInPixels(Engine.Renderer.Immediate, lineMaterial!, lines);
    }
}
