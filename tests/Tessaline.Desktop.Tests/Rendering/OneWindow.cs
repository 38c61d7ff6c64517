namespace Tessaline.Desktop.Tests.Rendering;

/// <summary>The test classes that open the window in the test process: raylib keeps one window a process, so they take turns.</summary>
[CollectionDefinition(NAME, DisableParallelization = true)]
public sealed class OneWindow
{
    public const string NAME = "one window at a time";
}
