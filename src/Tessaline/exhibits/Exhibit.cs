using Tessaline.Platform.Rendering;
using Tessaline.Platform.Scenes;

namespace Tessaline.Exhibits;

/// <summary>The root of one exhibit on the shelf: the line shown under its title, the materials its parts share, its camera preset.</summary>
public sealed class Exhibit : Component
{
    /// <summary>The line under the title: the body system and how to use the view.</summary>
    public string caption = "";

    /// <summary>The materials of its parts, the model's base material first, then the special ones.</summary>
    public Material[] materials = Array.Empty<Material>();

    /// <summary>The camera preset that frames it.</summary>
    public Node? view;
}
