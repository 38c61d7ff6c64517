using System.Numerics;
using Tessaline.Platform.Scenes;
using Tessaline.Platform.UI;

namespace Tessaline.Anatomy;

/// <summary>Grows a node by a slider's value on each press, as long as it is at least its authored size across.</summary>
public sealed class newscript : Component
{
    public Slider? s;

    public Node? g;

    public void Startch() => Grow();

    public void Startchmin() => Grow();

    private void Grow()
    {
        if (g!.LocalScale.X < 1) return;
        g.LocalScale += new Vector3(s!.Value);
    }
}
