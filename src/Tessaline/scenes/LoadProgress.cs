namespace Tessaline.Scenes;

/// <summary>Progress reported from a worker thread and read by the scene loader each frame.</summary>
public sealed class LoadProgress : IProgress<float>
{
    private float value;

    /// <summary>The last fraction reported, 0 to 1.</summary>
    public float Value => Volatile.Read(ref value);

    /// <summary>Records <paramref name="fraction"/>, clamped to 0 to 1.</summary>
    public void Report(float fraction) => Volatile.Write(ref value, Math.Clamp(fraction, 0f, 1f));
}
