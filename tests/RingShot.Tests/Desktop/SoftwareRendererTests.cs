/*
 * Pins which renderer names SoftwareRenderer.Is takes for drawing on the processor. Neither "Mesa"
 * nor "LLVM" can decide it alone, as both also occur in the names of graphics cards below. The
 * telling part may stand anywhere in the name, as in the zink row where a Vulkan layer wraps
 * llvmpipe, and in any of the letter cases listed.
 */
using RingShot.Desktop.Quality;

namespace RingShot.Tests.Desktop;

public sealed class SoftwareRendererTests
{
    [Theory]
    [InlineData("llvmpipe (LLVM 15.0.6, 256 bits)")]
    [InlineData("softpipe")]
    [InlineData("Mesa OffScreen swrast")]
    [InlineData("Software Rasterizer")]
    [InlineData("SwiftShader Device (LLVM 10.0.0)")]
    [InlineData("zink Vulkan 1.3(llvmpipe (LLVM 15.0.6, 256 bits) (MESA_LLVMPIPE))")]
    [InlineData("Apple Software Renderer")]
    [InlineData("GDI Generic")]
    [InlineData("D3D12 (Microsoft Basic Render Driver)")]
    [InlineData("LLVMPIPE (LLVM 17.0.6, 128 bits)")]
    public void A_renderer_that_draws_on_the_processor_is_told_by_its_name(string renderer)
    {
        Assert.True(SoftwareRenderer.Is(renderer));
    }

    [Theory]
    [InlineData("AMD Radeon RX 6600 (radeonsi, navi23, LLVM 15.0.6, DRM 3.49, 6.1.0-18-amd64)")]
    [InlineData("Mesa Intel(R) UHD Graphics 620 (KBL GT2)")]
    [InlineData("NVIDIA GeForce RTX 3060/PCIe/SSE2")]
    [InlineData("Apple M1")]
    [InlineData("")]
    public void A_graphics_card_or_an_unknown_renderer_is_no_software_renderer(string renderer)
    {
        Assert.False(SoftwareRenderer.Is(renderer));
    }
}
