using CannonSquad.Engine;

namespace CannonSquad.Content;

/// <summary>
/// A small software rasteriser: an RGBA picture that shapes are painted into with anti-aliased edges.
/// Pixels are kept premultiplied in floats while drawing; <see cref="ToRgba"/> gives straight-alpha bytes,
/// rows from the top. Coordinates are pixels, y down; pixel (i, j) covers [i, i+1) × [j, j+1).
/// </summary>
public sealed class PictureCanvas
{
    // How much of a known distance to the edge may be skipped at once.
    private const float SkipMargin = 0.8f;

    private readonly float[] pixels;

    public PictureCanvas(int width, int height)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), $"A canvas needs a positive size, not {width}x{height}.");
        Width = width;
        Height = height;
        pixels = new float[width * height * 4];
    }

    public int Width { get; }

    public int Height { get; }

    /// <summary>Paints the inside of <paramref name="shape"/>, with a one-pixel anti-aliased edge.</summary>
    public void Fill(IShape shape, Paint paint, float opacity = 1f) => FillSoft(shape, paint, 1f, opacity);

    /// <summary>
    /// Paints <paramref name="shape"/> with an edge that fades over <paramref name="softness"/> pixels, centred on the outline
    /// (1 is a crisp anti-aliased edge; larger values blur it, for shadows and glows).
    /// </summary>
    public void FillSoft(IShape shape, Paint paint, float softness, float opacity = 1f)
    {
        softness = MathF.Max(softness, 1f);
        float reach = softness * 0.5f + 0.5f;
        Rect box = ShapeBounds.Grow(shape.Bounds, reach);
        int x0 = Math.Max(0, (int)MathF.Floor(box.XMin)), y0 = Math.Max(0, (int)MathF.Floor(box.YMin));
        int x1 = Math.Min(Width, (int)MathF.Ceiling(box.XMax)), y1 = Math.Min(Height, (int)MathF.Ceiling(box.YMax));
        bool smooth = softness > 1f;
        Rgba solid = paint.At(0f, 0f);
        for (int y = y0; y < y1; y++)
        {
            float sampleY = y + 0.5f;
            int coveredUntil = -1;
            for (int x = x0; x < x1; x++)
            {
                float coverage = 1f;
                if (x > coveredUntil)
                {
                    float d = shape.Distance(x + 0.5f, sampleY);
                    // Distances are (close to) true distances, so far from the edge whole runs of pixels
                    // are known to be outside or inside without asking again; the margin covers estimates.
                    if (d >= reach)
                    {
                        x += (int)((d - reach) * SkipMargin);
                        continue;
                    }
                    if (d <= -reach) coveredUntil = x + (int)((-d - reach) * SkipMargin);
                    coverage = Math.Clamp(0.5f - d / softness, 0f, 1f);
                    if (smooth) coverage = coverage * coverage * (3f - 2f * coverage);
                    if (coverage <= 0f) continue;
                }
                Blend(x, y, paint.IsSolid ? solid : paint.At(x + 0.5f, sampleY), coverage * opacity);
            }
        }
    }

    /// <summary>Paints a band of <paramref name="width"/> pixels centred on the shape's outline.</summary>
    public void Stroke(IShape shape, float width, Paint paint, float opacity = 1f) => Fill(new StrokeShape(shape, width), paint, opacity);

    /// <summary>A blurred copy of the shape, moved by (dx, dy), in a shadow colour.</summary>
    public void DropShadow(IShape shape, float dx, float dy, float blur, Rgba colour) =>
        FillSoft(new MovedShape(shape, dx, dy), colour, blur);

    /// <summary>
    /// A soft glow along the inside of the outline, strongest at the edge and gone <paramref name="width"/> pixels in
    /// (a rim of light, or an inner shadow); a shift of (dx, dy) thickens it on the side it points away from,
    /// so dy &gt; 0 gives a glow that is strongest along the top.
    /// </summary>
    public void InnerGlow(IShape shape, float width, Rgba colour, float dx = 0f, float dy = 0f)
    {
        Rect box = ShapeBounds.Grow(shape.Bounds, 1f);
        int x0 = Math.Max(0, (int)MathF.Floor(box.XMin)), y0 = Math.Max(0, (int)MathF.Floor(box.YMin));
        int x1 = Math.Min(Width, (int)MathF.Ceiling(box.XMax)), y1 = Math.Min(Height, (int)MathF.Ceiling(box.YMax));
        for (int y = y0; y < y1; y++)
        {
            for (int x = x0; x < x1; x++)
            {
                float px = x + 0.5f, py = y + 0.5f;
                float d = shape.Distance(px, py);
                if (d >= 0.5f)
                {
                    x += (int)((d - 0.5f) * SkipMargin);
                    continue;
                }
                float inner = shape.Distance(px - dx, py - dy);
                if (inner <= -width)
                {
                    x += (int)((-inner - width) * SkipMargin);
                    continue;
                }
                float glow = Math.Clamp(1f + inner / width, 0f, 1f);
                Blend(x, y, colour, Math.Clamp(0.5f - d, 0f, 1f) * glow * glow);
            }
        }
    }

    /// <summary>Composites another picture over this one with its top-left corner at (left, top).</summary>
    public void Draw(PictureCanvas source, int left, int top, float opacity = 1f)
    {
        for (int y = 0; y < source.Height; y++)
        {
            int ty = top + y;
            if (ty < 0 || ty >= Height) continue;
            for (int x = 0; x < source.Width; x++)
            {
                int tx = left + x;
                if (tx < 0 || tx >= Width) continue;
                int s = (y * source.Width + x) * 4, t = (ty * Width + tx) * 4;
                float a = source.pixels[s + 3] * opacity;
                if (a <= 0f) continue;
                float keep = 1f - a;
                pixels[t] = source.pixels[s] * opacity + pixels[t] * keep;
                pixels[t + 1] = source.pixels[s + 1] * opacity + pixels[t + 1] * keep;
                pixels[t + 2] = source.pixels[s + 2] * opacity + pixels[t + 2] * keep;
                pixels[t + 3] = a + pixels[t + 3] * keep;
            }
        }
    }

    /// <summary>The straight-alpha colour of one pixel.</summary>
    public Rgba GetPixel(int x, int y)
    {
        int i = (y * Width + x) * 4;
        float a = pixels[i + 3];
        return a <= 0f ? Rgba.Clear : new Rgba(pixels[i] / a, pixels[i + 1] / a, pixels[i + 2] / a, a);
    }

    /// <summary>Straight-alpha RGBA bytes, rows from the top.</summary>
    public byte[] ToRgba()
    {
        var bytes = new byte[Width * Height * 4];
        for (int i = 0; i < bytes.Length; i += 4)
        {
            float a = Math.Clamp(pixels[i + 3], 0f, 1f);
            byte alpha = ToByte(a);
            if (alpha == 0) continue;
            bytes[i] = ToByte(pixels[i] / a);
            bytes[i + 1] = ToByte(pixels[i + 1] / a);
            bytes[i + 2] = ToByte(pixels[i + 2] / a);
            bytes[i + 3] = alpha;
        }
        return bytes;
    }

    /// <summary>An engine texture of these pixels.</summary>
    public Texture ToTexture(string name) => new(name, Width, Height, ToRgba());

    /// <summary>Composites a straight-alpha colour over one pixel, weighted by <paramref name="coverage"/> (0..1).</summary>
    public void Blend(int x, int y, Rgba colour, float coverage)
    {
        if ((uint)x >= (uint)Width || (uint)y >= (uint)Height) return;
        float a = colour.a * coverage;
        if (a <= 0f) return;
        int i = (y * Width + x) * 4;
        float keep = 1f - a;
        pixels[i] = colour.r * a + pixels[i] * keep;
        pixels[i + 1] = colour.g * a + pixels[i + 1] * keep;
        pixels[i + 2] = colour.b * a + pixels[i + 2] * keep;
        pixels[i + 3] = a + pixels[i + 3] * keep;
    }

    private static byte ToByte(float value) => (byte)MathF.Round(Math.Clamp(value, 0f, 1f) * 255f);
}
