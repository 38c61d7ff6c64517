using Tessaline.Platform.Scenes;

namespace Tessaline.Shell;

/// <summary>Opens the app store's page of one app: the sibling product Velbrook unless the scene names another.</summary>
public sealed class AppstoreTestScene : Component
{
    /// <summary>The store id of the app to show; null reads Velbrook's from the settings.</summary>
    public string? m_appID_Android;

    /// <summary>Opens the store page; <paramref name="buttonName"/> is the pressed button's, which changes nothing.</summary>
    public void OnButtonClick(string buttonName) =>
        OutsideLinks.OpenStorePage(Engine, m_appID_Android ?? Links.VELBROOK_STORE_ID.Read(Engine.Settings));
}
