using System.Numerics;
using Tessaline.Platform.Scenes;

namespace Tessaline.Cameras;

/// <summary>A camera preset on a node, and the timed glide to it.</summary>
public sealed class SmoothOrbitViewchanger : Component
{
    public Vector3 CamRotation;
    public float CamDistance = 9f;
    public Vector2 CamPanValues;
    public float CamMovingSpeed = 0.6f;
    public bool moving;
    public Node? tempTarget;

    /// <summary>Starts a glide toward this preset.</summary>
    public void onclick()
    {
    }
}
