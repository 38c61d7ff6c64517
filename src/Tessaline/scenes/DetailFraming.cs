using System.Numerics;
using Tessaline.Cameras;
using Tessaline.Platform.Mathematics;

namespace Tessaline.Scenes;

/// <summary>
/// How the atlas frames its detail models. Every model and every part is seen from one camera angle,
/// <see cref="ANGLES"/>; each model is turned so that from there it shows the side that opens it best (the cut of
/// the stomach, the inside of the ear), and scaled so that it fills the part of the window the panels leave free.
/// One angle for all means that views sharing a preset frame each of their models alike, and that the organ cuts
/// the digestive system swaps in stand where the whole system stood.
/// </summary>
public static class DetailFraming
{
    /// <summary>The camera angle of every detail preset: from the front, a little above and to the right.</summary>
    public static readonly Vector3 ANGLES = new(15f, 20f, 0f);

    /// <summary>
    /// The area the panels leave free, in canvas units of the 1280 × 720 reference window: left, top, right and
    /// bottom edges from the top-left (below the top bar, above the parent bar and the info bar under it).
    /// </summary>
    public static readonly Vector4 FreeArea = new(40, 110, 1240, 530);

    /// <summary>Half the view's height, in world units, that a whole model fills: parts a tenth of it still zoom in.</summary>
    public const float MODEL_SIZE = 6f;

    private const float reference_height = 720f;
    private const float reference_width = 1280f;

    /// <summary>The share of the free area a model or part may take, leaving a margin around it.</summary>
    private const float fill = 0.9f;

    /// <summary>The side each model opens best to (pitch and yaw in degrees); the models are built with their front at −z unless said.</summary>
    private static readonly Dictionary<string, Vector2> sides = new(StringComparer.Ordinal)
    {
        ["Stomach cut"] = new(15f, 20f),
        // The eye looks along +z with its nasal wedge (+x) cut away.
        ["Eye"] = new(15f, 235f),
        // The upper wall is opened: look in from above.
        ["Colon"] = new(45f, 25f),
        ["Villi"] = new(35f, 30f),
        ["skin"] = new(25f, 30f),
        ["kidnycross"] = new(10f, 15f),
        // The lobes under the slice show their cut face on top.
        ["Liver Cut"] = new(20f, 20f),
        ["Pencrease"] = new(15f, 20f),
        // Front is +z and the front right quarter (−x) is cut away.
        ["Lumbar vertebra"] = new(30f, 140f),
        ["Heart"] = new(10f, 20f),
        // Front is +z: the halved teeth stand in front of the arches.
        ["Teeth"] = new(25f, 200f),
        // The medial half (+x) is removed: look at the sagittal cut from the inside.
        ["Breast"] = new(10f, 300f),
        // Front is +z, lateral +x; the front upper block of the temporal bone is cut away.
        ["Ear Anatomy"] = new(30f, 210f),
        ["Alveoli"] = new(15f, 20f),
        ["Digestive System"] = new(8f, 15f),
    };

    /// <summary>The side a model not listed opens to: a three-quarter view from the front and a little above.</summary>
    private static readonly Vector2 three_quarter = new(20f, 30f);

    /// <summary>The turn that makes <see cref="ANGLES"/> see the model rooted at <paramref name="root"/> from its best side.</summary>
    public static Quaternion Turn(string root)
    {
        var side = sides.GetValueOrDefault(root, three_quarter);
        return Angles.Euler(ANGLES) * Quaternion.Inverse(Angles.Euler(side.X, side.Y, 0));
    }

    /// <summary>
    /// The centre of <paramref name="points"/> as seen from <see cref="ANGLES"/> and half the view's height that
    /// fits them into the free area, unclamped.
    /// </summary>
    public static (Vector3 Centre, float Size) Fit(IEnumerable<Vector3> points)
    {
        var rotation = Angles.Euler(ANGLES);
        var toView = Quaternion.Inverse(rotation);
        var box = Bounds.Empty;
        foreach (var point in points) box = box.Encapsulate(Angles.Rotate(toView, point));
        var half = box.Extents;
        float width = (FreeArea.Z - FreeArea.X) * fill;
        float height = (FreeArea.W - FreeArea.Y) * fill;
        float size = MathF.Max(half.Y * reference_height / height, half.X * reference_height / width);
        return (Angles.Rotate(rotation, box.Center), size);
    }

    /// <summary>A preset that shows a view <paramref name="size"/> high (clamped to the camera's range) centred in the free area.</summary>
    public static SmoothOrbitViewchanger Preset(float size, Platform.Scenes.Node orbitTarget)
    {
        var preset = new SmoothOrbitViewchanger { CamRotation = ANGLES, tempTarget = orbitTarget };
        Frame(preset, size);
        return preset;
    }

    /// <summary>Sets <paramref name="preset"/> to show a view <paramref name="size"/> high (clamped to the camera's range) centred in the free area.</summary>
    public static void Frame(SmoothOrbitViewchanger preset, float size)
    {
        size = Scalar.Clamp(size, CameraRig.MIN_SIZE, CameraRig.MAX_SIZE);
        // The camera moves opposite to where the model should appear: the model's centre lands on the free area's.
        float unitsPerPixel = 2f * size / reference_height;
        var shift = new Vector2(
            (FreeArea.X + FreeArea.Z) / 2f - reference_width / 2f,
            reference_height / 2f - (FreeArea.Y + FreeArea.W) / 2f);
        preset.CamDistance = size;
        preset.CamPanValues = -shift * unitsPerPixel;
    }
}
