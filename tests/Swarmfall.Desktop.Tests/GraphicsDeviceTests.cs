/*
 * Pins down GraphicsDevice.IsSoftware, which tells from a renderer's name alone whether drawing
 * happens on the CPU, with one list of names that must match and one that must not.
 */
using Swarmfall.Desktop.Rendering;

namespace Swarmfall.Desktop.Tests;

public sealed class GraphicsDeviceTests
{
    [Theory]
    [InlineData("llvmpipe (LLVM 15.0.6, 256 bits)")]
    [InlineData("softpipe")]
    [InlineData("SwiftShader Device (Subzero) (0x0000C0DE)")]
    [InlineData("GDI Generic")]
    [InlineData("Microsoft Basic Render Driver")]
    [InlineData("Apple Software Renderer")]
    public void RenderersThatDrawOnTheCpuAreSoftware(string renderer) =>
        Assert.True(GraphicsDevice.IsSoftware(renderer));

    /// <summary>
    /// The AMD name also contains LLVM, so that word alone cannot decide; an empty name counts as
    /// not software.
    /// </summary>
    [Theory]
    [InlineData("NVIDIA GeForce RTX 3070/PCIe/SSE2")]
    [InlineData("AMD Radeon RX 6600 (navi23, LLVM 15.0.6, DRM 3.49, 6.1.0)")]
    [InlineData("Mesa Intel(R) UHD Graphics 620 (KBL GT2)")]
    [InlineData("Apple M1")]
    [InlineData("")]
    public void GpusAndAnUnreadableNameAreNotSoftware(string renderer) =>
        Assert.False(GraphicsDevice.IsSoftware(renderer));
}
