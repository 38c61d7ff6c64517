using Tessaline.Platform.Scenes;

namespace Tessaline.Platform.Tests.UI;

/// <summary>A component whose operations record that they ran, for buttons to bind to.</summary>
public sealed class ClickProbe : Component
{
    public List<string> Calls { get; } = new();

    public void First() => Calls.Add("first");

    public void Second() => Calls.Add("second");

    public void Broken() => throw new InvalidOperationException("operation broken on purpose");

    public void WithArgument(int value) => Calls.Add("argument");
}
