using Tessaline.Platform.Rendering;
using Tessaline.Platform.Runtime;

namespace Tessaline.Platform.Scenes;

/// <summary>
/// A loaded hierarchy of nodes. Owns the name and tag index and the lists of components the frame loop drives.
/// </summary>
public sealed class Scene
{
    private readonly List<Node> roots = new();

    public Scene(string name)
    {
        Name = name;
        Index = new SceneIndex(this);
    }

    public string Name { get; }

    public IReadOnlyList<Node> Roots => roots;

    /// <summary>The engine that runs the scene, set when it becomes the loaded scene.</summary>
    public Engine? Engine { get; internal set; }

    /// <summary>Frames the scene has run since it was loaded.</summary>
    public long FramesRun { get; internal set; }

    internal SceneIndex Index { get; }

    internal ComponentRegistry Components { get; } = new();

    /// <summary>Adds <paramref name="root"/> (and its subtree) as a root of the scene.</summary>
    public Node Add(Node root)
    {
        if (root.Scene == this && root.Parent is null) return root;
        root.SetParent(null);
        // A node of this scene is a root of it now; one of another scene leaves that scene first.
        if (root.Scene == this) return root;
        if (root.Scene is not null) root.Destroy();
        AddRoot(root);
        AttachSubtree(root);
        return root;
    }

    /// <summary>The active node called <paramref name="name"/>; the first in scene order when several are.</summary>
    public Node? Find(string name) => Index.FindByName(name);

    /// <summary>All active nodes with <paramref name="tag"/>, in scene order.</summary>
    public IReadOnlyList<Node> FindAllWithTag(string tag) => Index.FindByTag(tag);

    /// <summary>The camera that draws the scene and casts pick rays: the first live camera marked main.</summary>
    public Camera? MainCamera
    {
        get
        {
            foreach (var camera in Components.Cameras)
            {
                if (camera.IsMain && camera.IsLive) return camera;
            }
            return null;
        }
    }

    /// <summary>Every node, active or not, in scene order.</summary>
    public IEnumerable<Node> AllNodes() => roots.SelectMany(root => root.SelfAndDescendants());

    /// <summary>The first node of that name, active or not (for building and inspecting scenes, not for components).</summary>
    public Node? FindAnyNode(string name) => AllNodes().FirstOrDefault(n => n.Name == name);

    internal void AddRoot(Node root)
    {
        roots.Add(root);
        Index.OrderChanged();
    }

    internal void RemoveRoot(Node root)
    {
        roots.Remove(root);
        Index.OrderChanged();
    }

    internal void AttachSubtree(Node top)
    {
        foreach (var node in top.SelfAndDescendants())
        {
            node.JoinScene(this);
            if (node.ActiveInHierarchy) Index.Add(node);
            foreach (var component in node.Components) Components.Add(component);
        }
        Index.OrderChanged();
    }

    internal void Detach(Node top)
    {
        foreach (var node in top.SelfAndDescendants())
        {
            if (node.ActiveInHierarchy) Index.Remove(node);
            foreach (var component in node.Components) Components.Remove(component);
            Engine?.NodeDeactivated(node);
            node.JoinScene(null);
        }
        Index.OrderChanged();
    }

    internal void Register(Component component) => Components.Add(component);

    internal void ActiveChanged(Node node, bool active)
    {
        if (active) Index.Add(node);
        else
        {
            Index.Remove(node);
            Engine?.NodeDeactivated(node);
        }
    }
}
