using Tessaline.Anatomy;
using Tessaline.Platform.Physics;
using Tessaline.Platform.Rendering;
using Tessaline.Platform.Scenes;

namespace Tessaline.Views;

/// <summary>A button that gives a list of structures their normal look back, without activating their nodes.</summary>
public sealed class malescriptforactive : Component
{
    /// <summary>The structures to restore.</summary>
    public Node[] parentchild = Array.Empty<Node>();

    private Renderer? rend;

    /// <summary>Each structure in order: shown, renderer on, normal material, code 0, collider on.</summary>
    public void click()
    {
        foreach (var node in parentchild)
        {
            var structure = node.GetComponent<knowobjects>()!;
            structure.ACTIVE = true;
            rend = node.GetComponent<Renderer>()!;
            rend.Enabled = true;
            rend.SharedMaterial = structure.materials[0];
            structure.knmaterial = knowobjects.NORMAL;
            node.GetComponent<MeshCollider>()!.Enabled = true;
        }
    }
}
