using System.Collections.Concurrent;
using System.Reflection;
using Tessaline.Platform.Runtime;
using Tessaline.Platform.Animation;
using Tessaline.Platform.Physics;
using Tessaline.Platform.Rendering;

namespace Tessaline.Platform.Scenes;

/// <summary>
/// The components of a scene sorted by the frame steps they take part in, so that the frame loop visits only
/// components that override a step. Iteration works on snapshots: a step may add or remove components.
/// </summary>
internal sealed class ComponentRegistry
{
    private static readonly ConcurrentDictionary<Type, Steps> stepsByType = new();

    private readonly List<Component> pendingStart = new();
    // Reused by every start pass, so a frame in the steady state allocates nothing.
    private readonly List<Component> starting = new();
    private readonly SnapshotList updaters = new();
    private readonly SnapshotList lateUpdaters = new();
    private readonly SnapshotList postRenderers = new();
    private readonly List<MeshCollider> colliders = new();
    private readonly List<Camera> cameras = new();
    private readonly SnapshotList animators = new();

    public int Count { get; private set; }

    public void Add(Component component)
    {
        Count++;
        if (!component.Started) pendingStart.Add(component);
        var steps = StepsOf(component.GetType());
        if (steps.HasFlag(Steps.Update)) updaters.Add(component);
        if (steps.HasFlag(Steps.LateUpdate)) lateUpdaters.Add(component);
        if (steps.HasFlag(Steps.PostRender)) postRenderers.Add(component);
        if (component is MeshCollider collider) colliders.Add(collider);
        if (component is Camera camera) cameras.Add(camera);
        if (component is Animator) animators.Add(component);
    }

    public void Remove(Component component)
    {
        Count--;
        pendingStart.Remove(component);
        updaters.Remove(component);
        lateUpdaters.Remove(component);
        postRenderers.Remove(component);
        if (component is MeshCollider collider) colliders.Remove(collider);
        if (component is Camera camera) cameras.Remove(camera);
        animators.Remove(component);
    }

    /// <summary>Every mesh collider of the scene, live or not.</summary>
    public IReadOnlyList<MeshCollider> Colliders => colliders;

    /// <summary>Every camera of the scene, live or not.</summary>
    public IReadOnlyList<Camera> Cameras => cameras;

    /// <summary>
    /// Starts the components that are live and have not started yet, in attachment order. A component that a
    /// Start called before it switched off waits for a later frame; one added by a Start waits for the next frame.
    /// </summary>
    public void StartPending(Faults faults)
    {
        if (pendingStart.Count == 0) return;
        starting.Clear();
        foreach (var component in pendingStart)
        {
            if (component.IsLive) starting.Add(component);
        }
        if (starting.Count == 0) return;
        pendingStart.RemoveAll(component => component.IsLive);
        foreach (var component in starting)
        {
            if (component.IsLive)
            {
                component.Started = true;
                try
                {
                    component.Start();
                }
                catch (Exception e) when (faults.Report(component, e))
                {
                }
            }
            else if (component.Node.Scene is not null && !pendingStart.Contains(component))
            {
                pendingStart.Add(component);
            }
        }
        starting.Clear();
    }

    public Component[] Updaters => updaters.Snapshot;
    public Component[] LateUpdaters => lateUpdaters.Snapshot;
    public Component[] PostRenderers => postRenderers.Snapshot;
    public Component[] Animators => animators.Snapshot;

    private static Steps StepsOf(Type type) => stepsByType.GetOrAdd(type, t =>
    {
        var steps = Steps.None;
        if (Overrides(t, nameof(Component.Update))) steps |= Steps.Update;
        if (Overrides(t, nameof(Component.LateUpdate))) steps |= Steps.LateUpdate;
        if (Overrides(t, nameof(Component.OnPostRender))) steps |= Steps.PostRender;
        return steps;
    });

    private static bool Overrides(Type type, string method) =>
        type.GetMethod(method, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public, Type.EmptyTypes)?.DeclaringType != typeof(Component);

    [Flags]
    private enum Steps
    {
        None = 0,
        Update = 1,
        LateUpdate = 2,
        PostRender = 4,
    }

    /// <summary>A list whose array copy is rebuilt only after it changed.</summary>
    private sealed class SnapshotList
    {
        private readonly List<Component> items = new();
        private Component[]? snapshot;

        public void Add(Component component)
        {
            items.Add(component);
            snapshot = null;
        }

        public void Remove(Component component)
        {
            if (items.Remove(component)) snapshot = null;
        }

        public Component[] Snapshot => snapshot ??= items.ToArray();
    }
}
