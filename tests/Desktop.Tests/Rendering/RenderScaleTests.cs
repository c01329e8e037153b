/*
 * Covers the three places a render scale comes from: the command line, the key-value store and the
 * name of the GL driver. HostOptions.Parse and RenderScaleChoice.Stored each give a scale or null,
 * and Choose takes such a nullable request and falls back on the driver's name. The cases accept
 * 0.5 and 1 as scales.
 */
using CannonSquad.Engine;
using CannonSquad.Engine.Testing;

namespace CannonSquad.Desktop.Tests;

/// <summary>The 3D view's size: what the user asks for wins, otherwise a software GL driver gets half.</summary>
[Collection("Engine")]
public sealed class RenderScaleTests
{
    /// <summary>
    /// A request that is not drawn counts as no request: 0.7 gives 0.5 on llvmpipe but 1 on a
    /// Radeon.
    /// </summary>
    [Theory]
    [InlineData(null, "llvmpipe (LLVM 15.0.6, 256 bits)", 0.5f)]
    [InlineData(null, "softpipe", 0.5f)]
    [InlineData(null, "Software Rasterizer (swrast)", 0.5f)]
    [InlineData(null, "Mesa Intel(R) UHD Graphics 620", 1f)]
    [InlineData(null, null, 1f)]                     // a driver that cannot be asked is taken as hardware
    [InlineData(1f, "llvmpipe (LLVM 15.0.6, 256 bits)", 1f)] // asked for, on a slow machine
    [InlineData(0.5f, "NVIDIA GeForce RTX 3060", 0.5f)]
    [InlineData(0.7f, "llvmpipe", 0.5f)]             // a value the host does not draw is ignored
    [InlineData(0.7f, "AMD Radeon", 1f)]
    public void TheScale_IsTheRequestOrFollowsTheDriver(float? requested, string? renderer, float expected)
    {
        Assert.Equal(expected, RenderScaleChoice.Choose(requested, renderer));
    }

    /// <summary>
    /// A bad stored value, such as 7, yields null and one warning instead of an exception, so a
    /// damaged store does not stop the program.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0.5f, 0)]
    [InlineData(1f, 1f, 0)]
    [InlineData(7f, null, 1)]
    [InlineData(-1f, null, 1)]
    public void TheStoresScale_IsUsedWhenTheHostDrawsIt_ElseIgnoredWithOneWarning(float stored, float? expected, int warnings)
    {
        using var host = new TestHost();
        KeyValueStore.Shared.SetFloat(GameHost.RenderScaleKey, stored);
        Assert.Equal(expected, RenderScaleChoice.Stored(KeyValueStore.Shared, GameHost.RenderScaleKey));
        Assert.Equal(warnings, host.Logs.Messages(LogLevel.Warning).Count(m => m.Contains("RenderScale is", StringComparison.Ordinal)));
        // A key that was never stored also reads as null, not as zero.
        Assert.Null(RenderScaleChoice.Stored(KeyValueStore.Shared, "missing"));
    }

    /// <summary>
    /// Without the option the scale is null, which keeps "not asked" apart from an explicit 1.
    /// </summary>
    [Theory]
    [InlineData(new[] { "--render-scale", "0.5" }, 0.5f)]
    [InlineData(new[] { "--render-scale", "1" }, 1f)]
    [InlineData(new string[0], null)]
    public void TheOption_IsRead(string[] args, float? expected)
    {
        Assert.Equal(expected, HostOptions.Parse(args).RenderScale);
    }

    /// <summary>
    /// Covers numbers that are not drawn as well as text that is no number. Unlike the store, the
    /// command line refuses them, and the message must name the option.
    /// </summary>
    [Theory]
    [InlineData("0.75")]
    [InlineData("2")]
    [InlineData("half")]
    public void AScaleTheHostDoesNotDraw_IsToldWithTheOptionsName(string value)
    {
        var e = Assert.Throws<ArgumentException>(() => HostOptions.Parse(["--render-scale", value]));
        Assert.Contains("--render-scale", e.Message);
    }
}
