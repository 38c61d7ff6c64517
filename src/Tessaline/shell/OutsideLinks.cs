using Tessaline.Platform.Runtime;

namespace Tessaline.Shell;

/// <summary>
/// Hands the addresses of <see cref="Links"/> to the platform's link opener. A setting can hold anything, so a
/// value that is not an address of the expected kind is refused with a warning rather than opened.
/// </summary>
public static class OutsideLinks
{
    private static readonly string[] web = { "http", "https" };

    /// <summary>Opens the web page of <paramref name="link"/>.</summary>
    public static void OpenWeb(Engine engine, Links.Link link) => Open(engine, link.Key, link.Read(engine.Settings), web);

    /// <summary>Opens the app store's page of <paramref name="storeId"/>, a web page on this platform.</summary>
    public static void OpenStorePage(Engine engine, string storeId)
    {
        string address = Links.STORE_APP_PAGE.Read(engine.Settings).Replace("{id}", Uri.EscapeDataString(storeId));
        Open(engine, Links.STORE_APP_PAGE.Key, address, web);
    }

    /// <summary>
    /// Opens <paramref name="link"/> in an app, whose own scheme is one of <paramref name="schemes"/>; used only once
    /// the platform says the app is installed.
    /// </summary>
    public static void OpenInApp(Engine engine, Links.Link link, params string[] schemes) =>
        Open(engine, link.Key, link.Read(engine.Settings), schemes);

    private static void Open(Engine engine, string key, string value, IReadOnlyCollection<string> schemes)
    {
        if (!Uri.TryCreate(value, UriKind.Absolute, out var address) || !schemes.Contains(address.Scheme))
        {
            engine.Log.Warn($"not opening {key}: \"{value}\" is not an address starting with {string.Join(" or ", schemes.Select(scheme => scheme + ":"))}");
            return;
        }
        engine.Services.Links.Open(address);
    }
}
