using Tessaline.Cameras;
using Tessaline.Platform.Mathematics;
using Tessaline.Platform.Physics;
using Tessaline.Platform.Rendering;
using Tessaline.Platform.Scenes;
using Tessaline.Platform.UI;
using Tessaline.Views;

namespace Tessaline.Anatomy;

/// <summary>
/// A selectable structure: its normal and X-ray materials, its description and display state, and the place
/// where a tap on the body enters the system. A press only opens the double-tap window; the tap handler
/// completes the tap on release through <see cref="backclick"/>.
/// </summary>
[LooksUp("CameraSystem", typeof(SmoothOrbitCam))]
[LooksUp("Canvas", typeof(Animation_scr))]
[LooksUp(DrawingMode.PANEL, Optional = true)]
public sealed class knowobjects : Component
{
    /// <summary>Display state: normal.</summary>
    public const int NORMAL = 0;

    /// <summary>Display state: X-ray.</summary>
    public const int XRAY = 1;

    /// <summary>Display state: hidden.</summary>
    public const int HIDDEN = 3;

    /// <summary>Slot 0 the normal material, slot 1 the X-ray material.</summary>
    public Material[] materials = Array.Empty<Material>();

    /// <summary>Display state code: 0 normal, 1 X-ray, 3 hidden.</summary>
    public int knmaterial;

    /// <summary>False while an option has hidden the structure.</summary>
    public bool ACTIVE;

    /// <summary>Slot 0 is the description shown in the description label.</summary>
    public string[] objectinfo = Array.Empty<string>();

    /// <summary>The node of the system the structure belongs to; it names the parent group.</summary>
    public Node? parentobject;

    /// <summary>The parent-name label, shared by all structures.</summary>
    public Label? parntname;

    /// <summary>The node "Game" with the selection controller.</summary>
    public Node? dr_game;

    /// <summary>The camera rig with the tap handler and the orbit camera.</summary>
    public Node? dr_CameraSystem;

    /// <summary>The description label node "Content".</summary>
    public Node? dr_Content;

    private Renderer? renderer;
    private MeshCollider? collider;
    private Material? normalInstance;

    /// <summary>
    /// The node's renderer, taken on first use and kept: a structure whose node starts inactive has not started
    /// when the layers bring it back.
    /// </summary>
    public Renderer Renderer => renderer ??= Get<Renderer>(Node);

    /// <summary>The node's mesh collider, taken on first use and kept.</summary>
    public MeshCollider Collider => collider ??= Get<MeshCollider>(Node);

    /// <summary>The normal look, slot 0.</summary>
    public Material NormalMaterial => materials[0];

    /// <summary>The X-ray look, slot 1.</summary>
    public Material XrayMaterial => materials[1];

    /// <summary>This structure's own instance of its normal material, made on first use and reused, as a per-node instance is.</summary>
    public Material NormalInstance => normalInstance ??= NormalMaterial.CreateInstance();

    private kmain Controller => Get<kmain>(dr_game);

    private touchman Taps => Get<touchman>(dr_CameraSystem);

    /// <inheritdoc />
    protected override void Start()
    {
        ACTIVE = true;
        knmaterial = NORMAL;
    }

    /// <summary>Gives the structure <paramref name="material"/> and the display state <paramref name="code"/>; nothing else changes.</summary>
    public void Wear(Material? material, int code)
    {
        Renderer.Material = material;
        knmaterial = code;
    }

    /// <summary>Takes the highlight off: the X-ray look when the structure is X-rayed, else its normal one; the code stays.</summary>
    public void Unlight() => Wear(knmaterial == XRAY ? XrayMaterial : NormalMaterial, knmaterial);

    /// <summary>Switches the renderer on, then wears <paramref name="material"/> with <paramref name="code"/>.</summary>
    public void Show(Material? material, int code)
    {
        Renderer.Enabled = true;
        Wear(material, code);
    }

    /// <summary>Shows <paramref name="material"/> with <paramref name="code"/> and switches the collider on.</summary>
    public void ShowPickable(Material? material, int code)
    {
        Show(material, code);
        Collider.Enabled = true;
    }

    /// <summary>Brings the structure fully back: active node, not hidden, normal look, pickable.</summary>
    public void BringBack()
    {
        Node.SetActive(true);
        ACTIVE = true;
        ShowPickable(NormalMaterial, NORMAL);
    }

    /// <summary>Takes the structure fully out of view: hidden, the <paramref name="hidden"/> look, no collider, inactive node.</summary>
    public void PutAway(Material? hidden)
    {
        ACTIVE = false;
        Show(hidden, HIDDEN);
        Collider.Enabled = false;
        Node.SetActive(false);
    }

    /// <summary>Opens the double-tap window for this structure, or glides to it on a second press of the selected one.</summary>
    protected override void OnPointerDown()
    {
        var controller = Controller;
        if (controller.smothzoom) return;
        if (Node.Scene?.MainCamera is not { } camera || Physics.Pick(camera.ScreenPointToRay(Input.MousePosition)) is null) return;
        if (IsPointerOverUIObject()) return;

        Taps.Press(Node, controller.objectname, search_calltoSmoth);
    }

    /// <summary>Completes a tap: selects this structure, or deselects it when it is the selected one.</summary>
    public void backclick()
    {
        var orbit = Find<SmoothOrbitCam>("CameraSystem");
        orbit.fadeval(true, 1, 1);
        orbit.fadeval(true, 1, 2);
        Find<Animation_scr>("Canvas").knowobjlevlhide();
        if (knmaterial == HIDDEN || DrawingMode.IsOn(Node.Scene)) return;

        var controller = Controller;
        if (controller.objectname == Node.Name)
        {
            controller.objectname = "";
            controller.selectedobj = false;
            // An X-rayed structure stays X-rayed; any other comes back normal.
            if (knmaterial == XRAY) Show(XrayMaterial, XRAY);
            else Show(NormalMaterial, NORMAL);
            Get<Label>(dr_Content).Text = DefaultDescription.Text(Engine.Settings);
            orbit.fadeval(false, 0, 1);
            orbit.fadeval(false, 1, 2);
            return;
        }

        parntname!.Text = parentobject!.Name;
        parntname.Colour = Colour.White;
        controller.setobjdetails(Node.Name);
        controller.selectedobj = true;
    }

    /// <summary>Glides the camera to this structure's own preset.</summary>
    public void search_calltoSmoth() => Get<SmoothOrbitViewchanger>(Node).onclick();

    /// <summary>True when an interface element lies under the pointer, as the interface marked it this frame.</summary>
    public bool IsPointerOverUIObject() => Input.PointerOverInterface;

    /// <summary>Called by the press timer on a short press; a structure needs nothing then.</summary>
    public void onclick_touch()
    {
    }
}
