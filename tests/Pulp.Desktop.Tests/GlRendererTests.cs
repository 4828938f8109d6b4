/*
 * Checks how software renderers are recognised by name and which anti-aliasing sample counts the
 * shipped quality levels give on each kind of renderer.
 */
using Pulp.Desktop.Rendering;
using Pulp.Rendering;

namespace Pulp.Desktop.Tests;

public class GlRendererTests
{
    /// <summary>
    /// The Radeon row names LLVM yet is a GPU, so that word alone must not decide; a null name
    /// counts as not software.
    /// </summary>
    [Theory]
    [InlineData("llvmpipe (LLVM 15.0.6, 256 bits)", true)]
    [InlineData("softpipe", true)]
    [InlineData("Software Rasterizer", true)]
    [InlineData("GDI Generic", true)]
    [InlineData("Microsoft Basic Render Driver", true)]
    [InlineData("Mesa Intel(R) UHD Graphics 620 (KBL GT2)", false)]
    [InlineData("NVIDIA GeForce RTX 3060/PCIe/SSE2", false)]
    [InlineData("AMD Radeon RX 6600 (radeonsi, navi23, LLVM 15.0.6, DRM 3.49)", false)]
    [InlineData(null, false)]
    public void ARendererThatRasterisesOnTheCpuIsToldApartByItsName(string? name, bool software) =>
        Assert.Equal(software, GlRenderer.IsSoftware(name));

    [Theory]
    [InlineData("Low", 0, 0)]
    [InlineData("Medium", 4, 0)]
    [InlineData("High", 4, 0)]
    public void ShippedQualityLevelsAntiAliasOnlyOnAGpu(string level, int gpuSamples, int softwareSamples)
    {
        // Single also fails the test when a level's name is missing or appears twice.
        var quality = QualitySettings.Levels.Single(l => l.Name == level);

        Assert.Equal((gpuSamples, softwareSamples), (quality.MsaaSamplesFor(softwareRenderer: false), quality.MsaaSamplesFor(softwareRenderer: true)));
    }
}
