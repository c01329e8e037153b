using CannonSquad.Engine;

namespace CannonSquad.Content;

/// <summary>
/// Vertical sky gradients, zenith in the top row and the horizon in the bottom row, 4 × 256:
/// clear blue over the grass, a warm haze over the sand, a deep sea blue over the water.
/// </summary>
public static class SkyPictures
{
    public const int Width = 4;
    public const int Height = 256;

    public static Texture Grass() => Draw("GrassSky", ("#3C95F5", 0f), ("#6DB7FF", 0.45f), ("#BFE4FF", 0.8f), ("#EAF8FF", 1f));

    public static Texture Sand() => Draw("SandSky", ("#4C9BE6", 0f), ("#8DC7F0", 0.4f), ("#F3E3C4", 0.82f), ("#FFE1AE", 1f));

    public static Texture Water() => Draw("WaterSky", ("#1E78E0", 0f), ("#4FAEF2", 0.45f), ("#A8E4FA", 0.82f), ("#E2FAFF", 1f));

    private static Texture Draw(string name, params (string Hex, float At)[] stops)
    {
        var canvas = new PictureCanvas(Width, Height);
        Paint gradient = Paint.Linear(0f, 0f, 0f, Height, stops.Select(s => (s.At, Palette.Hex(s.Hex))).ToArray());
        canvas.Fill(new RoundedRectShape(-1f, -1f, Width + 2f, Height + 2f, 0f), gradient);
        return canvas.ToTexture(name);
    }
}
