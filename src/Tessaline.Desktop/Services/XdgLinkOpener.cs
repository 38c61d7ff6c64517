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
        var command = CommandFor(address);
        if (command is null)
        {
            warn($"not opening \"{address}\": only web and mail addresses are opened");
            return;
        }
        try
        {
            Process.Start(command);
        }
        catch (System.ComponentModel.Win32Exception)
        {
            warn($"cannot open {address.AbsoluteUri}: xdg-open is not installed");
        }
    }

    /// <summary>
    /// The command that opens <paramref name="address"/>: xdg-open with the address as its one argument, started
    /// directly and never through a shell; null unless it is a web or mail address (a file: or custom scheme would
    /// run whatever it names).
    /// </summary>
    internal static ProcessStartInfo? CommandFor(Uri address)
    {
        if (!address.IsAbsoluteUri || !allowedSchemes.Contains(address.Scheme)) return null;
        var start = new ProcessStartInfo("xdg-open") { UseShellExecute = false };
        start.ArgumentList.Add(address.AbsoluteUri);
        return start;
    }
}
