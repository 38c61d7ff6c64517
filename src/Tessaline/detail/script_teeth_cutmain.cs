using Tessaline.Platform.Rendering;
using Tessaline.Platform.Scenes;

namespace Tessaline.Detail;

/// <summary>The manager on "TEETH_CUT": which tooth is selected, and the restore of every tooth's look.</summary>
public sealed class script_teeth_cutmain : DetailModel
{
    /// <summary>The name the teeth model's root is found by.</summary>
    public const string NODE_NAME = "TEETH_CUT";

    /// <summary>Name of the selected tooth; "xyz" after a deselection.</summary>
    public string objeselected = "";

    /// <summary>Working reference while restoring materials.</summary>
    public Renderer? rend;

    /// <summary>Base material of the teeth.</summary>
    public Material? teathcut;

    /// <summary>Every tooth part.</summary>
    public Node[] mainvarti = Array.Empty<Node>();

    /// <inheritdoc />
    protected override void Start() => GlideToModel();

    /// <summary>Gives every tooth its renderer back, enabled, with the base material.</summary>
    public void refesh() => rend = RestoreAll(mainvarti, _ => teathcut);
}
