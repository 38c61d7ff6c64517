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

    private string CapturePath => Path.Combine(Engine.DataDirectory, FILE_NAME);

    /// <inheritdoc />
    protected override void Start() => ShowPictureHolder(false);

    /// <summary>The capture button; does nothing while the preview is showing.</summary>
    public void TakeScreenshot()
    {
        if (Find(PREVIEW) is not null) return;
        StartRoutine(nameof(TakeScreenshot), Capture());
    }

    private IEnumerator Capture()
    {
        Log.Write(Time.Now.ToString(CultureInfo.InvariantCulture));
        yield return Wait.EndOfFrame;
        ScreenshotCaptured(ScreenCapture.Save(Engine, CapturePath));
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
