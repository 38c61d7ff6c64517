using Tessaline.Content.Landmarks;

namespace Tessaline.Content.Build;

/// <summary>
/// A generator whose parts depend on the others' shapes (the skin must cover the muscles under it): once every recipe
/// of a body has run, <see cref="Finish"/> may replace this generator's own parts, seeing all of the body's parts.
/// </summary>
public interface IFinishingGenerator : IContentGenerator
{
    /// <summary>
    /// This generator's parts, reworked; <paramref name="own"/> are its parts as its recipes made them and
    /// <paramref name="all"/> every part of the body. Must be pure, and keep the parts' names and order.
    /// </summary>
    IReadOnlyList<GeneratedPart> Finish(BodyLandmarks body, IReadOnlyList<GeneratedPart> own, IReadOnlyList<GeneratedPart> all);
}
