using System.Numerics;
using Tessaline.Platform.Mathematics;

namespace Tessaline.Platform.Scenes;

/// <summary>
/// A named object of the scene or interface hierarchy: an active flag, a tag, a transform and attached components.
/// </summary>
/// <remarks>
/// A node is active in the hierarchy only while it and every ancestor are active. The scene indexes nodes by name
/// and tag as they change, so lookups never walk the tree.
/// </remarks>
public sealed class Node
{
    public const string Untagged = "Untagged";

    private readonly List<Node> children = new();
    private readonly List<Component> components = new();
    private string name;
    private string tag = Untagged;
    private bool activeSelf = true;
    private bool activeInHierarchy = true;

    private Vector3 localPosition;
    private Quaternion localRotation = Quaternion.Identity;
    private Vector3 localScale = Vector3.One;
    private Matrix4x4 localToWorld = Matrix4x4.Identity;
    private bool worldDirty = true;

    public Node(string name)
    {
        this.name = name ?? throw new ArgumentNullException(nameof(name));
    }

    /// <summary>Creates a node with components already attached, for building scenes from code.</summary>
    public Node(string name, params Component[] attach) : this(name)
    {
        foreach (var component in attach) Attach(component);
    }

    public string Name
    {
        get => name;
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            if (value == name) return;
            Scene?.Index.Renamed(this, name, value);
            name = value;
        }
    }

    public string Tag
    {
        get => tag;
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            if (value == tag) return;
            Scene?.Index.Retagged(this, tag, value);
            tag = value;
        }
    }

    /// <summary>The node's own active flag.</summary>
    public bool ActiveSelf => activeSelf;

    /// <summary>True when this node and all its ancestors are active.</summary>
    public bool ActiveInHierarchy => activeInHierarchy;

    public Node? Parent { get; private set; }

    public IReadOnlyList<Node> Children => children;

    public IReadOnlyList<Component> Components => components;

    /// <summary>The scene this node belongs to, or null while it is not part of one.</summary>
    public Scene? Scene { get; private set; }

    /// <summary>Names from the root joined by "/".</summary>
    public string Path => Parent is null ? name : Parent.Path + "/" + name;

    // ----- hierarchy -----------------------------------------------------------------

    /// <summary>Switches the node's own active flag; descendants follow in the hierarchy.</summary>
    public void SetActive(bool active)
    {
        if (activeSelf == active) return;
        activeSelf = active;
        RefreshActiveInHierarchy();
    }

    /// <summary>Appends <paramref name="child"/> as the last child, keeping its local transform.</summary>
    public Node Add(Node child)
    {
        child.SetParent(this);
        return child;
    }

    /// <summary>Appends several children at once.</summary>
    public Node AddRange(params Node[] newChildren)
    {
        foreach (var child in newChildren) Add(child);
        return this;
    }

    /// <summary>Moves the node under <paramref name="parent"/> (null: a root of its scene), keeping the local transform unless asked.</summary>
    public void SetParent(Node? parent, bool keepWorldTransform = false)
    {
        if (parent == Parent) return;
        for (var p = parent; p is not null; p = p.Parent)
        {
            if (p == this) throw new InvalidOperationException($"Node \"{name}\" cannot become a descendant of itself.");
        }
        var worldPosition = Position;
        var worldRotation = Rotation;
        var oldScene = Scene;
        var newScene = parent is null ? oldScene : parent.Scene;

        if (Parent is not null) Parent.children.Remove(this);
        else oldScene?.RemoveRoot(this);
        Parent = parent;
        if (parent is not null) parent.children.Add(this);
        else newScene?.AddRoot(this);

        if (newScene != oldScene)
        {
            oldScene?.Detach(this);
            newScene?.AttachSubtree(this);
        }
        else
        {
            newScene?.Index.OrderChanged();
        }
        RefreshActiveInHierarchy();
        MarkWorldDirty();
        if (keepWorldTransform)
        {
            Position = worldPosition;
            Rotation = worldRotation;
        }
    }

    /// <summary>Removes the node and its subtree from the scene.</summary>
    public void Destroy()
    {
        if (Parent is not null) Parent.children.Remove(this);
        else Scene?.RemoveRoot(this);
        Scene?.Detach(this);
        Parent = null;
        // Out of its old parent the node is active again if its own flag says so.
        RefreshActiveInHierarchy();
    }

    /// <summary>The first direct or indirect child with the given name, active or not.</summary>
    public Node? FindDescendant(string childName)
    {
        foreach (var child in children)
        {
            if (child.name == childName) return child;
            var found = child.FindDescendant(childName);
            if (found is not null) return found;
        }
        return null;
    }

    /// <summary>This node and all below it, in scene order (pre-order).</summary>
    public IEnumerable<Node> SelfAndDescendants()
    {
        var stack = new Stack<Node>();
        stack.Push(this);
        while (stack.Count > 0)
        {
            var node = stack.Pop();
            yield return node;
            for (int i = node.children.Count - 1; i >= 0; i--) stack.Push(node.children[i]);
        }
    }

    internal void JoinScene(Scene? scene) => Scene = scene;

    /// <summary>Pre-order number, maintained by the scene index for ordering duplicates.</summary>
    internal int SceneOrder { get; set; }

    private void RefreshActiveInHierarchy()
    {
        bool now = activeSelf && (Parent is null || Parent.activeInHierarchy);
        if (now == activeInHierarchy) return;
        activeInHierarchy = now;
        Scene?.ActiveChanged(this, now);
        foreach (var child in children) child.RefreshActiveInHierarchy();
    }

    // ----- components ----------------------------------------------------------------

    /// <summary>Attaches a new component of type <typeparamref name="T"/> and returns it.</summary>
    public T AddComponent<T>() where T : Component, new() => Attach(new T());

    /// <summary>Attaches an existing, unattached component.</summary>
    public T Attach<T>(T component) where T : Component
    {
        if (component.Node is not null) throw new InvalidOperationException($"{component.GetType().Name} is already attached to \"{component.Node.name}\".");
        component.Node = this;
        components.Add(component);
        Scene?.Register(component);
        return component;
    }

    /// <summary>The first attached component of kind <typeparamref name="T"/>, or null.</summary>
    public T? GetComponent<T>() where T : class
    {
        foreach (var component in components)
        {
            if (component is T match) return match;
        }
        return null;
    }

    /// <summary>The first component of kind <typeparamref name="T"/> on this node or below it, in scene order.</summary>
    public T? GetComponentInChildren<T>() where T : class
    {
        foreach (var node in SelfAndDescendants())
        {
            var found = node.GetComponent<T>();
            if (found is not null) return found;
        }
        return null;
    }

    public IEnumerable<T> GetComponents<T>() where T : class => components.OfType<T>();

    // ----- transform -----------------------------------------------------------------

    public Vector3 LocalPosition
    {
        get => localPosition;
        set { localPosition = value; MarkWorldDirty(); }
    }

    public Quaternion LocalRotation
    {
        get => localRotation;
        set { localRotation = Quaternion.Normalize(value); MarkWorldDirty(); }
    }

    public Vector3 LocalScale
    {
        get => localScale;
        set { localScale = value; MarkWorldDirty(); }
    }

    /// <summary>Local Euler angles in degrees, each read back in [0, 360).</summary>
    public Vector3 LocalEulerAngles
    {
        get => Angles.ToEuler(localRotation);
        set => LocalRotation = Angles.Euler(value);
    }

    /// <summary>World position.</summary>
    public Vector3 Position
    {
        get => LocalToWorld.Translation;
        set => LocalPosition = Parent is null ? value : Vector3.Transform(value, Parent.WorldToLocal);
    }

    /// <summary>World rotation.</summary>
    public Quaternion Rotation
    {
        get => Parent is null ? localRotation : Quaternion.Normalize(Parent.Rotation * localRotation);
        set => LocalRotation = Parent is null ? value : Quaternion.Inverse(Parent.Rotation) * value;
    }

    /// <summary>World Euler angles in degrees, each read back in [0, 360).</summary>
    public Vector3 EulerAngles
    {
        get => Angles.ToEuler(Rotation);
        set => Rotation = Angles.Euler(value);
    }

    /// <summary>Scale, rotation, then translation, composed with the ancestors (row-vector convention).</summary>
    public Matrix4x4 LocalToWorld
    {
        get
        {
            if (worldDirty)
            {
                var local = Matrix4x4.CreateScale(localScale) * Matrix4x4.CreateFromQuaternion(localRotation) * Matrix4x4.CreateTranslation(localPosition);
                localToWorld = Parent is null ? local : local * Parent.LocalToWorld;
                worldDirty = false;
            }
            return localToWorld;
        }
    }

    public Matrix4x4 WorldToLocal => Matrix4x4.Invert(LocalToWorld, out var inverse) ? inverse : Matrix4x4.Identity;

    public Vector3 Forward => Angles.Rotate(Rotation, Vector3.UnitZ);
    public Vector3 Up => Angles.Rotate(Rotation, Vector3.UnitY);
    public Vector3 Right => Angles.Rotate(Rotation, Vector3.UnitX);

    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, LocalToWorld);
    public Vector3 InverseTransformPoint(Vector3 world) => Vector3.Transform(world, WorldToLocal);
    public Vector3 TransformDirection(Vector3 local) => Angles.Rotate(Rotation, local);

    /// <summary>Turns the node so that its +z points at <paramref name="worldPoint"/>.</summary>
    public void LookAt(Vector3 worldPoint) => Rotation = Angles.LookRotation(worldPoint - Position, Vector3.UnitY);

    private void MarkWorldDirty()
    {
        // A dirty node's descendants are dirty too: they can only clean themselves through it.
        if (worldDirty) return;
        worldDirty = true;
        foreach (var child in children) child.MarkWorldDirty();
    }

    public override string ToString() => Path;
}
