/*
 * Declares the constants, memory offsets and native calls with which X11RawButtons listens for
 * mouse buttons on its own display connection. TryOpen connects, checks the extension and its
 * version, then selects the raw events; Read drains the queue and reaches each button through the
 * event's cookie. The offsets hold only where longs and pointers take 8 bytes, so TryOpen gives up
 * early on other systems.
 */
using System.Runtime.InteropServices;

namespace CannonSquad.Desktop;

/// <summary>The few Xlib and XInput2 calls the raw button reader needs (64-bit layouts).</summary>
internal static unsafe partial class X11Native
{
    public const string X11 = "libX11.so.6";
    public const string Xi = "libXi.so.6";

    public const int GenericEvent = 35;
    public const int MappingNotify = 34;
    public const int XIAllMasterDevices = 1;
    public const int XIRawButtonPress = 15;
    public const int XIRawButtonRelease = 16;

    /// <summary>Size of the XEvent union: 24 longs.</summary>
    public const int EventSize = 192;

    // Offsets into XGenericEventCookie and XIRawEvent on LP64.
    public const int CookieExtension = 32;
    public const int CookieEvType = 36;
    public const int CookieData = 48;
    /// <summary>
    /// Counts from the block that CookieData points to, not from the event itself.
    /// </summary>
    public const int RawEventDetail = 56;

    [StructLayout(LayoutKind.Sequential)]
    public struct XIEventMask
    {
        public int deviceid;
        /// <summary>
        /// In bytes: the highest bit selected, 16, falls in byte 16 &gt;&gt; 3 = 2, so three are
        /// needed.
        /// </summary>
        public int mask_len;
        public byte* mask;
    }

    [LibraryImport(X11)]
    public static partial nint XOpenDisplay(nint name);

    [LibraryImport(X11)]
    public static partial int XCloseDisplay(nint display);

    [LibraryImport(X11, StringMarshalling = StringMarshalling.Utf8)]
    public static partial int XQueryExtension(nint display, string name, out int majorOpcode, out int firstEvent, out int firstError);

    [LibraryImport(X11)]
    public static partial nint XDefaultRootWindow(nint display);

    [LibraryImport(X11)]
    public static partial int XPending(nint display);

    [LibraryImport(X11)]
    public static partial int XFlush(nint display);

    /// <summary>
    /// Blocks while the queue is empty, so Read asks XPending first.
    /// </summary>
    [LibraryImport(X11)]
    public static partial int XNextEvent(nint display, byte* eventReturn);

    [LibraryImport(X11)]
    public static partial int XGetEventData(nint display, byte* cookie);

    /// <summary>
    /// Releases the block behind CookieData, so Read copies the button out before this call.
    /// </summary>
    [LibraryImport(X11)]
    public static partial void XFreeEventData(nint display, byte* cookie);

    [LibraryImport(X11)]
    public static partial int XGetPointerMapping(nint display, byte* map, int count);

    [LibraryImport(Xi)]
    public static partial int XIQueryVersion(nint display, ref int major, ref int minor);

    [LibraryImport(Xi)]
    public static partial int XISelectEvents(nint display, nint window, XIEventMask* masks, int count);
}
