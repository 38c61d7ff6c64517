using Tessaline.Platform.Input;
using Tessaline.Platform.Mathematics;
using Tessaline.Platform.Rendering;
using Tessaline.Platform.Scenes;

namespace Tessaline.Cameras;

/// <summary>
/// Notices one finger held still for more than two seconds while the toggle on "Img_Audio" is off: it raises
/// <see cref="move1"/>, which lets <see cref="move"/> slide the node with two fingers, and turns the background blue
/// to show it. Any movement or lift starts the wait again.
/// </summary>
[LooksUp("Main Camera", typeof(Camera))]
[LooksUp("Img_Audio", typeof(rotatechk))]
public sealed class rotatetuch : Component
{
    public const float HOLD = 2f;
    public static readonly Colour HELD = new(0, 0, 1, 1);

    public bool isTicking;
    public bool move1;
    private float timer;

    protected override void Update()
    {
        if (isTicking)
        {
            timer += Time.DeltaTime;
            if (timer > HOLD)
            {
                move1 = true;
                Find<Camera>("Main Camera").BackgroundColour = HELD;
            }
        }
        if (Input.TouchCount != 1 || Find<rotatechk>("Img_Audio").conview) return;
        switch (Input.GetTouch(0).Phase)
        {
            case TouchPhase.Began:
                isTicking = true;
                break;
            case TouchPhase.Moved:
                isTicking = false;
                timer = 0;
                break;
            case TouchPhase.Ended:
                isTicking = false;
                move1 = false;
                timer = 0;
                break;
        }
    }
}
