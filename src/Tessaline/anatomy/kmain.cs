using Tessaline.Platform.Scenes;

namespace Tessaline.Anatomy;

/// <summary>The selection controller on "Game": the hub that names the selection and carries the option operations.</summary>
public sealed class kmain : Component
{
    /// <summary>True while a camera glide runs; structures ignore presses meanwhile.</summary>
    public bool smothzoom;
}
