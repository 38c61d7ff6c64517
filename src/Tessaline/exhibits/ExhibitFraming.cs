using System.Numerics;
using Tessaline.Cameras;
using Tessaline.Platform.Mathematics;
using Tessaline.Scenes;

namespace Tessaline.Exhibits;

/// <summary>
/// Frames a model in the part of the window the exhibit screen leaves free (right of the shelf, between the title
/// and the info bar): the camera preset that shows every vertex from the given angle, centred in that area.
/// </summary>
public static class ExhibitFraming
{
    /// <summary>The free area in canvas units of the 1280 × 720 reference window: left, top, right and bottom edges from the top-left.</summary>
    public static readonly Vector4 FreeArea = new(296, 96, 1264, 590);

    private const float reference_height = 720f;
    private const float reference_width = 1280f;

    /// <summary>The share of the free area the model may take, leaving a margin around it.</summary>
    private const float fill = 0.9f;

    /// <summary>A preset node's position and its glide values for <paramref name="points"/> seen from <paramref name="view"/>.</summary>
    /// <param name="points">The model's vertices in world space.</param>
    /// <param name="view">The angle to see it from.</param>
    public static (Vector3 Centre, SmoothOrbitViewchanger Preset) Preset(IEnumerable<Vector3> points, ExhibitView view)
    {
        var rotation = Angles.Euler(view.Pitch, view.Yaw, 0);
        var toView = Quaternion.Inverse(rotation);
        var box = Bounds.Empty;
        foreach (var point in points) box = box.Encapsulate(Angles.Rotate(toView, point));
        var half = box.Extents;
        float width = (FreeArea.Z - FreeArea.X) * fill;
        float height = (FreeArea.W - FreeArea.Y) * fill;
        float size = MathF.Max(half.Y * reference_height / height, half.X * reference_height / width);
        size = Scalar.Clamp(size, CameraRig.MIN_SIZE, CameraRig.MAX_SIZE);
        // The camera moves opposite to where the model should appear: the model's centre lands on the free area's.
        float unitsPerPixel = 2f * size / reference_height;
        var shift = new Vector2(
            (FreeArea.X + FreeArea.Z) / 2f - reference_width / 2f,
            reference_height / 2f - (FreeArea.Y + FreeArea.W) / 2f);
        var preset = new SmoothOrbitViewchanger
        {
            CamRotation = new Vector3(view.Pitch, view.Yaw, 0),
            CamDistance = size,
            CamPanValues = -shift * unitsPerPixel,
        };
        return (Angles.Rotate(rotation, box.Center), preset);
    }
}
