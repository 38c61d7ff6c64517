using Tessaline.Platform.Scenes;
using Tessaline.Shell;

namespace Tessaline.Detail;

/// <summary>The share-app button: recommends the atlas with a subject and a text that ends in its store page.</summary>
[LooksUp(ShareSheet.NODE, typeof(ShareSheet))]
public sealed class ShareAppText : Component
{
    public const string BODY_START = "Download APP Tessaline ";

    public string subject = "Tessaline";

    /// <summary>The text; unset, <see cref="BODY_START"/> followed by the store page setting.</summary>
    public string? body;

    /// <inheritdoc />
    protected override void Start() => body ??= BODY_START + Links.STORE_PAGE.Read(Engine.Settings);

    public void shareText() => Find<ShareSheet>(ShareSheet.NODE).ShareText(subject, body!);
}
