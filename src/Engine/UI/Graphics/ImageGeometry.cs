namespace CannonSquad.Engine;

/// <summary>The pieces of simple, sliced, tiled and linearly filled images.</summary>
internal static class ImageGeometry
{
    // Beyond this many tiles the tiles grow instead, so a tiny sprite on a huge rectangle stays drawable.
    private const int MaxTiles = 4096;

    /// <summary>The sprite's part of its texture in 0..1 texture coordinates; the whole texture without one.</summary>
    public static Rect SpriteUV(Sprite? sprite)
    {
        if (sprite?.Texture == null) return new Rect(0f, 0f, 1f, 1f);
        float w = sprite.Texture.Width, h = sprite.Texture.Height;
        Rect r = sprite.Rect;
        return new Rect(r.x / w, r.y / h, r.width / w, r.height / h);
    }

    /// <summary>The largest part of <paramref name="area"/> with the sprite's aspect, placed by the pivot.</summary>
    public static Rect PreserveAspect(Rect area, Sprite? sprite, Vec2 pivot)
    {
        if (sprite == null || sprite.Rect.width <= 0f || sprite.Rect.height <= 0f || area.height <= 0f) return area;
        float spriteRatio = sprite.Rect.width / sprite.Rect.height;
        float areaRatio = area.width / area.height;
        if (areaRatio > spriteRatio)
        {
            float w = area.height * spriteRatio;
            return new Rect(area.x + (area.width - w) * pivot.x, area.y, w, area.height);
        }
        float h = area.width / spriteRatio;
        return new Rect(area.x, area.y + (area.height - h) * pivot.y, area.width, h);
    }

    /// <summary>
    /// Nine pieces: the corners keep the sprite's border size (shrunk evenly when the rectangle is smaller
    /// than the two borders together), the edges stretch one way and the centre both.
    /// </summary>
    public static void AddSliced(List<UIQuad> quads, Rect area, Rect uv, Sprite sprite, bool fillCenter)
    {
        Vec4 border = sprite.Border; // left, bottom, right, top
        float left = border.x, bottom = border.y, right = border.z, top = border.w;
        ShrinkToFit(ref left, ref right, area.width);
        ShrinkToFit(ref bottom, ref top, area.height);

        Span<float> xs = stackalloc float[] { area.XMin, area.XMin + left, area.XMax - right, area.XMax };
        Span<float> ys = stackalloc float[] { area.YMin, area.YMin + bottom, area.YMax - top, area.YMax };
        float spriteW = sprite.Rect.width, spriteH = sprite.Rect.height;
        Span<float> us = stackalloc float[]
        {
            uv.XMin, uv.XMin + uv.width * border.x / spriteW, uv.XMax - uv.width * border.z / spriteW, uv.XMax,
        };
        Span<float> vs = stackalloc float[]
        {
            uv.YMin, uv.YMin + uv.height * border.y / spriteH, uv.YMax - uv.height * border.w / spriteH, uv.YMax,
        };

        for (int row = 0; row < 3; row++)
        {
            for (int col = 0; col < 3; col++)
            {
                if (row == 1 && col == 1 && !fillCenter) continue;
                if (xs[col + 1] <= xs[col] || ys[row + 1] <= ys[row]) continue;
                Rect piece = Rect.MinMax(xs[col], ys[row], xs[col + 1], ys[row + 1]);
                Rect pieceUV = Rect.MinMax(us[col], vs[row], us[col + 1], vs[row + 1]);
                quads.Add(UIQuad.FromRects(piece, pieceUV));
            }
        }
    }

    private static void ShrinkToFit(ref float a, ref float b, float size)
    {
        float sum = a + b;
        if (sum <= size || sum <= 0f) return;
        float k = MathF.Max(size, 0f) / sum;
        a *= k;
        b *= k;
    }

    /// <summary>The sprite repeated at <paramref name="tileSize"/> from the lower-left corner, the last row and column cut.</summary>
    public static void AddTiled(List<UIQuad> quads, Rect area, Rect uv, Vec2 tileSize)
    {
        if (area.width <= 0f || area.height <= 0f) return;
        float tw = MathF.Max(tileSize.x, 1e-3f), th = MathF.Max(tileSize.y, 1e-3f);
        int nx = (int)MathF.Ceiling(area.width / tw), ny = (int)MathF.Ceiling(area.height / th);
        if ((long)nx * ny > MaxTiles)
        {
            float grow = MathF.Sqrt((float)nx * ny / MaxTiles);
            tw *= grow;
            th *= grow;
            nx = (int)MathF.Ceiling(area.width / tw);
            ny = (int)MathF.Ceiling(area.height / th);
        }
        for (int j = 0; j < ny; j++)
        {
            float y0 = area.y + j * th, y1 = MathF.Min(y0 + th, area.YMax);
            float fv = (y1 - y0) / th;
            for (int i = 0; i < nx; i++)
            {
                float x0 = area.x + i * tw, x1 = MathF.Min(x0 + tw, area.XMax);
                float fu = (x1 - x0) / tw;
                quads.Add(UIQuad.FromRects(Rect.MinMax(x0, y0, x1, y1), new Rect(uv.x, uv.y, uv.width * fu, uv.height * fv)));
            }
        }
    }

    /// <summary>The part of the area (and its texture) a horizontal or vertical fill shows.</summary>
    public static UIQuad CutLinear(Rect area, Rect uv, float amount, bool horizontal, bool fromFarSide)
    {
        if (horizontal)
        {
            float w = area.width * amount, uw = uv.width * amount;
            Rect piece = fromFarSide ? new Rect(area.XMax - w, area.y, w, area.height) : new Rect(area.x, area.y, w, area.height);
            Rect pieceUV = fromFarSide ? new Rect(uv.XMax - uw, uv.y, uw, uv.height) : new Rect(uv.x, uv.y, uw, uv.height);
            return UIQuad.FromRects(piece, pieceUV);
        }
        float h = area.height * amount, vh = uv.height * amount;
        Rect p = fromFarSide ? new Rect(area.x, area.YMax - h, area.width, h) : new Rect(area.x, area.y, area.width, h);
        Rect pUV = fromFarSide ? new Rect(uv.x, uv.YMax - vh, uv.width, vh) : new Rect(uv.x, uv.y, uv.width, vh);
        return UIQuad.FromRects(p, pUV);
    }
}
