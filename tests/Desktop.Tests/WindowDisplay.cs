using System.Runtime.InteropServices;

namespace CannonSquad.Desktop.Tests;

/// <summary>Whether the tests can open a real window, and if not, why: on Linux they need an X display (xvfb-run -a gives one).</summary>
internal static partial class WindowDisplay
{
    /// <summary>Null when a window can be opened; else the reason the window tests are skipped.</summary>
    public static readonly string? SkipReason = FindSkipReason();

    private static string? FindSkipReason()
    {
        if (!OperatingSystem.IsLinux()) return null;
        string? name = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(name)) return "No display (DISPLAY is unset); run the tests under xvfb-run -a";
        try
        {
            nint display = XOpenDisplay(0);
            if (display == 0) return $"The display {name} cannot be opened";
            XCloseDisplay(display);
            return null;
        }
        catch (DllNotFoundException)
        {
            return "libX11 is missing, so no window can be opened";
        }
    }

    [LibraryImport("libX11.so.6")]
    private static partial nint XOpenDisplay(nint name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(nint display);
}
