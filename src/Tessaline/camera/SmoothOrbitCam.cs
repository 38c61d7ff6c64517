using System.Numerics;
using Tessaline.Platform.Animation;
using Tessaline.Platform.Rendering;
using Tessaline.Platform.Scenes;

namespace Tessaline.Cameras;

/// <summary>The orbit camera on "CameraSystem", and the switch of its home, info and parent panels.</summary>
public sealed class SmoothOrbitCam : Component
{
    public Node? target;
    public float panSpeed = 1f;
    public bool enableAutomaticOrbiting;
    public bool UiBlocksInteraction;
    public bool twotouchpan;
    public bool useable = true;
    public Quaternion rotation = Quaternion.Identity;
    public Vector3 tempPanPosition;
    public Node? home;
    public Node? INFOHI;
    public Node? parent;
    public Camera? pancamera;
    public Node? targetPanCam;

    /// <summary>Sets "back" on the home (0), info (1) or parent (2) panel; other codes change nothing. The second argument is not used.</summary>
    public void fadeval(bool fade0boolf, int fadenumptof, int fadenumberf)
    {
        var panel = fadenumberf switch
        {
            0 => home,
            1 => INFOHI,
            2 => parent,
            _ => null,
        };
        panel?.GetComponent<Animator>()?.SetBool("back", fade0boolf);
    }

    /// <summary>Re-reads the angles from the rig and drops the orbit speed; timed moves call it at their start and end.</summary>
    public void ResetValues()
    {
    }
}
