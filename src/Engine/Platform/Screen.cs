namespace CannonSquad.Engine;

/// <summary>
/// The game's screen: the 9:16 portrait area the host letterboxes into its window, in pixels.
/// Headless runs report the default window's area.
/// </summary>
public static class Screen
{
    public const int DefaultWidth = 540;
    public const int DefaultHeight = 960;

    public static int Width { get; private set; } = DefaultWidth;

    public static int Height { get; private set; } = DefaultHeight;

    public static float Dpi { get; set; } = 96f;

    /// <summary>When set, the host keeps the display from dimming or sleeping.</summary>
    public static bool KeepAwake { get; set; }

    public static bool FullScreen { get; set; }

    /// <summary>Set by the host when the window (and so the game area) changes size.</summary>
    public static void SetSize(int width, int height)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), $"Screen size {width}x{height} must be positive");
        Width = width;
        Height = height;
    }

    internal static void Reset()
    {
        Width = DefaultWidth;
        Height = DefaultHeight;
        Dpi = 96f;
        KeepAwake = false;
        FullScreen = false;
    }
}
