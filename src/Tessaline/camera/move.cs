using System.Numerics;
using Tessaline.Platform.Scenes;

namespace Tessaline.Cameras;

/// <summary>Slides its node in its own plane with the first of two fingers, once <see cref="rotatetuch"/> on the same node allows it.</summary>
public sealed class move : Component
{
    public const float SPEED = 6f;

    protected override void Update()
    {
        if (Input.TouchCount != 2 || Node.GetComponent<rotatetuch>() is not { move1: true }) return;
        var movement = Input.GetTouch(0).DeltaPosition * SPEED * Time.DeltaTime;
        Node.LocalPosition += Vector3.Transform(new Vector3(movement, 0), Node.LocalRotation);
    }
}
