using System.Numerics;
using Tessaline.Platform.Input;
using Tessaline.Platform.Scenes;

namespace Tessaline.Cameras;

/// <summary>Scales its node with a two-finger pinch, in proportion to the fingers' spread since the second finger's start.</summary>
public sealed class alltouch : Component
{
    private float initialFingersDistance;
    private Vector3 initialScale;

    protected override void Update()
    {
        if (Input.TouchCount != 2) return;
        var first = Input.GetTouch(0);
        float distance = Vector2.Distance(first.Position, Input.GetTouch(1).Position);
        if (first.Phase == TouchPhase.Began)
        {
            initialFingersDistance = distance;
            initialScale = Node.LocalScale;
        }
        // Two fingers that did not begin together leave no spread to measure against: the scale stays.
        if (initialFingersDistance <= 0) return;
        Node.LocalScale = initialScale * (distance / initialFingersDistance);
    }
}
