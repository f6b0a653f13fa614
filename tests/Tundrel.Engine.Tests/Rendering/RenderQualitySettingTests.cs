/*
 * Checks how render quality is settled from two sources: a default judged from the renderer's
 * name, and a saved number that counts as a choice only when it is 0 or 1. The first test needs no
 * run; the second starts one before it touches Settings.
 */
using Tundrel.Engine;

namespace Tundrel.Engine.Tests.Rendering;

public class RenderQualitySettingTests
{
    [Theory]
    [InlineData("llvmpipe (LLVM 15.0.6, 256 bits)", RenderQuality.Low)]
    [InlineData("softpipe", RenderQuality.Low)]
    [InlineData("Google SwiftShader", RenderQuality.Low)]
    [InlineData("GDI Generic", RenderQuality.Low)]
    [InlineData("", RenderQuality.Low)]
    [InlineData(null, RenderQuality.Low)]
    [InlineData("Mesa Intel(R) UHD Graphics 620 (KBL GT2)", RenderQuality.High)]
    [InlineData("NVIDIA GeForce RTX 3060/PCIe/SSE2", RenderQuality.High)]
    [InlineData("AMD Radeon RX 6600 (radeonsi, navi23, LLVM 15.0.6, DRM 3.49)", RenderQuality.High)]
    public void Without_a_choice_the_quality_is_high_on_a_gpu_and_low_on_a_software_rasterizer(string? renderer, RenderQuality expected) =>
        Assert.Equal(expected, RenderQualitySetting.DefaultFor(renderer));

    [Theory]
    [InlineData(null, null)]
    [InlineData(0, RenderQuality.Low)]
    [InlineData(1, RenderQuality.High)]
    [InlineData(2, null)]
    [InlineData(-1, null)]
    public void Only_a_valid_saved_value_is_a_choice(int? saved, RenderQuality? expected)
    {
        using var run = new TestRun();
        // The null case writes nothing and so tests an absent key, while 2 and -1 are written and
        // must still read back as no choice.
        if (saved is { } value)
        {
            Settings.SetInt(RenderQualitySetting.Key, value);
        }

        Assert.Equal(expected, RenderQualitySetting.Chosen());
    }
}
