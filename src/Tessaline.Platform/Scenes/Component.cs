using System.Collections;
using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;
using Tessaline.Platform.Input;
using Tessaline.Platform.Physics;
using Tessaline.Platform.Routines;
using Tessaline.Platform.Runtime;

namespace Tessaline.Platform.Scenes;

/// <summary>
/// Behaviour attached to a node. The engine calls <see cref="Start"/> on the first frame the node is active in the
/// hierarchy (before its first <see cref="Update"/>), then <see cref="Update"/> and <see cref="LateUpdate"/> every
/// frame, and <see cref="OnPostRender"/> after the camera has rendered, all while <see cref="Enabled"/>.
/// </summary>
public abstract class Component
{
    private bool enabled = true;

    /// <summary>The node this component is attached to.</summary>
    public Node Node { get; internal set; } = null!;

    /// <summary>Suspends the per-frame steps while false. Timed routines keep running.</summary>
    public bool Enabled
    {
        get => enabled;
        set => enabled = value;
    }

    internal bool Started { get; set; }

    /// <summary>True when the engine should drive this component in the current frame (a destroyed node's are not).</summary>
    internal bool IsLive => enabled && Node.ActiveInHierarchy && Node.Scene is not null;

    /// <summary>Runs once, on the first frame the node is active and the component enabled.</summary>
    protected internal virtual void Start() { }

    /// <summary>Runs every frame.</summary>
    protected internal virtual void Update() { }

    /// <summary>Runs every frame after all <see cref="Update"/> calls.</summary>
    protected internal virtual void LateUpdate() { }

    /// <summary>Runs after the camera has rendered the scene, before the interface is drawn.</summary>
    protected internal virtual void OnPostRender() { }

    /// <summary>The pointer went down on this node's collider.</summary>
    protected internal virtual void OnPointerDown() { }

    /// <summary>The pointer is over this node's collider (every frame it stays there).</summary>
    protected internal virtual void OnPointerOver() { }

    /// <summary>The pointer left this node's collider.</summary>
    protected internal virtual void OnPointerExit() { }

    // ----- the engine as the components see it -------------------------------------

    /// <summary>The engine running this component's scene.</summary>
    protected Engine Engine => Node.Scene?.Engine ?? throw new InvalidOperationException($"\"{Node.Name}\" is not in a running scene.");

    protected FrameTime Time => Engine.Time;

    protected InputState Input => Engine.Input;

    protected PhysicsWorld Physics => Engine.Physics;

    protected DebugLog Log => Engine.Log;

    /// <summary>The active node called <paramref name="name"/>, or null.</summary>
    protected Node? Find(string name) => Node.Scene?.Find(name);

    /// <summary>
    /// The first <typeparamref name="T"/> on the active node called <paramref name="name"/>, looked up now; throws,
    /// naming this component, its node and <paramref name="name"/>, when the node or the component is missing.
    /// </summary>
    protected T Find<T>(string name) where T : class
    {
        var node = Find(name) ?? throw Missing($"looks up \"{name}\", which is not an active node of the scene");
        return node.GetComponent<T>() ?? throw Missing($"looks up \"{name}\", which carries no {typeof(T).Name}");
    }

    /// <summary>
    /// The first <typeparamref name="T"/> on a configured node (or on this component's own); throws, naming this
    /// component, its node and the field, when the field is not set or the node carries no such component.
    /// </summary>
    protected T Get<T>([NotNull] Node? node, [CallerArgumentExpression(nameof(node))] string field = "") where T : class
    {
        if (node is null) throw Missing($"has nothing set in {field}");
        return node.GetComponent<T>() ?? throw Missing($"finds no {typeof(T).Name} on \"{node.Name}\" ({field})");
    }

    private InvalidOperationException Missing(string problem) => new($"{GetType().Name} on \"{Node.Name}\" {problem}.");

    /// <summary>Starts a timed routine; it runs at once up to its first wait.</summary>
    protected Routine StartRoutine(string name, IEnumerator routine) => Engine.Routines.Start(this, name, routine);

    /// <summary>Stops every running routine of this component started under <paramref name="name"/>.</summary>
    protected void StopRoutines(string name) => Engine.Routines.Stop(this, name);

    protected void StopAllRoutines() => Engine.Routines.StopAll(this);
}
