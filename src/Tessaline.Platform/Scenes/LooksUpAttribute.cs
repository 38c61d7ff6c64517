using System.Collections.Concurrent;

namespace Tessaline.Platform.Scenes;

/// <summary>
/// Declares a node that a component looks up by a fixed name, and the components it takes from that node. At the
/// end of every build a required declaration must be met by some node of the scene, active or not (panels start
/// inactive and are looked up once shown); optional ones (presence tests, nodes the component copes without) only
/// document the contract.
/// </summary>
[AttributeUsage(AttributeTargets.Class, AllowMultiple = true, Inherited = true)]
public sealed class LooksUpAttribute : Attribute
{
    private static readonly ConcurrentDictionary<Type, LooksUpAttribute[]> declared = new();

    /// <summary>Declares the node <paramref name="name"/> and the kinds of component taken from it.</summary>
    public LooksUpAttribute(string name, params Type[] carries)
    {
        Name = name;
        Carries = carries;
    }

    /// <summary>The node's name, exactly as looked up.</summary>
    public string Name { get; }

    /// <summary>The kinds of component the lookup takes from the node.</summary>
    public IReadOnlyList<Type> Carries { get; }

    /// <summary>True when the node may be missing: the lookup tests for it, or copes without it.</summary>
    public bool Optional { get; set; }

    /// <summary>The declarations of a component type and of its base types; read once per type.</summary>
    public static IReadOnlyList<LooksUpAttribute> Of(Type component) =>
        declared.GetOrAdd(component, type => (LooksUpAttribute[])GetCustomAttributes(type, typeof(LooksUpAttribute), inherit: true));

    /// <summary>True when <paramref name="node"/> bears this name and carries every declared kind of component.</summary>
    public bool IsMetBy(Node node) => node.Name == Name && Carries.All(kind => node.Components.Any(kind.IsInstanceOfType));
}
