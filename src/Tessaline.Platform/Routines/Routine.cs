using System.Collections;
using Tessaline.Platform.Scenes;

namespace Tessaline.Platform.Routines;

/// <summary>A running timed routine of a component.</summary>
public sealed class Routine
{
    internal Routine(Component owner, string name, IEnumerator body)
    {
        Owner = owner;
        Name = name;
        Body = body;
    }

    public Component Owner { get; }

    /// <summary>The name it was started under; <see cref="RoutineScheduler.Stop"/> stops all routines of a name.</summary>
    public string Name { get; }

    public bool IsRunning { get; internal set; } = true;

    internal IEnumerator Body { get; }

    /// <summary>What the routine waits for: a <see cref="Wait"/>, an <see cref="IAsyncOperation"/>, or anything else for the next frame.</summary>
    internal object? Waiting { get; set; }

    /// <summary>Engine time at which a seconds wait ends.</summary>
    internal double ResumeAt { get; set; }

    /// <summary>The frame in which the routine last yielded; a next-frame wait resumes only in a later frame.</summary>
    internal long YieldFrame { get; set; }
}
