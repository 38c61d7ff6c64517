using Tessaline.Cameras;
using Tessaline.Platform.Rendering;
using Tessaline.Platform.Scenes;
using Tessaline.Platform.UI;

namespace Tessaline.Shell;

/// <summary>A help picture that follows the background: the version taken on the dark or on the white background.</summary>
[LooksUp("Game", typeof(helpscript))]
public sealed class helpimgauto : Component
{
    /// <summary>The picture for the dark background.</summary>
    public Texture? sprBlack;

    /// <summary>The picture for the white background.</summary>
    public Texture? sprWhite;

    /// <summary>Holds the <see cref="background"/> the picture follows.</summary>
    public Node? Bgvhange;

    private Image? i;

    /// <inheritdoc />
    protected override void Start() => i = Get<Image>(Node);

    /// <inheritdoc />
    protected override void Update() => i!.Sprite = Get<background>(Bgvhange).backchange ? sprWhite : sprBlack;

    /// <summary>Closes the help and takes this picture away.</summary>
    public void exit()
    {
        Find<helpscript>("Game").click_();
        Node.SetActive(false);
    }
}
