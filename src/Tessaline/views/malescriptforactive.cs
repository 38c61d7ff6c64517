using Tessaline.Anatomy;
using Tessaline.Platform.Scenes;

namespace Tessaline.Views;

/// <summary>A button that gives a list of structures their normal look back, without activating their nodes.</summary>
public sealed class malescriptforactive : Component
{
    /// <summary>The structures to restore.</summary>
    public Node[] parentchild = Array.Empty<Node>();

    /// <summary>Each structure in order: shown, renderer on, normal material, code 0, collider on.</summary>
    public void click()
    {
        foreach (var node in parentchild)
        {
            var structure = Get<knowobjects>(node);
            structure.ACTIVE = true;
            structure.ShowPickable(structure.NormalMaterial, knowobjects.NORMAL);
        }
    }
}
