using System.Diagnostics;
using Tessaline.Platform.Services;

namespace Tessaline.Desktop.Services;

/// <summary>Opens web and mail addresses in the user's browser or mail program through xdg-open.</summary>
public sealed class XdgLinkOpener : ILinkOpener
{
    private static readonly string[] allowedSchemes = { "http", "https", "mailto" };

    private readonly Action<string> warn;

    public XdgLinkOpener(Action<string> warn) => this.warn = warn;

    public void Open(Uri address)
    {
        // Only addresses a browser or mail program handles; a file: or custom scheme would run whatever it names.
        if (!address.IsAbsoluteUri || !allowedSchemes.Contains(address.Scheme))
        {
            warn($"not opening \"{address}\": only web and mail addresses are opened");
            return;
        }
        var start = new ProcessStartInfo("xdg-open") { UseShellExecute = false };
        start.ArgumentList.Add(address.AbsoluteUri);
        try
        {
            Process.Start(start);
        }
        catch (System.ComponentModel.Win32Exception)
        {
            warn($"cannot open {address.AbsoluteUri}: xdg-open is not installed");
        }
    }
}
