/*
 * Tests how links, pictures and texts are handed to external programs. The command-building cases
 * inspect the program, argument list and shell flag without starting anything. The Run cases do
 * start a process, so they need `false` and `cat` on the machine, and they expect failures back as
 * sentences rather than exceptions.
 */
using Tessaline.Desktop.Services;

namespace Tessaline.Desktop.Tests;

/// <summary>The desktop services, short of opening anything.</summary>
public class ServicesTests
{
    [Theory]
    [InlineData("https://example.org/atlas?a=1&b=2", "https://example.org/atlas?a=1&b=2")]
    [InlineData("http://example.org/a b;rm -rf ~", "http://example.org/a%20b;rm%20-rf%20~")]
    [InlineData("mailto:someone@example.org", "mailto:someone@example.org")]
    public void TestAWebOrMailAddressIsOpenedByXdgOpenAsItsOneArgumentWithoutAShell(string address, string argument)
    {
        // The expected argument is the Uri's escaped form: blanks become %20, but `;` and `&` stay
        // and would mean something to a shell.
        var command = XdgLinkOpener.CommandFor(new Uri(address))!;

        Assert.Equal("xdg-open", command.FileName);
        Assert.False(command.UseShellExecute);
        Assert.Equal(new[] { argument }, command.ArgumentList);
    }

    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("javascript:alert(1)")]
    [InlineData("steam://run/1")]
    public void TestAnyOtherAddressIsRefusedWithAWarning(string address)
    {
        var warnings = new List<string>();

        Assert.Null(XdgLinkOpener.CommandFor(new Uri(address)));
        // CommandFor is not given the warnings list, so the single entry expected below comes from
        // Open.
        new XdgLinkOpener(warnings.Add).Open(new Uri(address));

        Assert.Contains("only web and mail addresses are opened", Assert.Single(warnings));
    }

    /// <summary>
    /// A row's first value selects the call in the test's switch; a name the switch does not list
    /// would land in the folder case.
    /// </summary>
    public static TheoryData<string, string, string[]> ShareCommands => new()
    {
        // Names with blanks and shell characters stay single arguments: nothing reads them as a command.
        { "xclip picture", "xclip", new[] { "-selection", "clipboard", "-t", "image/png", "-i", "/data/my shots/a;b.png" } },
        { "xclip text", "xclip", new[] { "-selection", "clipboard", "-t", "text/plain" } },
        { "wl-copy picture", "wl-copy", new[] { "--type", "image/png" } },
        { "wl-copy text", "wl-copy", new[] { "--type", "text/plain" } },
        { "folder", "xdg-open", new[] { "/data/my shots" } },
    };

    [Theory]
    [MemberData(nameof(ShareCommands))]
    public void TestEachShareToolGetsAnArgumentVectorAndNoShell(string use, string program, string[] arguments)
    {
        var command = use switch
        {
            "xclip picture" => DesktopShare.Xclip("image/png", "-i", "/data/my shots/a;b.png"),
            "xclip text" => DesktopShare.Xclip("text/plain"),
            "wl-copy picture" => DesktopShare.WlCopy("image/png", new byte[] { 1 }),
            "wl-copy text" => DesktopShare.WlCopy("text/plain", "hi"u8.ToArray()),
            _ => DesktopShare.FolderInFileManager("/data/my shots"),
        };
        var start = command.StartInfo();

        Assert.Equal(program, start.FileName);
        Assert.False(start.UseShellExecute);
        Assert.Equal(arguments, start.ArgumentList);
        // Input is redirected exactly when the command carries bytes to feed the tool.
        Assert.Equal(command.Input is not null, start.RedirectStandardInput);
    }

    [Theory]
    [InlineData("tessaline-no-such-tool", "Cannot copy the text: tessaline-no-such-tool is not installed")]
    [InlineData("false", "Cannot copy the text: false failed (exit code 1)")]
    [InlineData("cat", null)]
    public void TestAMissingOrFailingToolIsAnsweredInWordsAndAWorkingOneWithNothing(string program, string? answer)
    {
        // `false` may exit without reading these bytes, and the answer must still give its exit
        // code; `cat` reads them and exits with 0, which yields null.
        var command = new DesktopShare.Command(program, Array.Empty<string>(), "Download APP Tessaline "u8.ToArray());

        Assert.Equal(answer, DesktopShare.Run(command, "copy the text"));
    }

    [Fact]
    public void TestOnWaylandAPictureThatCannotBeReadIsAnsweredBeforeAnyToolRuns()
    {
        // The lookup answers only WAYLAND_DISPLAY. wl-copy is given the picture's bytes and not
        // its path, so the file has to be read first.
        var share = new DesktopShare(name => name == "WAYLAND_DISPLAY" ? "wayland-0" : null);

        Assert.Equal("Cannot copy the picture: /nonexistent/shot.png cannot be read", share.CopyFile("/nonexistent/shot.png", "image/png"));
    }
}
