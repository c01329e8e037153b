namespace CannonSquad.Desktop;

/// <summary>
/// A full chain of mipmap levels for an 8-bit picture (RGBA by default), each level one after another in one
/// array as GL takes them, each texel the mean of the 2 × 2 texels under it (edge texels of odd sizes are
/// repeated). On a transparent black ground the colours stay premultiplied, so means are exact. Much faster than
/// the software GL driver's own mipmap generation.
/// </summary>
public static class MipChain
{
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

    /// <summary>Bytes of the whole chain.</summary>
    public static int ByteCount(int width, int height, int bytesPerPixel = 4)
    {
        int bytes = 0;
        int levels = LevelCount(width, height);
        for (int level = 0; level < levels; level++)
        {
            bytes += width * height * bytesPerPixel;
            width = Math.Max(1, width / 2);
            height = Math.Max(1, height / 2);
        }
        return bytes;
    }

    /// <summary>Fills every level after the first, which <paramref name="chain"/> already holds at its start.</summary>
    public static void FillLevels(Span<byte> chain, int width, int height, int bytesPerPixel = 4)
    {
        int offset = 0;
        int levels = LevelCount(width, height);
        for (int level = 1; level < levels; level++)
        {
            int w = Math.Max(1, width / 2);
            int h = Math.Max(1, height / 2);
            int next = offset + width * height * bytesPerPixel;
            Downsample(chain.Slice(offset, width * height * bytesPerPixel), width, height, chain.Slice(next, w * h * bytesPerPixel), w, h, bytesPerPixel);
            offset = next;
            width = w;
            height = h;
        }
    }

    // Runs once at start-up over megabytes: compiled optimised at once rather than through the slow first tier.
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.AggressiveOptimization)]
    private static void Downsample(ReadOnlySpan<byte> source, int sw, int sh, Span<byte> target, int tw, int th, int bpp)
    {
        for (int y = 0; y < th; y++)
        {
            int y0 = Math.Min(2 * y, sh - 1);
            int y1 = Math.Min(2 * y + 1, sh - 1);
            for (int x = 0; x < tw; x++)
            {
                int x0 = Math.Min(2 * x, sw - 1);
                int x1 = Math.Min(2 * x + 1, sw - 1);
                int a = (y0 * sw + x0) * bpp, b = (y0 * sw + x1) * bpp, c = (y1 * sw + x0) * bpp, d = (y1 * sw + x1) * bpp;
                int t = (y * tw + x) * bpp;
                for (int ch = 0; ch < bpp; ch++)
                    target[t + ch] = (byte)((source[a + ch] + source[b + ch] + source[c + ch] + source[d + ch] + 2) >> 2);
            }
        }
    }
}
