using CannonSquad.Engine;

namespace CannonSquad.Content;

/// <summary>
/// Vertical sky gradients, zenith in the top row and the horizon in the bottom row, 4 × 256:
/// clear blue over the grass, a warm haze over the sand, a deep sea blue over the water. Each ends at the horizon
/// in its style's haze colour, so far track fading into the haze meets the sky without a seam.
/// </summary>
public static class SkyPictures
{
    public const int Width = 4;
    public const int Height = 256;

    private const string GrassHorizon = "#C7E0FA";
    private const string SandHorizon = "#FAE6C7";
    private const string WaterHorizon = "#CCE6FC";

    public static Texture Grass() => Draw("GrassSky", ("#3C95F5", 0f), ("#6DB7FF", 0.45f), ("#A9D4FB", 0.8f), (GrassHorizon, 1f));

    public static Texture Sand() => Draw("SandSky", ("#4C9BE6", 0f), ("#8DC7F0", 0.4f), ("#EBDDC6", 0.82f), (SandHorizon, 1f));

    public static Texture Water() => Draw("WaterSky", ("#1E78E0", 0f), ("#4FAEF2", 0.45f), ("#A8DCF8", 0.82f), (WaterHorizon, 1f));

    /// <summary>The sky's colour at the horizon for a scenery style (1 grass, 2 sand, 3 water; grass for any other): the haze's colour.</summary>
    public static Rgba Horizon(int gameStyle) => Palette.Hex(gameStyle switch
    {
        2 => SandHorizon,
        3 => WaterHorizon,
        _ => GrassHorizon,
    });

    private static Texture Draw(string name, params (string Hex, float At)[] stops)
    {
        var canvas = new PictureCanvas(Width, Height);
        Paint gradient = Paint.Linear(0f, 0f, 0f, Height, stops.Select(s => (s.At, Palette.Hex(s.Hex))).ToArray());
        canvas.Fill(new RoundedRectShape(-1f, -1f, Width + 2f, Height + 2f, 0f), gradient);
        return canvas.ToTexture(name);
    }
}
