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
        new XdgLinkOpener(warnings.Add).Open(new Uri(address));

        Assert.Contains("only web and mail addresses are opened", Assert.Single(warnings));
    }

    [Fact]
    public void TestASharedPictureIsReportedWhereItWasSaved()
    {
        var reports = new List<string>();
        var share = new SavedFileShare(reports.Add);

        share.ShareFile("/data/shot.png", "Tessaline", "look");
        share.ShareText("Tessaline", "an atlas");

        Assert.Equal(new[] { "Picture saved at /data/shot.png (Tessaline)", "Tessaline: an atlas" }, reports);
    }
}
