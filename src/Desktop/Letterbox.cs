namespace CannonSquad.Desktop;

/// <summary>The largest 9:16 area centred in a window, and the mapping of window points into it.</summary>
public readonly record struct Letterbox(int X, int Y, int Width, int Height)
{
    public const int AspectWidth = 9;
    public const int AspectHeight = 16;

    public static Letterbox Fit(int windowWidth, int windowHeight)
    {
        int w = windowWidth;
        int h = (int)((long)w * AspectHeight / AspectWidth);
        if (h > windowHeight)
        {
            h = windowHeight;
            w = (int)((long)h * AspectWidth / AspectHeight);
        }
        w = Math.Max(w, 1);
        h = Math.Max(h, 1);
        return new Letterbox((windowWidth - w) / 2, (windowHeight - h) / 2, w, h);
    }

    /// <summary>A window point (origin top-left, y down) as a game screen point (origin bottom-left, y up).</summary>
    public (float X, float Y) ToScreen(float windowX, float windowY) => (windowX - X, Height - (windowY - Y));
}
