using Tessaline.Platform.Rendering;
using Tessaline.Platform.Scenes;

namespace Tessaline.Detail;

/// <summary>
/// A tooth of the teeth model. Unlike the other detail parts it acts on the press itself: a press selects the
/// tooth, and a press on the selected tooth deselects it and glides the camera to it.
/// </summary>
// Optional: the teeth hang below it, so it is there whenever one of them is pressed; the model starts put away.
[LooksUp(script_teeth_cutmain.NODE_NAME, typeof(script_teeth_cutmain), Optional = true)]
[LooksUp("Canvas", typeof(TTSDemoSceneManager))]
public sealed class teethclick : DetailPart
{
    /// <summary>The tooth's description.</summary>
    public string Info = "";

    /// <summary>The highlight material.</summary>
    public Material? select_m;

    /// <inheritdoc />
    protected override void OnPointerDown()
    {
        if (Drawing) return;
        var teeth = Find<script_teeth_cutmain>(script_teeth_cutmain.NODE_NAME);
        bool wasSelected = teeth.objeselected == Node.Name;
        teeth.refesh();
        if (wasSelected)
        {
            teeth.objeselected = "xyz";
            GlideToPart();
            return;
        }

        var speech = Find<TTSDemoSceneManager>("Canvas");
        if (speech.Audio_objectname) speech.play_obj(Node.Name);
        ShowSelected(select_m, Info);
        teeth.objeselected = Node.Name;
    }
}
