using CannonSquad.Engine;
using Raylib_cs;

namespace CannonSquad.Desktop;

/// <summary>
/// Where the window was and how big, and whether it filled the screen, kept in the store when the game ends and
/// given back at the next start. A position on no connected monitor (one unplugged since) falls back to centred.
/// </summary>
public readonly record struct WindowPlacement(int Width, int Height, int X, int Y, bool Fullscreen)
{
    public const string WidthKey = "WindowWidth";
    public const string HeightKey = "WindowHeight";
    public const string XKey = "WindowX";
    public const string YKey = "WindowY";
    public const string FullscreenKey = "WindowFullscreen";

    /// <summary>The smallest and largest window kept: a saved size outside is not used.</summary>
    public const int MinSide = 160;
    public const int MaxSide = 16384;

    /// <summary>The placement kept in the store, or null when none was kept or its size makes no sense.</summary>
    public static WindowPlacement? Load(KeyValueStore store)
    {
        if (!store.HasKey(WidthKey) || !store.HasKey(HeightKey)) return null;
        var placement = new WindowPlacement(store.GetInt(WidthKey, 0), store.GetInt(HeightKey, 0), store.GetInt(XKey, 0), store.GetInt(YKey, 0),
            store.GetInt(FullscreenKey, 0) == 1);
        return placement.Width is >= MinSide and <= MaxSide && placement.Height is >= MinSide and <= MaxSide ? placement : null;
    }

    public void Save(KeyValueStore store)
    {
        store.SetInt(WidthKey, Width);
        store.SetInt(HeightKey, Height);
        store.SetInt(XKey, X);
        store.SetInt(YKey, Y);
        store.SetInt(FullscreenKey, Fullscreen ? 1 : 0);
    }

    /// <summary>Whether the window's top-left corner lies on one of the monitors (x, y, width, height).</summary>
    public bool IsOnAMonitor(IEnumerable<(int X, int Y, int Width, int Height)> monitors)
    {
        foreach (var m in monitors)
            if (X >= m.X && X < m.X + m.Width && Y >= m.Y && Y < m.Y + m.Height) return true;
        return false;
    }

    /// <summary>The open window as it is now (its windowed size and place, when it fills the screen).</summary>
    public static WindowPlacement Read()
    {
        System.Numerics.Vector2 at = Raylib.GetWindowPosition();
        return new WindowPlacement(Raylib.GetScreenWidth(), Raylib.GetScreenHeight(), (int)at.X, (int)at.Y, Raylib.IsWindowFullscreen());
    }

    /// <summary>Gives the open window this size, place (or the centre of its monitor) and fullscreen state.</summary>
    public void Apply()
    {
        // A new window already has the default size and the centred place, which are often the ones kept: asking
        // the display again for those, and for its monitors, cost a later start a millisecond before its first frame.
        if (Width != Raylib.GetScreenWidth() || Height != Raylib.GetScreenHeight()) Raylib.SetWindowSize(Width, Height);
        System.Numerics.Vector2 at = Raylib.GetWindowPosition();
        if ((int)at.X != X || (int)at.Y != Y) Place();
        if (Fullscreen != Raylib.IsWindowFullscreen()) Raylib.ToggleFullscreen();
    }

    private void Place()
    {
        var monitors = new List<(int, int, int, int)>();
        for (int m = 0; m < Raylib.GetMonitorCount(); m++)
        {
            System.Numerics.Vector2 p = Raylib.GetMonitorPosition(m);
            monitors.Add(((int)p.X, (int)p.Y, Raylib.GetMonitorWidth(m), Raylib.GetMonitorHeight(m)));
        }
        if (IsOnAMonitor(monitors)) Raylib.SetWindowPosition(X, Y);
        else if (monitors.Count > 0)
        {
            (int mx, int my, int mw, int mh) = monitors[0];
            Raylib.SetWindowPosition(mx + Math.Max(0, (mw - Width) / 2), my + Math.Max(0, (mh - Height) / 2));
        }
    }
}
