namespace CannonSquad.Engine;

/// <summary>
/// The game's screen: the 9:16 portrait area the host letterboxes into its window, in pixels.
/// Headless runs report the default window's area.
/// </summary>
public static class Screen
{
    public const int DefaultWidth = 540;
    public const int DefaultHeight = 960;

    private static ScreenState State => EngineWorld.Current.Screen;

    public static int Width => State.Width;

    public static int Height => State.Height;

    public static float Dpi { get => State.Dpi; set => State.Dpi = value; }

    /// <summary>When set, the host keeps the display from dimming or sleeping.</summary>
    public static bool KeepAwake { get => State.KeepAwake; set => State.KeepAwake = value; }

    public static bool FullScreen { get => State.FullScreen; set => State.FullScreen = value; }

    /// <summary>Set by the host when the window (and so the game area) changes size.</summary>
    public static void SetSize(int width, int height)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), $"Screen size {width}x{height} must be positive");
        ScreenState state = State;
        state.Width = width;
        state.Height = height;
    }
}
