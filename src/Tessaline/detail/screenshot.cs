using System.Collections;
using Tessaline.Platform.Rendering;
using Tessaline.Platform.Routines;
using Tessaline.Platform.Scenes;
using Tessaline.Shell;

namespace Tessaline.Detail;

/// <summary>
/// The share-screenshot button: captures the window without <see cref="g1"/> to <see cref="g3"/>, saves it as a
/// time-stamped PNG in the data directory and opens the share panel on it.
/// </summary>
[LooksUp(ShareSheet.NODE, typeof(ShareSheet))]
public sealed class screenshot : Component
{
    public const string SUBJECT = "Download APP  Velbrook ";
    public const string TEXT_START = "Velbrook App ";
    public const string TYPE = "image/png";

    /// <summary>The interface nodes left out of the picture.</summary>
    public Node? g1, g2, g3;

    /// <summary>The clock the file is named by; local time.</summary>
    public Func<DateTime> now = () => DateTime.Now;

    /// <summary>The share-screenshot button.</summary>
    public void shairescren() => StartRoutine(nameof(shairescren), Capture());

    private IEnumerator Capture()
    {
        SetShown(false);
        // The frame being captured is drawn without them.
        yield return Wait.EndOfFrame;
        string path = ScreenCapture.FreePath(Engine.DataDirectory, now());
        ScreenCapture.Save(Engine, path, picture => Saved(path, picture));
    }

    /// <summary>
    /// The nodes stay hidden until the file is written, the Share pill among them, so that a second capture
    /// cannot take the same name while the first is still being written.
    /// </summary>
    private void Saved(string path, Texture? picture)
    {
        // Back before the panel opens: the panel may be one of them.
        SetShown(true);
        if (picture is null) return;
        string text = TEXT_START + Links.VELBROOK_STORE_PAGE.Read(Engine.Settings);
        Find<ShareSheet>(ShareSheet.NODE).SharePicture(path, picture, TYPE, SUBJECT, text);
    }

    private void SetShown(bool shown)
    {
        foreach (var node in new[] { g1, g2, g3 }) node!.SetActive(shown);
    }
}
