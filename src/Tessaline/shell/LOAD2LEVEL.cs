using Tessaline.Cameras;
using Tessaline.Platform.Scenes;
using Tessaline.Platform.UI;

namespace Tessaline.Shell;

/// <summary>
/// In the atlas: shows the introduction <see cref="ANIM"/> until the first touch on the screen, which replaces it
/// with the prompt to select a structure and stops the camera's automatic turning. Later touches change nothing;
/// a reload of the scene starts the introduction again.
/// </summary>
[LooksUp("CameraSystem", typeof(SmoothOrbitCam))]
public sealed class LOAD2LEVEL : Component
{
    public const string PROMPT_TITLE = "Select An Object";
    public const string PROMPT_DESCRIPTION = "Select An Object for More information";

    /// <summary>True until the first touch.</summary>
    private bool first;

    /// <summary>The introduction, shown before the first touch.</summary>
    public Node? ANIM;

    /// <summary>Shown from the start.</summary>
    public Node? OBJ;

    /// <summary>The structure title label.</summary>
    public Label? objname;

    /// <summary>The description label.</summary>
    public Label? Content;

    /// <inheritdoc />
    protected override void Start()
    {
        first = true;
        OBJ!.SetActive(true);
    }

    /// <inheritdoc />
    protected override void Update()
    {
        if (Input.TouchCount == 0 || !first) return;
        objname!.Text = PROMPT_TITLE;
        Content!.Text = PROMPT_DESCRIPTION;
        ANIM!.SetActive(false);
        OBJ!.SetActive(true);
        Find<SmoothOrbitCam>("CameraSystem").enableAutomaticOrbiting = false;
        first = false;
    }
}
