using System.Numerics;
using Tessaline.Platform.Mathematics;
using Tessaline.Platform.UI;

namespace Tessaline.Platform.Animation;

/// <summary>
/// Slides a panel between its shown and its away position, eased, following one boolean parameter of its
/// animation controller: toward shown while the parameter is true, toward away while it is false.
/// </summary>
/// <remarks>
/// The slide starts from wherever the panel was placed, so a scene decides where a panel first sits. Progress
/// advances by the frame time alone, so equal steps always give equal placements.
/// </remarks>
public sealed class PanelSlide : IAnimatorBehaviour
{
    public const float DEFAULT_DURATION = 0.25f;

    private const float end_tolerance = 1e-4f;

    private float progress = float.NaN;

    public PanelSlide(string parameter, RectTransform panel, Vector2 shown, Vector2 away, float duration = DEFAULT_DURATION)
    {
        Parameter = parameter;
        Panel = panel;
        Shown = shown;
        Away = away;
        Duration = duration;
    }

    public string Parameter { get; }
    public RectTransform Panel { get; }
    public Vector2 Shown { get; }
    public Vector2 Away { get; }

    /// <summary>Seconds a full slide from away to shown takes.</summary>
    public float Duration { get; }

    /// <summary>0 away, 1 shown, before easing.</summary>
    public float Progress => float.IsNaN(progress) ? StartingProgress() : progress;

    public void Animate(Animator animator, float deltaTime)
    {
        if (float.IsNaN(progress)) progress = StartingProgress();
        float target = animator.GetBool(Parameter) ? 1f : 0f;
        float step = Duration <= 0 ? 1f : deltaTime / Duration;
        progress = target > progress ? MathF.Min(target, progress + step) : MathF.Max(target, progress - step);
        // Summed frame steps drift by rounding; a slide that has run its duration ends exactly in place.
        if (MathF.Abs(target - progress) < end_tolerance) progress = target;
        Panel.AnchoredPosition = Placement(progress);
    }

    private Vector2 Placement(float t)
    {
        if (t <= 0f) return Away;
        if (t >= 1f) return Shown;
        float eased = t * t * (3f - 2f * t);
        return Vector2.Lerp(Away, Shown, eased);
    }

    /// <summary>The panel's current place projected onto the line from away to shown.</summary>
    private float StartingProgress()
    {
        var path = Shown - Away;
        float length = path.LengthSquared();
        if (length == 0f) return 1f;
        float along = Scalar.Clamp01(Vector2.Dot(Panel.AnchoredPosition - Away, path) / length);
        // Undo the easing so that a panel placed part-way carries on smoothly from where it is.
        return InverseSmoothStep(along);
    }

    private static float InverseSmoothStep(float y) => 0.5f - MathF.Sin(MathF.Asin(1f - 2f * y) / 3f);
}
