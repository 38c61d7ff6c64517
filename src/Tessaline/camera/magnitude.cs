using System.Numerics;
using Tessaline.Platform.Input;
using Tessaline.Platform.Mathematics;
using Tessaline.Platform.Scenes;

namespace Tessaline.Cameras;

/// <summary>Spins <see cref="g"/> about its own vertical axis at a rate set by the length of the last swipe.</summary>
public sealed class magnitude : Component
{
    public const float DEGREES_PER_PIXEL = 3f;

    public Node? g;
    private float swipeMagnitude;
    private readonly List<Vector2> coordinates = new();

    /// <summary>The points of the last swipe, in order.</summary>
    public IReadOnlyList<Vector2> Coordinates => coordinates;

    protected override void Update()
    {
        foreach (var touch in Input.Touches)
        {
            if (touch.Phase == TouchPhase.Began)
            {
                coordinates.Clear();
                swipeMagnitude = touch.DeltaPosition.Length();
            }
            else if (touch.Phase is TouchPhase.Moved or TouchPhase.Ended)
            {
                swipeMagnitude += touch.DeltaPosition.Length();
            }
            if (touch.Phase is TouchPhase.Began or TouchPhase.Moved or TouchPhase.Ended) coordinates.Add(touch.Position);
        }
        var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitY, swipeMagnitude * DEGREES_PER_PIXEL * Angles.Deg2Rad);
        g!.LocalRotation = Quaternion.Normalize(Quaternion.Concatenate(turn, g.LocalRotation));
    }
}
