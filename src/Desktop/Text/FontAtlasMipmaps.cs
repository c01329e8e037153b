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
    public static int LevelCount(int width, int height)
    {
        int levels = 1;
        while (width > 1 || height > 1)
        {
            width = Math.Max(1, width / 2);
            height = Math.Max(1, height / 2);
            levels++;
        }
        return levels;
    }

    /// <summary>The bytes of all levels one after another, largest first, as raylib uploads them: the level-0 pixels, then each smaller level.</summary>
    public static byte[] Build(ReadOnlySpan<byte> level0, int width, int height)
    {
        if (level0.Length != width * height * BytesPerPixel)
            throw new ArgumentException($"A {width}x{height} gray-and-alpha picture has {width * height * BytesPerPixel} bytes, not {level0.Length}.", nameof(level0));
        var chain = new byte[ChainSize(width, height)];
        level0.CopyTo(chain);
        int from = 0;
        int to = level0.Length;
        while (width > 1 || height > 1)
        {
            int w = Math.Max(1, width / 2);
            int h = Math.Max(1, height / 2);
            Halve(chain.AsSpan(from, width * height * BytesPerPixel), width, height, chain.AsSpan(to, w * h * BytesPerPixel), w, h);
            from = to;
            to += w * h * BytesPerPixel;
            width = w;
            height = h;
        }
        return chain;
    }

    /// <summary>The bytes of the whole chain of a <paramref name="width"/> × <paramref name="height"/> picture.</summary>
    public static int ChainSize(int width, int height)
    {
        int size = 0;
        while (true)
        {
            size += width * height * BytesPerPixel;
            if (width == 1 && height == 1) return size;
            width = Math.Max(1, width / 2);
            height = Math.Max(1, height / 2);
        }
    }

    // A side of one pixel is not halved: its single column (or row) is averaged with itself.
    private static void Halve(ReadOnlySpan<byte> src, int srcWidth, int srcHeight, Span<byte> dst, int width, int height)
    {
        int dx = srcWidth > 1 ? 1 : 0;
        int dy = srcHeight > 1 ? 1 : 0;
        for (int y = 0; y < height; y++)
        {
            int row0 = y * 2 * srcWidth;
            int row1 = (y * 2 + dy) * srcWidth;
            for (int x = 0; x < width; x++)
            {
                int a = (row0 + x * 2) * BytesPerPixel, b = (row0 + x * 2 + dx) * BytesPerPixel;
                int c = (row1 + x * 2) * BytesPerPixel, d = (row1 + x * 2 + dx) * BytesPerPixel;
                int o = (y * width + x) * BytesPerPixel;
                dst[o] = (byte)((src[a] + src[b] + src[c] + src[d] + 2) >> 2);
                dst[o + 1] = (byte)((src[a + 1] + src[b + 1] + src[c + 1] + src[d + 1] + 2) >> 2);
            }
        }
    }
}
