using Tessaline.Shell;

namespace Tessaline.Anatomy;

/// <summary>A highlight record that also keeps its own node as the one to fall back on.</summary>
public sealed class copyGobj : mainscript
{
    /// <inheritdoc />
    protected override void Start()
    {
        base.Start();
        backupgo = Node;
    }
}
