using System.Collections.Concurrent;
using System.Reflection;
using System.Runtime.ExceptionServices;
using Tessaline.Platform.Scenes;

namespace Tessaline.Platform.UI;

/// <summary>
/// One operation a button calls: a public method without parameters of the component, named by its class name,
/// on a target node.
/// </summary>
public sealed record ButtonBinding(Node? Target, string Component, string Operation)
{
    private static readonly ConcurrentDictionary<(Type, string), MethodInfo?> operations = new();

    /// <summary>"component.operation", as problems and logs name it.</summary>
    public string Call => $"{Component}.{Operation}";

    /// <summary>The component on the target whose class is called <see cref="Component"/>, or null.</summary>
    public Component? FindComponent()
    {
        if (Target is null) return null;
        foreach (var component in Target.Components)
        {
            if (component.GetType().Name == Component) return component;
        }
        return null;
    }

    /// <summary>What is wrong with the binding, or null when it can be invoked.</summary>
    public string? Problem()
    {
        if (Target is null) return $"button binding \"{Call}\" has no target node";
        var component = FindComponent();
        if (component is null) return $"button binding \"{Call}\": node \"{Target.Name}\" has no component {Component}";
        if (OperationOf(component.GetType()) is null) return $"button binding \"{Call}\": {Component} has no public operation {Operation} without parameters";
        return null;
    }

    /// <summary>Calls the operation; the component is looked up on the target at each call.</summary>
    public void Invoke()
    {
        var component = FindComponent() ?? throw new InvalidOperationException(Problem());
        var operation = OperationOf(component.GetType()) ?? throw new InvalidOperationException(Problem());
        try
        {
            operation.Invoke(component, null);
        }
        catch (TargetInvocationException e) when (e.InnerException is not null)
        {
            ExceptionDispatchInfo.Throw(e.InnerException);
        }
    }

    private MethodInfo? OperationOf(Type type) =>
        operations.GetOrAdd((type, Operation), key => key.Item1.GetMethod(key.Item2, BindingFlags.Public | BindingFlags.Instance, Type.EmptyTypes));

    /// <summary>"node name/component.operation", as the dump lists it.</summary>
    public override string ToString() => $"{Target?.Name}/{Call}";
}
