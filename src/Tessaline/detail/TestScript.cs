using System.Collections;
using System.Globalization;
using Tessaline.Platform.Rendering;
using Tessaline.Platform.Routines;
using Tessaline.Platform.Scenes;
using Tessaline.Platform.UI;
using Tessaline.Shell;

namespace Tessaline.Detail;

/// <summary>
/// The preview flow: a capture button saves the window to "Screenshot.png" in the data directory and shows it in
/// the preview "PictureHolder", whose buttons share it or put it away.
/// </summary>
[LooksUp(PREVIEW, Optional = true)]
[LooksUp(ShareSheet.NODE, typeof(ShareSheet))]
public sealed class TestScript : Component
{
    public const string PREVIEW = "PictureHolder";
    public const string FILE_NAME = "Screenshot.png";
    public const string TEXT_START = "Download APP Velbrook ";

    /// <summary>The preview image, on the node "PictureHolder".</summary>
    public Image? pictureHolder;

    /// <summary>While a capture is being written: a second one would write the same file beside it.</summary>
    private bool capturing;

    private string CapturePath => Path.Combine(Engine.DataDirectory, FILE_NAME);

    /// <inheritdoc />
    protected override void Start() => ShowPictureHolder(false);

    /// <summary>The capture button; does nothing while the preview is showing or a capture is being written.</summary>
    public void TakeScreenshot()
    {
        if (capturing || Find(PREVIEW) is not null) return;
        capturing = true;
        StartRoutine(nameof(TakeScreenshot), Capture());
    }

    private IEnumerator Capture()
    {
        Log.Write(Time.Now.ToString(CultureInfo.InvariantCulture));
        yield return Wait.EndOfFrame;
        ScreenCapture.Save(Engine, CapturePath, picture =>
        {
            capturing = false;
            ScreenshotCaptured(picture);
        });
        yield return Wait.Seconds(0.1f);
        Log.Write(Time.Now.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>The captured picture arrives, or null when it could not be taken; only a picture shows the preview.</summary>
    public void ScreenshotCaptured(Texture? sprite)
    {
        if (sprite is null) return;
        pictureHolder!.Sprite = sprite;
        ShowPictureHolder(true);
    }

    /// <summary>Puts the preview away.</summary>
    public void Cancel() => ShowPictureHolder(false);

    /// <summary>Shares the captured picture, once there is one.</summary>
    public void Share()
    {
        if (pictureHolder!.Sprite is not { } shown) return;
        string text = TEXT_START + Links.VELBROOK_STORE_PAGE.Read(Engine.Settings);
        Find<ShareSheet>(ShareSheet.NODE).SharePicture(CapturePath, shown, screenshot.TYPE, "", text);
    }

    public void ShowPictureHolder(bool visible) => pictureHolder!.Node.SetActive(visible);
}
