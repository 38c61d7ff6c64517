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

    private kmain Controller => dr_game!.GetComponent<kmain>()!;

    private touchman Taps => dr_CameraSystem!.GetComponent<touchman>()!;

    /// <inheritdoc />
    protected override void Start()
    {
        ACTIVE = true;
        knmaterial = NORMAL;
    }

    /// <summary>Opens the double-tap window for this structure, or glides to it on a second press of the selected one.</summary>
    protected override void OnPointerDown()
    {
        var controller = Controller;
        if (controller.smothzoom) return;
        if (Node.Scene?.MainCamera is not { } camera || Physics.Pick(camera.ScreenPointToRay(Input.MousePosition)) is null) return;
        if (IsPointerOverUIObject()) return;

        var taps = Taps;
        if (taps.dobletapzom)
        {
            if (controller.objectname == Node.Name) search_calltoSmoth();
            return;
        }
        taps.startdoublezoom();
        taps.PressedOn(Node);
    }

    /// <summary>Completes a tap: selects this structure, or deselects it when it is the selected one.</summary>
    public void backclick()
    {
        var orbit = Find("CameraSystem")!.GetComponent<SmoothOrbitCam>()!;
        orbit.fadeval(true, 1, 1);
        orbit.fadeval(true, 1, 2);
        Find("Canvas")!.GetComponent<Animation_scr>()!.knowobjlevlhide();
        if (knmaterial == HIDDEN || Find("drawingpanel") is not null) return;

        var controller = Controller;
        if (controller.objectname == Node.Name)
        {
            controller.objectname = "";
            controller.selectedobj = false;
            var renderer = Node.GetComponent<Renderer>()!;
            renderer.Enabled = true;
            if (knmaterial == XRAY)
            {
                renderer.Material = materials[1];
            }
            else
            {
                renderer.Material = materials[0];
                knmaterial = NORMAL;
            }
            dr_Content!.GetComponent<Label>()!.Text = DefaultDescription.Text(Engine.Settings);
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
    public void search_calltoSmoth() => Node.GetComponent<SmoothOrbitViewchanger>()!.onclick();

    /// <summary>True when an interface element lies under the pointer, as the interface marked it this frame.</summary>
    public bool IsPointerOverUIObject() => Input.PointerOverInterface;

    /// <summary>Called by the press timer on a short press; a structure needs nothing then.</summary>
    public void onclick_touch()
    {
    }
}
