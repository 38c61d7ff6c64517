namespace Tessaline.Content.Model;

/// <summary>
/// Where the scenes get their bodies from. Building may be long; it reports real progress from 0 to 1 and
/// may run on worker threads, but returns the finished models.
/// </summary>
public interface IBodySource
{
    /// <summary>The male body ("Male") and the female body ("FeMale").</summary>
    IReadOnlyList<BodyModel> BuildBodies(IProgress<float>? progress = null);

    /// <summary>
    /// The male body, and the female body laid out with its meshes read only when asked for: the atlas opens on the
    /// male body, and the female one costs neither time nor memory until it is shown.
    /// </summary>
    (BodyModel Male, DeferredBody Female) BuildWithFemaleDeferred(IProgress<float>? progress = null);
}
