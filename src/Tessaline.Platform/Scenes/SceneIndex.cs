namespace Tessaline.Platform.Scenes;

/// <summary>
/// The active nodes of a scene by name and by tag, kept up to date as nodes are renamed, retagged, moved and
/// switched on or off, so that the lookups the components make at every use cost a dictionary probe.
/// </summary>
internal sealed class SceneIndex
{
    private readonly Scene scene;
    private readonly Dictionary<string, NodeSet> byName = new(StringComparer.Ordinal);
    private readonly Dictionary<string, NodeSet> byTag = new(StringComparer.Ordinal);
    private int orderVersion;
    private int numberedVersion = -1;

    public SceneIndex(Scene scene) => this.scene = scene;

    public Node? FindByName(string name) =>
        byName.TryGetValue(name, out var set) ? set.First(this) : null;

    public IReadOnlyList<Node> FindByTag(string tag) =>
        byTag.TryGetValue(tag, out var set) ? set.Ordered(this) : Array.Empty<Node>();

    public void Add(Node node)
    {
        Get(byName, node.Name).Add(node);
        Get(byTag, node.Tag).Add(node);
    }

    public void Remove(Node node)
    {
        Remove(byName, node.Name, node);
        Remove(byTag, node.Tag, node);
    }

    public void Renamed(Node node, string oldName, string newName)
    {
        if (!node.ActiveInHierarchy) return;
        Remove(byName, oldName, node);
        Get(byName, newName).Add(node);
    }

    public void Retagged(Node node, string oldTag, string newTag)
    {
        if (!node.ActiveInHierarchy) return;
        Remove(byTag, oldTag, node);
        Get(byTag, newTag).Add(node);
    }

    /// <summary>Nodes moved or were added: the scene order of duplicates must be worked out again.</summary>
    public void OrderChanged() => orderVersion++;

    /// <summary>Position of <paramref name="node"/> in a pre-order walk of the scene.</summary>
    private int OrderOf(Node node)
    {
        if (numberedVersion != orderVersion)
        {
            int next = 0;
            foreach (var root in scene.Roots)
            {
                foreach (var n in root.SelfAndDescendants()) n.SceneOrder = next++;
            }
            numberedVersion = orderVersion;
        }
        return node.SceneOrder;
    }

    private static NodeSet Get(Dictionary<string, NodeSet> map, string key)
    {
        if (!map.TryGetValue(key, out var set)) map[key] = set = new NodeSet();
        return set;
    }

    private static void Remove(Dictionary<string, NodeSet> map, string key, Node node)
    {
        if (map.TryGetValue(key, out var set)) set.Remove(node);
    }

    /// <summary>The active nodes sharing one name or tag; sorted into scene order only when asked.</summary>
    private sealed class NodeSet
    {
        private readonly List<Node> nodes = new();
        private Node[] ordered = Array.Empty<Node>();
        private int orderedVersion = -1;
        private bool changed = true;

        public void Add(Node node)
        {
            nodes.Add(node);
            changed = true;
        }

        public void Remove(Node node)
        {
            if (nodes.Remove(node)) changed = true;
        }

        public Node? First(SceneIndex index)
        {
            if (nodes.Count == 0) return null;
            if (nodes.Count == 1) return nodes[0];
            return Ordered(index)[0];
        }

        public IReadOnlyList<Node> Ordered(SceneIndex index)
        {
            if (changed || orderedVersion != index.orderVersion)
            {
                ordered = nodes.ToArray();
                Array.Sort(ordered, (a, b) => index.OrderOf(a).CompareTo(index.OrderOf(b)));
                orderedVersion = index.orderVersion;
                changed = false;
            }
            return ordered;
        }
    }
}
