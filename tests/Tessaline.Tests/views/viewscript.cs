using Tessaline.Platform.Scenes;

namespace Tessaline.Tests.Views;

/// <summary>Stands in for the views-menu button on "Canvas", which the layers press by name: it counts the presses.</summary>
public sealed class viewscript : Component
{
    public int presses;

    public void click_() => presses++;
}
