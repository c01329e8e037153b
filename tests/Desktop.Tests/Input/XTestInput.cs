using System.Runtime.InteropServices;

namespace CannonSquad.Desktop.Tests;

/// <summary>Sends pointer and key events through the X server's test extension, as a user's devices would.</summary>
internal sealed partial class XTestInput : IDisposable
{
    private const string X11 = "libX11.so.6";
    private const string XTest = "libXtst.so.6";

    private readonly nint display;

    private XTestInput(nint display)
    {
        this.display = display;
    }

    /// <summary>Null when a window can be opened; else why these events cannot be sent.</summary>
    public static string? SkipReason =>
        WindowDisplay.SkipReason ?? (NativeLibrary.TryLoad(XTest, out _) ? null : "libXtst is missing, so no input events can be sent");

    public static XTestInput Open()
    {
        nint display = XOpenDisplay(0);
        if (display == 0) throw new InvalidOperationException("The X display cannot be opened");
        return new XTestInput(display);
    }

    public void MoveTo(int x, int y)
    {
        XTestFakeMotionEvent(display, -1, x, y, 0);
        XFlush(display);
    }

    /// <summary>Presses and releases a button (1 is the left) with nothing in between, as a touchpad tap does.</summary>
    public void Click(uint button)
    {
        XTestFakeButtonEvent(display, button, 1, 0);
        XTestFakeButtonEvent(display, button, 0, 0);
        XFlush(display);
    }

    /// <summary>Presses and releases the key of an X key symbol (a lower-case letter is its own symbol).</summary>
    public void TapKey(uint keySymbol)
    {
        uint code = XKeysymToKeycode(display, keySymbol);
        XTestFakeKeyEvent(display, code, 1, 0);
        XTestFakeKeyEvent(display, code, 0, 0);
        XFlush(display);
    }

    public void Dispose() => XCloseDisplay(display);

    [LibraryImport(X11)]
    private static partial nint XOpenDisplay(nint name);

    [LibraryImport(X11)]
    private static partial int XCloseDisplay(nint display);

    [LibraryImport(X11)]
    private static partial int XFlush(nint display);

    [LibraryImport(X11)]
    private static partial byte XKeysymToKeycode(nint display, nuint keySymbol);

    [LibraryImport(XTest)]
    private static partial int XTestFakeMotionEvent(nint display, int screen, int x, int y, nuint delay);

    [LibraryImport(XTest)]
    private static partial int XTestFakeButtonEvent(nint display, uint button, int isPress, nuint delay);

    [LibraryImport(XTest)]
    private static partial int XTestFakeKeyEvent(nint display, uint keycode, int isPress, nuint delay);
}
