using Tessaline.Platform.Input;
using Tessaline.Platform.Mathematics;
using Tessaline.Platform.Rendering;
using Tessaline.Platform.Scenes;

namespace Tessaline.Shell;

/// <summary>On "Game": the record of the structure the simple highlighter lit up, and the back key, which quits at once.</summary>
public class mainscript : Component
{
    /// <summary>A name no scene node bears, so that nothing is restored before a first highlight.</summary>
    public const string NO_HIGHLIGHT = "<no highlighted structure>";

    /// <summary>True while a structure is highlighted.</summary>
    public bool selctedobj;

    /// <summary>The highlighted structure's description.</summary>
    public string mainObdetail = "";

    /// <summary>The highlighted structure's material colour before the highlight.</summary>
    public Colour Colorbackup = Colour.White;

    /// <summary>The highlighted structure's node name.</summary>
    public string mainobjname = NO_HIGHLIGHT;

    /// <summary>A node kept to fall back on; set by records that keep their own.</summary>
    public Node? backupgo;

    /// <inheritdoc />
    protected override void Start()
    {
        selctedobj = false;
        mainobjname = NO_HIGHLIGHT;
    }

    /// <inheritdoc />
    protected override void Update()
    {
        if (Input.GetKeyDown(Key.Escape)) Engine.Quit();
    }

    /// <summary>Gives the highlighted structure its colour back, when it is still active.</summary>
    public void getcolorback()
    {
        if (Find(mainobjname) is not { } highlighted) return;
        Get<Renderer>(highlighted).Material!.Colour = Colorbackup;
        selctedobj = false;
    }
}
