using System.Reflection;
using Tessaline.Platform.Scenes;

namespace Tessaline.Platform.Runtime;

/// <summary>
/// What happens when a component throws: tests let the exception through so that they fail where it happened;
/// the application logs it with the component and node and carries on with the next component, so one fault
/// never takes the whole atlas down.
/// </summary>
public sealed class Faults
{
    private readonly DebugLog log;

    internal Faults(DebugLog log) => this.log = log;

    /// <summary>Log and continue (the application) instead of rethrowing (the default, for tests).</summary>
    public bool Contain { get; set; }

    /// <summary>Faults contained so far.</summary>
    public int Count { get; private set; }

    /// <summary>For an exception filter: logs the fault and tells whether to swallow it.</summary>
    public bool Report(Component component, Exception exception)
    {
        if (!Contain) return false;
        if (exception is TargetInvocationException { InnerException: { } inner }) exception = inner;
        Count++;
        log.Warn($"{component.GetType().Name} on \"{component.Node?.Name}\" failed: {exception.GetType().Name}: {exception.Message}");
        return true;
    }
}
