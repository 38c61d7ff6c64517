using Tessaline.Content.Landmarks;

namespace Tessaline.Content.Build;

/// <summary>
/// A family of structures made from landmarks (the skull, the limbs' muscles, …). Register it in a source's list and
/// <see cref="ContentBuilder"/> runs its recipes in parallel and caches the meshes.
/// </summary>
public interface IContentGenerator
{
    /// <summary>A short lower-case name ("skull", "arm-muscles"): letters, digits and dashes only.</summary>
    string Name { get; }

    /// <summary>Bump whenever the generator's output changes, so caches of the old meshes go stale.</summary>
    int Version { get; }

    /// <summary>The recipes for <paramref name="body"/>, in the order the structures are listed.</summary>
    IEnumerable<PartRecipe> Recipes(BodyLandmarks body);
}
