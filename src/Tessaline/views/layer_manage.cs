using Tessaline.Platform.Mathematics;
using Tessaline.Platform.Scenes;

namespace Tessaline.Views;

/// <summary>The layer menu on "Layer menu": recomputes the status of every layer button and tints it.</summary>
/// <remarks>The layer buttons themselves are not built yet, so the menu holds none and a refresh only logs.</remarks>
public sealed class layer_manage : Component
{
    /// <summary>The layer buttons of the menu.</summary>
    public Node[] Gstatus = Array.Empty<Node>();

    /// <summary>Status per button, in the order of <see cref="Gstatus"/>.</summary>
    public bool[] Gstatus_sta = Array.Empty<bool>();

    /// <summary>Tint of a button whose layer is not fully present.</summary>
    public Colour myColor = Colour.White;

    /// <summary>Recomputes every layer's status and tints its button.</summary>
    public void Update_LAYER() => Log.Write("OK");
}
