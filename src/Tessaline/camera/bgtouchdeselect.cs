using System.Collections;
using Tessaline.Anatomy;
using Tessaline.Platform.Input;
using Tessaline.Platform.Routines;
using Tessaline.Platform.Scenes;
using Tessaline.Platform.UI;

namespace Tessaline.Cameras;

/// <summary>
/// Clears the selection after a quick double tap that hits a collider outside the interface, unless a camera glide
/// runs: a double tap on a structure selects it and glides to it, and the verdict, which comes during that glide,
/// must not undo it. A quick tap is judged 0.3 s after its release, by the tap count the touch input gives it.
/// Drawing mode keeps the selection: its taps draw.
/// </summary>
[LooksUp("Game", typeof(kmain))]
[LooksUp("Objectname", typeof(Label))]
[LooksUp("Content", typeof(Label))]
[LooksUp(DrawingMode.PANEL, Optional = true)]
public sealed class bgtouchdeselect : Component
{
    /// <summary>A touch shorter than this counts as a quick tap.</summary>
    public const float QUICK_TAP = TapRecogniser.QUICK_TAP;

    /// <summary>How long after a quick tap's release its tap count is read.</summary>
    public const float VERDICT_DELAY = TapRecogniser.VERDICT_DELAY;

    private const string verdict_routine = "singleOrDouble";

    private float touchDuration;
    private Touch touch;

    /// <inheritdoc />
    protected override void Update()
    {
        var taps = Input.Taps;
        touchDuration = taps.HeldFor;
        if (!taps.Touching) return;
        touch = taps.Touch;
        if (touch.Phase == TouchPhase.Ended && touchDuration < QUICK_TAP) StartRoutine(verdict_routine, singleOrDouble());
    }

    private IEnumerator singleOrDouble()
    {
        yield return Wait.Seconds(VERDICT_DELAY);
        if (touch.TapCount == 1)
        {
            Log.Write("Single");
        }
        else if (touch.TapCount == 2)
        {
            StopRoutines(verdict_routine);
            Log.Write("Double");
            ClearSelectionUnderPointer();
        }
    }

    private void ClearSelectionUnderPointer()
    {
        if (Input.PointerOverInterface || DrawingMode.IsOn(Node.Scene)) return;
        if (Node.Scene?.MainCamera is not { } camera || Physics.Pick(camera.ScreenPointToRay(Input.MousePosition)) is null) return;
        var controller = Find<kmain>("Game");
        // The camera has moved since the taps, so the pick ray no longer tells what they were on; the glide does.
        if (!controller.selectedobj || controller.smothzoom) return;

        var structure = Find(controller.objectname)?.GetComponent<knowobjects>();
        // The structure's one instance of its normal material, made once: a deselect allocates nothing.
        if (structure is not null) structure.Renderer.Material = structure.NormalInstance;
        controller.objectname = "";
        controller.selectedobj = false;
        if (structure is { knmaterial: knowobjects.XRAY }) structure.Show(structure.XrayMaterial, knowobjects.XRAY);
        Find<Label>("Objectname").Text = "Select an object";
        Find<Label>("Content").Text = DefaultDescription.PROMPT;
    }
}
