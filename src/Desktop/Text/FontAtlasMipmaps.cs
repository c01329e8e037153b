namespace CannonSquad.Desktop;

/// <summary>
/// The mipmap chain of a gray-and-alpha font atlas, made on the CPU: each level the 2 × 2 average of the one above,
/// down to 1 × 1, as the GPU's own mipmap generation does. Made here because software GL (Mesa's llvmpipe) takes
/// about 100 ms for the atlas's chain, and here it is a few milliseconds and can be kept with the atlas.
/// </summary>
public static class FontAtlasMipmaps
{
    private const int BytesPerPixel = 2;

    /// <summary>How many levels the chain of a <paramref name="width"/> × <paramref name="height"/> picture has, itself included.</summary>
    public static int LevelCount(int width, int height) => MipChain.LevelCount(width, height);

    /// <summary>The bytes of all levels one after another, largest first, as raylib uploads them: the level-0 pixels, then each smaller level.</summary>
    public static byte[] Build(ReadOnlySpan<byte> level0, int width, int height)
    {
        if (level0.Length != width * height * BytesPerPixel)
            throw new ArgumentException($"A {width}x{height} gray-and-alpha picture has {width * height * BytesPerPixel} bytes, not {level0.Length}.", nameof(level0));
        var chain = new byte[ChainSize(width, height)];
        level0.CopyTo(chain);
        MipChain.FillLevels(chain, width, height, BytesPerPixel);
        return chain;
    }

    /// <summary>The bytes of the whole chain of a <paramref name="width"/> × <paramref name="height"/> picture.</summary>
    public static int ChainSize(int width, int height) => MipChain.ByteCount(width, height, BytesPerPixel);
}
