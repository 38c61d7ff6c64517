using Tessaline.Platform.Automation;
using Tessaline.Platform.Scenes;

namespace Tessaline.Platform.Animation;

/// <summary>Something an animation controller drives from its parameters every frame.</summary>
public interface IAnimatorBehaviour
{
    void Animate(Animator animator, float deltaTime);
}

/// <summary>
/// An animation controller: named boolean parameters that scripts set, and the behaviours (panel slides,
/// model clips) that follow them in the animation step of every frame.
/// </summary>
public sealed class Animator : Component, IDumpState
{
    private readonly Dictionary<string, bool> parameters = new(StringComparer.Ordinal);
    private readonly List<IAnimatorBehaviour> behaviours = new();

    public Animator(params string[] parameterNames)
    {
        foreach (var name in parameterNames) parameters[name] = false;
    }

    public IReadOnlyDictionary<string, bool> Parameters => parameters;

    public IReadOnlyList<IAnimatorBehaviour> Behaviours => behaviours;

    public Animator With(IAnimatorBehaviour behaviour)
    {
        behaviours.Add(behaviour);
        return this;
    }

    public bool HasParameter(string name) => parameters.ContainsKey(name);

    /// <summary>Sets a parameter the controller has; a name it lacks is logged and ignored.</summary>
    public void SetBool(string name, bool value)
    {
        if (parameters.ContainsKey(name)) parameters[name] = value;
        else Node.Scene?.Engine?.Log.Write($"Parameter '{name}' does not exist on \"{Node.Name}\".");
    }

    public bool GetBool(string name) => parameters.TryGetValue(name, out var value) && value;

    /// <summary>Declares a parameter, for building scenes.</summary>
    public Animator Declare(string name, bool initial = false)
    {
        parameters[name] = initial;
        return this;
    }

    /// <summary>Writes the parameters as an object of name to value.</summary>
    public void WriteState(DumpWriter writer) => writer.Flags("parameters", parameters);

    internal void Animate(float deltaTime)
    {
        foreach (var behaviour in behaviours) behaviour.Animate(this, deltaTime);
    }
}
