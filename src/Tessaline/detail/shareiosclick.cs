using Tessaline.Platform.Scenes;

namespace Tessaline.Detail;

/// <summary>A share button that only hides three nodes, given when it is made.</summary>
public sealed class shareiosclick : Component
{
    private readonly Node? g1, g2, g3;

    public shareiosclick(Node? g1 = null, Node? g2 = null, Node? g3 = null) => (this.g1, this.g2, this.g3) = (g1, g2, g3);

    /// <summary>Hides the nodes it was given; with none given it has nothing to hide.</summary>
    public void clickshare()
    {
        foreach (var node in new[] { g1, g2, g3 }) node?.SetActive(false);
    }
}
