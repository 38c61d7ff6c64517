using Tessaline.Platform.Rendering;
using Tessaline.Platform.Scenes;

namespace Tessaline.Anatomy;

/// <summary>While <see cref="ok"/>, pulses its node's material from <see cref="material1"/> to <see cref="material2"/> and back.</summary>
public sealed class smothmaterial : Component
{
    public Material? material1;

    public Material? material2;

    /// <summary>Seconds of each half of the pulse.</summary>
    private readonly float duration = 4f;

    private Renderer? rend;

    public bool ok;

    /// <inheritdoc />
    protected override void Start()
    {
        rend = Get<Renderer>(Node);
        rend.Material = material1;
    }

    /// <inheritdoc />
    protected override void Update()
    {
        if (!ok) return;
        rend!.Material!.Lerp(material1!, material2!, Blend(Time.Now, duration));
    }

    /// <summary>
    /// The share of the second material at <paramref name="time"/>: rises from 0 to 1 over
    /// <paramref name="half"/> seconds, then falls back to 0 over the next.
    /// </summary>
    public static float Blend(float time, float half)
    {
        float period = 2 * half;
        float r = Math.Clamp(time - period * MathF.Floor(time / period), 0, period);
        return (half - Math.Abs(r - half)) / half;
    }
}
