using Tessaline.Platform.Mathematics;
using Tessaline.Platform.Scenes;

namespace Tessaline.Cameras;

/// <summary>Turns its node about the vertical axis; a one-finger drag turns it by hand.</summary>
public sealed class Turntable : Component
{
    public float DegreesPerSecond = 20f;
    public float DragDegreesPerPixel = 0.4f;
    public float yaw;

    protected override void Update()
    {
        yaw += DegreesPerSecond * Time.DeltaTime;
        if (Input.TouchCount == 1 && Input.GetTouch(0).Phase == Platform.Input.TouchPhase.Moved)
        {
            yaw -= Input.GetTouch(0).DeltaPosition.X * DragDegreesPerPixel;
        }
        Node.LocalRotation = Angles.Euler(0, yaw, 0);
    }
}
