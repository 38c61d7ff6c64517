using Tessaline.Platform.Mathematics;
using Tessaline.Platform.Scenes;
using Tessaline.Platform.UI;

namespace Tessaline.Cameras;

/// <summary>A toggle shown by its own image: red while <see cref="conview"/> is on, white while it is off.</summary>
public sealed class rotatechk : Component
{
    public static readonly Colour ON = new(1, 0, 0, 1);
    public static readonly Colour OFF = Colour.White;

    public bool conview;
    private Image? i;

    protected override void Start()
    {
        i = Get<Image>(Node);
        conview = true;
        i.Colour = ON;
    }

    public void hidek()
    {
        i!.Colour = conview ? OFF : ON;
        conview = !conview;
    }
}
