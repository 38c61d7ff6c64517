/*
 * Turns engine callbacks into text entries of the form name.entry, in a list that the test owns;
 * recorders sharing one list show their order relative to each other.
 */
using System.Collections;
using Tessaline.Platform.Routines;
using Tessaline.Platform.Scenes;

namespace Tessaline.Platform.Tests.Runtime;

/// <summary>A component that writes every call the engine makes into a shared log, with hooks to act inside them.</summary>
internal sealed class Recorder(string name, List<string> log) : Component
{
    public Action<Recorder>? OnStart { get; init; }
    public Action<Recorder>? OnUpdate { get; set; }

    /// <summary>
    /// Hides the inherited method to make it callable from the tests; the base does the work.
    /// </summary>
    public new Routine StartRoutine(string routineName, IEnumerator body) => base.StartRoutine(routineName, body);

    public new void StopRoutines(string routineName) => base.StopRoutines(routineName);

    public long Frame => Time.FrameCount;

    public void Write(string entry) => log.Add($"{name}.{entry}");

    protected internal override void Start()
    {
        // Written before the hook runs, so entries made by the hook come after it.
        Write("Start");
        OnStart?.Invoke(this);
    }

    protected internal override void Update()
    {
        Write("Update");
        OnUpdate?.Invoke(this);
    }

    protected internal override void LateUpdate() => Write("LateUpdate");

    protected internal override void OnPostRender() => Write("PostRender");
}
