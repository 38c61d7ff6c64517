namespace Tessaline.Cameras;

/// <summary>The camera preset of a structure, a detail-model part or an organ-system view, and the glide to it.</summary>
public sealed class SmoothOrbitViewchanger : PresetGlide
{
    /// <summary>How long a glide holds the camera before giving it back.</summary>
    public const float HOLD_SECONDS = 1.2f;

    protected override float HoldSeconds => HOLD_SECONDS;

    // The glide speed is fixed for every preset, whatever the scene holds.
    protected override void Prepare() => CamMovingSpeed = 6f / 10f;
}
