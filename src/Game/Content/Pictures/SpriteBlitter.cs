using CannonSquad.Engine;

namespace CannonSquad.Content;

/// <summary>Draws a sprite into a canvas at any size, nine-sliced when it has a border, the way the interface will show it.</summary>
public static class SpriteBlitter
{
    /// <summary>Draws <paramref name="sprite"/> into the box (left, top, width, height), y down.</summary>
    public static void Draw(PictureCanvas target, Sprite sprite, float left, float top, float width, float height, float opacity = 1f)
    {
        Texture texture = sprite.Texture ?? throw new ArgumentException($"{sprite.Name} has no texture.", nameof(sprite));
        byte[] pixels = texture.Pixels ?? throw new ArgumentException($"{texture.Name} has no pixels.", nameof(sprite));
        float srcLeft = sprite.Rect.x, srcTop = texture.Height - sprite.Rect.y - sprite.Rect.height;
        float srcW = sprite.Rect.width, srcH = sprite.Rect.height;
        // Border is (left, bottom, right, top); the corners keep their size, the middle stretches.
        float bl = sprite.Border.x, bb = sprite.Border.y, br = sprite.Border.z, bt = sprite.Border.w;
        float scaleCorners = MathF.Min(1f, MathF.Min(width / MathF.Max(1f, bl + br), height / MathF.Max(1f, bt + bb)));
        bl *= scaleCorners; br *= scaleCorners; bt *= scaleCorners; bb *= scaleCorners;

        int x0 = (int)MathF.Floor(left), y0 = (int)MathF.Floor(top);
        int x1 = (int)MathF.Ceiling(left + width), y1 = (int)MathF.Ceiling(top + height);
        for (int y = y0; y < y1; y++)
        {
            float v = Map(y + 0.5f - top, height, bt, bb, srcH, sprite.Border.w, sprite.Border.y);
            for (int x = x0; x < x1; x++)
            {
                float u = Map(x + 0.5f - left, width, bl, br, srcW, sprite.Border.x, sprite.Border.z);
                Rgba colour = Sample(pixels, texture.Width, srcLeft + u, srcTop + v, srcLeft, srcTop, srcW, srcH);
                target.Blend(x, y, colour, opacity);
            }
        }
    }

    /// <summary>Draws the sprite at its own size, centred on (centreX, centreY), scaled by <paramref name="scale"/>.</summary>
    public static void DrawCentred(PictureCanvas target, Sprite sprite, float centreX, float centreY, float scale = 1f)
    {
        float w = sprite.Rect.width * scale, h = sprite.Rect.height * scale;
        Draw(target, sprite, centreX - w * 0.5f, centreY - h * 0.5f, w, h);
    }

    // From a distance along the drawn box to a distance along the sprite, keeping the borders unstretched.
    private static float Map(float along, float drawn, float startBorder, float endBorder, float source, float sourceStart, float sourceEnd)
    {
        if (startBorder + endBorder <= 0f) return along / drawn * source;
        if (along < startBorder) return along / startBorder * sourceStart;
        if (along > drawn - endBorder) return source - (drawn - along) / endBorder * sourceEnd;
        float middle = drawn - startBorder - endBorder;
        float t = middle > 0f ? (along - startBorder) / middle : 0.5f;
        return sourceStart + t * (source - sourceStart - sourceEnd);
    }

    // Bilinear sampling of premultiplied colour, clamped to the sprite's own rectangle.
    private static Rgba Sample(byte[] pixels, int stride, float x, float y, float left, float top, float w, float h)
    {
        x = Math.Clamp(x - 0.5f, left, left + w - 1f);
        y = Math.Clamp(y - 0.5f, top, top + h - 1f);
        int ix = (int)x, iy = (int)y;
        int ix1 = Math.Min(ix + 1, (int)(left + w - 1f)), iy1 = Math.Min(iy + 1, (int)(top + h - 1f));
        float fx = x - ix, fy = y - iy;
        float r = 0f, g = 0f, b = 0f, a = 0f;
        Accumulate(pixels, stride, ix, iy, (1f - fx) * (1f - fy), ref r, ref g, ref b, ref a);
        Accumulate(pixels, stride, ix1, iy, fx * (1f - fy), ref r, ref g, ref b, ref a);
        Accumulate(pixels, stride, ix, iy1, (1f - fx) * fy, ref r, ref g, ref b, ref a);
        Accumulate(pixels, stride, ix1, iy1, fx * fy, ref r, ref g, ref b, ref a);
        return a <= 0f ? Rgba.Clear : new Rgba(r / a, g / a, b / a, a);
    }

    private static void Accumulate(byte[] pixels, int stride, int x, int y, float weight, ref float r, ref float g, ref float b, ref float a)
    {
        int i = (y * stride + x) * 4;
        float alpha = pixels[i + 3] / 255f * weight;
        r += pixels[i] / 255f * alpha;
        g += pixels[i + 1] / 255f * alpha;
        b += pixels[i + 2] / 255f * alpha;
        a += alpha;
    }
}
