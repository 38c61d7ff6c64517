using Tessaline.Platform.Storage;

namespace Tessaline.Shell;

/// <summary>
/// The outside addresses the atlas offers. Each is a setting, so that whoever packages the atlas can point it at
/// their own pages without a rebuild; the defaults are the project's own.
/// </summary>
public static class Links
{
    /// <summary>One address: its key in the settings and the value used while the settings hold none.</summary>
    public sealed record Link(string Key, string Default)
    {
        public string Read(SettingsStore settings) => settings.GetString(Key, Default);
    }

    /// <summary>The page that lists the maker's other apps.</summary>
    public static readonly Link DEVELOPER_PAGE = new("link.developer_page", "https://tessaline.org/apps");

    /// <summary>The maker's page as the social network's own app opens it.</summary>
    public static readonly Link SOCIAL_APP_PAGE = new("link.social_app_page", "fb://page/tessaline");

    /// <summary>The maker's page on the social network's web site.</summary>
    public static readonly Link SOCIAL_WEB_PAGE = new("link.social_web_page", "https://www.facebook.com/tessaline");

    /// <summary>The maker's web site.</summary>
    public static readonly Link WEB_SITE = new("link.web_site", "https://tessaline.org");

    /// <summary>A social-network profile page of its own button.</summary>
    public static readonly Link SOCIAL_PROFILE = new("link.social_profile", "https://www.facebook.com/tessaline");

    /// <summary>The store id of the sibling product Velbrook.</summary>
    public static readonly Link VELBROOK_STORE_ID = new("link.velbrook_store_id", "org.tessaline.velbrook");

    /// <summary>The store page of the sibling product Velbrook.</summary>
    public static readonly Link VELBROOK_STORE_PAGE = new("link.velbrook_store_page", "https://tessaline.org/velbrook");

    /// <summary>The store page of any app, its store id put in place of "{id}".</summary>
    public static readonly Link STORE_APP_PAGE = new("link.store_app_page", "https://tessaline.org/apps/{id}");

    /// <summary>The store page of this app.</summary>
    public static readonly Link STORE_PAGE = new("link.store_page", "https://tessaline.org/download");
}
