/*
 * Checks the choice of edge smoothing as a table of setting, renderer name and expected result,
 * with no window or graphics context needed.
 */
using Tessaline.Desktop.Rendering;

namespace Tessaline.Desktop.Tests.Rendering;

public class AntiAliasingTests
{
    /// <summary>
    /// Under "auto" the software renderers get no smoothing and the graphics cards get Msaa. An
    /// explicit word wins over the renderer, so "msaa" holds even on llvmpipe and "off" even on a
    /// fast card. Case and surrounding blanks do not count, as " MSAA " shows.
    /// </summary>
    [Theory]
    [InlineData("auto", "llvmpipe (LLVM 15.0.6, 256 bits)", EdgeSmoothing.None)]
    [InlineData("auto", "softpipe", EdgeSmoothing.None)]
    [InlineData("auto", "GDI Generic", EdgeSmoothing.None)]
    [InlineData("auto", "Microsoft Basic Render Driver", EdgeSmoothing.None)]
    [InlineData("auto", "Mesa Intel(R) UHD Graphics 620 (KBL GT2)", EdgeSmoothing.Msaa)]
    [InlineData("auto", "NVIDIA GeForce RTX 3060/PCIe/SSE2", EdgeSmoothing.Msaa)]
    [InlineData("auto", null, EdgeSmoothing.Msaa)] // the name could not be read: most desktops have a GPU
    [InlineData("", "llvmpipe", EdgeSmoothing.None)] // an empty setting is the default
    [InlineData("sometimes", "AMD Radeon RX 6600", EdgeSmoothing.Msaa)] // an unknown word too
    [InlineData("msaa", "llvmpipe (LLVM 15.0.6, 256 bits)", EdgeSmoothing.Msaa)]
    [InlineData(" MSAA ", "llvmpipe", EdgeSmoothing.Msaa)]
    [InlineData("fxaa", "NVIDIA GeForce RTX 3060/PCIe/SSE2", EdgeSmoothing.Fxaa)]
    [InlineData("FXAA", null, EdgeSmoothing.Fxaa)]
    [InlineData("off", "NVIDIA GeForce RTX 3060/PCIe/SSE2", EdgeSmoothing.None)]
    [InlineData("Off", "llvmpipe", EdgeSmoothing.None)]
    public void TestTheSettingOverridesWhatTheRendererSuggests(string setting, string? renderer, EdgeSmoothing chosen)
    {
        Assert.Equal(chosen, AntiAliasing.Choose(setting, renderer));
    }
}
