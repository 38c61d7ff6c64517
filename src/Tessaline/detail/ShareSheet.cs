using Tessaline.Platform.Animation;
using Tessaline.Platform.Rendering;
using Tessaline.Platform.Scenes;
using Tessaline.Platform.UI;
using Tessaline.Views;

namespace Tessaline.Detail;

/// <summary>
/// The desktop's stand-in for a share sheet, on the share panel: shows the shared picture and its file's path, or
/// the shared text, and hands them to the clipboard or the file manager; what the desktop answers shows on
/// <see cref="message"/>. Opening it closes the side menus, which would lie under it.
/// </summary>
[LooksUp("SideMenuInOut", typeof(viewpanhide))]
[LooksUp("layerSideMenuInOut", typeof(layermenu_script))]
public sealed class ShareSheet : Component
{
    public const string NODE = "Share panel";
    public const string SLIDE = "SlideOut";
    public const string COPIED = "Copied to the clipboard";
    public const string FOLDER_OPENED = "The folder is open in the file manager";

    /// <summary>The shared picture.</summary>
    public Image? picture;

    /// <summary>The shared text, shown in place of a picture.</summary>
    public Label? words;

    /// <summary>The title: what is being shared.</summary>
    public Label? title;

    /// <summary>The path of the shared picture's file.</summary>
    public Label? path;

    /// <summary>The outcome of the last button.</summary>
    public Label? message;

    /// <summary>The words of the copy button.</summary>
    public Label? copyLabel;

    /// <summary>The button that opens the picture's folder; a text has none.</summary>
    public Node? folderButton;

    /// <summary>The file shared, or null for a text.</summary>
    public string? file;

    /// <summary>The type of <see cref="file"/>.</summary>
    public string type = "";

    public string subject = "";
    public string text = "";

    /// <summary>True while the panel is on screen.</summary>
    public bool open;

    /// <summary>Opens the panel on the picture saved at <paramref name="path"/>.</summary>
    public void SharePicture(string path, Texture shown, string type, string subject, string text)
    {
        (file, this.type, this.subject, this.text) = (path, type, subject, text);
        picture!.Sprite = shown;
        Show(picture: true, "Share the picture", "Copy picture", path);
    }

    /// <summary>Opens the panel on a text, without a picture.</summary>
    public void ShareText(string subject, string text)
    {
        (file, type, this.subject, this.text) = (null, "text/plain", subject, text);
        words!.Text = text;
        Show(picture: false, subject, "Copy text", "");
    }

    /// <summary>The copy button: the picture or the text onto the clipboard.</summary>
    public void copy()
    {
        var share = Engine.Services.Share;
        Report(file is null ? share.CopyText(text) : share.CopyFile(file, type), COPIED);
    }

    /// <summary>The folder button: the folder that holds the picture's file, in the file manager.</summary>
    public void openfolder()
    {
        if (file is null) return;
        Report(Engine.Services.Share.OpenFolder(Path.GetDirectoryName(file)!), FOLDER_OPENED);
    }

    /// <summary>The close button.</summary>
    public void close()
    {
        open = false;
        Get<Animator>(Node).SetBool(SLIDE, false);
    }

    private void Show(bool picture, string heading, string copyWords, string shownPath)
    {
        this.picture!.Node.SetActive(picture);
        words!.Node.SetActive(!picture);
        folderButton!.SetActive(picture);
        title!.Text = heading;
        copyLabel!.Text = copyWords;
        path!.Text = shownPath;
        message!.Text = "";
        open = true;
        Get<Animator>(Node).SetBool(SLIDE, true);
        Find<viewpanhide>("SideMenuInOut").closewithpopup();
        if (Find<layermenu_script>("layerSideMenuInOut") is { conviewd: true } layers) layers.hidek();
    }

    private void Report(string? problem, string done) => message!.Text = problem ?? done;
}
