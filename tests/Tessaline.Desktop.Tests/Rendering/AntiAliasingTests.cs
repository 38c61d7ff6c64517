using Tessaline.Desktop.Rendering;

namespace Tessaline.Desktop.Tests.Rendering;

public class AntiAliasingTests
{
    [Theory]
    [InlineData("auto", "llvmpipe (LLVM 15.0.6, 256 bits)", false)]
    [InlineData("auto", "softpipe", false)]
    [InlineData("auto", "GDI Generic", false)]
    [InlineData("auto", "Microsoft Basic Render Driver", false)]
    [InlineData("auto", "Mesa Intel(R) UHD Graphics 620 (KBL GT2)", true)]
    [InlineData("auto", "NVIDIA GeForce RTX 3060/PCIe/SSE2", true)]
    [InlineData("auto", null, true)] // the name could not be read: most desktops have a GPU
    [InlineData("", "llvmpipe", false)] // an empty setting is the default
    [InlineData("sometimes", "AMD Radeon RX 6600", true)] // an unknown word too
    [InlineData("msaa", "llvmpipe (LLVM 15.0.6, 256 bits)", true)]
    [InlineData(" MSAA ", "llvmpipe", true)]
    [InlineData("off", "NVIDIA GeForce RTX 3060/PCIe/SSE2", false)]
    [InlineData("Off", null, false)]
    public void TestTheSettingOverridesWhatTheRendererSuggests(string setting, string? renderer, bool msaa)
    {
        Assert.Equal(msaa, AntiAliasing.UsesMsaa(setting, renderer));
    }
}
