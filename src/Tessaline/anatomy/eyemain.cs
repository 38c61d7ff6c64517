using Tessaline.Platform.Scenes;

namespace Tessaline.Anatomy;

/// <summary>Holds an alternative structure list that the search list can show; it has no behaviour of its own.</summary>
public sealed class eyemain : Component
{
    /// <summary>The structures the search list shows for this holder.</summary>
    public Node[] Brain = Array.Empty<Node>();

    /// <summary>A structure group held alongside the list.</summary>
    public Node[] Group1 = Array.Empty<Node>();
}
