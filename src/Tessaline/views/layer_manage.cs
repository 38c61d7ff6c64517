using Tessaline.Platform.Mathematics;
using Tessaline.Platform.Scenes;
using Tessaline.Platform.UI;

namespace Tessaline.Views;

/// <summary>The layer menu on "Layer menu": recomputes the status of every layer button and tints it.</summary>
public sealed class layer_manage : Component
{
    /// <summary>The layer buttons of the menu; each carries a <see cref="layer_show_hide"/> and an image.</summary>
    public Node[] Gstatus = Array.Empty<Node>();

    /// <summary>Status per button, in the order of <see cref="Gstatus"/>; the scene supplies it at least as long.</summary>
    public bool[] Gstatus_sta = Array.Empty<bool>();

    /// <summary>Tint of a button whose layer is not fully present.</summary>
    public Colour myColor = Colour.White;

    private Image? img;

    /// <summary>Tint of a button whose layer is fully present: opaque cyan once the menu starts.</summary>
    private Colour colorsele;

    /// <inheritdoc />
    protected override void Start() => colorsele = new Colour(0, 255, 255, 255);

    /// <summary>Logs "OK", then recomputes every layer's status and tints its button by it.</summary>
    public void Update_LAYER()
    {
        Log.Write("OK");
        for (int i = 0; i < Gstatus.Length; i++)
        {
            bool present = CheckLayer(i);
            img = Get<Image>(Gstatus[i]);
            img.Colour = present ? colorsele : myColor;
        }
    }

    /// <summary>Recomputes every layer's status without tinting.</summary>
    public void chek_status()
    {
        for (int i = 0; i < Gstatus.Length; i++) CheckLayer(i);
    }

    private bool CheckLayer(int index) => Gstatus_sta[index] = Get<layer_show_hide>(Gstatus[index]).fstatus_();
}
