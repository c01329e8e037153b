/*
 * Checks the canvas that pictures are painted on: edge coverage, alpha handling, gradients, soft
 * fills and drawing one canvas onto another. Results are read either as RGBA bytes from ToRgba or
 * as float colours from GetPixel. Several tests fill a shape that overhangs the canvas, so that
 * each pixel is fully covered and only the paint decides the result.
 */
using CannonSquad.Content;
using CannonSquad.Engine;

namespace CannonSquad.Game.Tests.Pictures;

public sealed class PictureCanvasTests
{
    [Fact]
    public void FilledCircleIsOpaqueInsideClearOutsideAndHasSoftEdges()
    {
        var canvas = new PictureCanvas(64, 64);
        canvas.Fill(new CircleShape(32f, 32f, 20f), Palette.White);
        byte[] rgba = canvas.ToRgba();

        Assert.Equal(255, Alpha(rgba, 64, 32, 32));
        Assert.Equal(0, Alpha(rgba, 64, 2, 2));
        // The circle's outline is about 126 pixels long (2π × 20), so 40 partly covered pixels is
        // a low bar that hard edges still miss.
        int partial = Enumerable.Range(0, 64 * 64).Count(i => rgba[i * 4 + 3] is > 0 and < 255);
        Assert.True(partial > 40, $"only {partial} edge pixels are partly covered");
    }

    [Theory]
    [MemberData(nameof(PackingTests.SheetNames), MemberType = typeof(PackingTests))]
    public void EverySheetHasAntiAliasedEdges(string sheetName)
    {
        byte[] pixels = PackingTests.Build(sheetName).Texture.Pixels!;
        int partial = 0, opaque = 0;
        for (int i = 3; i < pixels.Length; i += 4)
        {
            if (pixels[i] == 255) opaque++;
            else if (pixels[i] > 0) partial++;
        }
        // Partial pixels must exceed 2% of the opaque ones. Integer division makes the limit 0
        // below 50 opaque pixels, where one partial pixel is enough.
        Assert.True(opaque > 0 && partial > opaque / 50, $"{sheetName}: {partial} partial against {opaque} opaque pixels");
    }

    [Fact]
    public void HalfTransparentPaintKeepsItsColourInStraightAlpha()
    {
        var canvas = new PictureCanvas(8, 8);
        canvas.Fill(new RoundedRectShape(-1f, -1f, 10f, 10f, 0f), new Rgba(1f, 0f, 0f, 0.5f));
        byte[] rgba = canvas.ToRgba();

        // Red stays 255 instead of being scaled by alpha, and 0.5 × 255 = 127.5 rounds up to 128.
        Assert.Equal(new byte[] { 255, 0, 0, 128 }, rgba[..4]);
    }

    [Fact]
    public void PaintOverPaintCompositesLikeOver()
    {
        var canvas = new PictureCanvas(4, 4);
        IShape all = new RoundedRectShape(-1f, -1f, 6f, 6f, 0f);
        canvas.Fill(all, new Rgba(0f, 0f, 1f, 1f));
        canvas.Fill(all, new Rgba(1f, 1f, 1f, 0.25f));
        Rgba c = canvas.GetPixel(1, 1);

        // Red is 0.25 × 1 + 0.75 × 0 = 0.25; blue and alpha are 0.25 + 0.75 × 1 = 1.
        Assert.Equal(0.25f, c.r, 3);
        Assert.Equal(1f, c.b, 3);
        Assert.Equal(1f, c.a, 3);
    }

    [Fact]
    public void LinearGradientRunsBetweenItsEnds()
    {
        Paint paint = Paint.Vertical(0f, 100f, Palette.Hex("#000000"), Palette.Hex("#FFFFFF"));

        Assert.Equal(0f, paint.At(5f, 0f).r, 3);
        Assert.Equal(0.5f, paint.At(5f, 50f).r, 3);
        // Beyond the end at 100, the paint holds its last colour.
        Assert.Equal(1f, paint.At(5f, 150f).r, 3);
    }

    [Fact]
    public void RadialGradientRunsFromTheCentreOutward()
    {
        Paint paint = Paint.Radial(0f, 0f, 10f, (0f, Palette.Hex("#FFFFFF")), (1f, Palette.Hex("#000000")));

        Assert.Equal(1f, paint.At(0f, 0f).g, 3);
        // The point (3, 4) lies 5 from the centre, half of the radius 10.
        Assert.Equal(0.5f, paint.At(3f, 4f).g, 3);
    }

    [Fact]
    public void SoftFillFadesOverItsSoftness()
    {
        var crisp = new PictureCanvas(64, 8);
        var soft = new PictureCanvas(64, 8);
        // Spans x from -10 to 32 and y from -10 to 20, so the edge at x = 32 is the only one that
        // crosses the canvas.
        IShape half = new RoundedRectShape(-10f, -10f, 42f, 30f, 0f);
        crisp.Fill(half, Palette.White);
        soft.FillSoft(half, Palette.White, 16f);

        int crispPartial = Enumerable.Range(0, 64).Count(x => crisp.GetPixel(x, 4).a is > 0.01f and < 0.99f);
        int softPartial = Enumerable.Range(0, 64).Count(x => soft.GetPixel(x, 4).a is > 0.01f and < 0.99f);
        Assert.True(crispPartial <= 1);
        Assert.True(softPartial >= 10);
    }

    [Fact]
    public void DrawingCompositesAnotherCanvasAtItsPlace()
    {
        var stamp = new PictureCanvas(2, 2);
        stamp.Fill(new RoundedRectShape(-1f, -1f, 4f, 4f, 0f), Palette.White);
        var canvas = new PictureCanvas(6, 6);
        canvas.Draw(stamp, 3, 1);

        // A 2×2 stamp at (3, 1) covers x 3 to 4 and y 1 to 2; the two clear pixels below lie just
        // outside it.
        Assert.Equal(1f, canvas.GetPixel(3, 1).a);
        Assert.Equal(1f, canvas.GetPixel(4, 2).a);
        Assert.Equal(0f, canvas.GetPixel(2, 1).a);
        Assert.Equal(0f, canvas.GetPixel(3, 3).a);
    }

    private static byte Alpha(byte[] rgba, int width, int x, int y) => rgba[(y * width + x) * 4 + 3];
}
