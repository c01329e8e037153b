using Raylib_cs;
using Color = Raylib_cs.Color;

namespace CannonSquad.Desktop.Tests;

/// <summary>Looking at a saved screenshot: how many pixels of a rectangle match.</summary>
internal static class ScreenshotPixels
{
    public static int Count(Raylib_cs.Image image, int x0, int y0, int w, int h, Func<Color, bool> match)
    {
        int n = 0;
        for (int y = y0; y < y0 + h; y++)
            for (int x = x0; x < x0 + w; x++)
                if (match(Raylib.GetImageColor(image, x, y))) n++;
        return n;
    }
}
