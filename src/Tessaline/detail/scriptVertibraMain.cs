using Tessaline.Platform.Rendering;
using Tessaline.Platform.Scenes;

namespace Tessaline.Detail;

/// <summary>The manager on the vertebra model's root: which part is selected, and the restore of every part's look.</summary>
public sealed class scriptVertibraMain : DetailModel
{
    /// <summary>Name of the selected part; "xyz" after a deselection.</summary>
    public string objeselected = "";

    /// <summary>Working reference while restoring materials.</summary>
    public Renderer? rend;

    /// <summary>Base material of every part.</summary>
    public Material? sobj;

    /// <summary>True from the first touch of a part until it is deselected.</summary>
    public bool selectedobj;

    /// <summary>Every part of the model.</summary>
    public Node[] mainvarti = Array.Empty<Node>();

    /// <inheritdoc />
    protected override void Start() => GlideToModel();

    /// <summary>Gives every part its renderer back, enabled, with the base material.</summary>
    public void refesh() => rend = RestoreAll(mainvarti, _ => sobj);
}
