namespace CannonSquad.Desktop;

/// <summary>
/// Every mouse button press and release on the X display, in order, from the X input extension's raw events.
/// raylib keeps only each button's state as of its last poll, so a click whose press and release both arrive
/// between two frames (a tap on a touchpad, a quick click) would never reach the game. Raw events go to every
/// client that asks for them, beside the window's own events, so raylib's handling is untouched. They come
/// from the whole display: the caller decides which presses were on the game's window.
/// </summary>
internal sealed unsafe class X11RawButtons : IDisposable
{
    private const int MapSize = 32;

    private readonly nint display;
    private readonly int extensionOpcode;
    private readonly byte[] logicalButton = new byte[MapSize];

    private X11RawButtons(nint display, int extensionOpcode)
    {
        this.display = display;
        this.extensionOpcode = extensionOpcode;
        ReadButtonMapping();
    }

    /// <summary>The reader, or null where there is no X display with input extension 2.2 (another platform, Wayland alone, no libXi).</summary>
    public static X11RawButtons? TryOpen()
    {
        if (!OperatingSystem.IsLinux() || IntPtr.Size != 8) return null;
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))) return null;
        nint display = 0;
        try
        {
            display = X11Native.XOpenDisplay(0);
            if (display == 0) return null;
            if (X11Native.XQueryExtension(display, "XInputExtension", out int opcode, out _, out _) == 0) return Fail(display);
            // 2.2 sends raw events from the master pointer even while another client holds a grab.
            int major = 2, minor = 2;
            if (X11Native.XIQueryVersion(display, ref major, ref minor) != 0 || major * 10 + minor < 22) return Fail(display);

            byte* bits = stackalloc byte[3];
            bits[0] = bits[1] = bits[2] = 0;
            SetBit(bits, X11Native.XIRawButtonPress);
            SetBit(bits, X11Native.XIRawButtonRelease);
            var mask = new X11Native.XIEventMask { deviceid = X11Native.XIAllMasterDevices, mask_len = 3, mask = bits };
            if (X11Native.XISelectEvents(display, X11Native.XDefaultRootWindow(display), &mask, 1) != 0) return Fail(display);
            X11Native.XFlush(display);
            return new X11RawButtons(display, opcode);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return display == 0 ? null : Fail(display);
        }
    }

    /// <summary>Appends the presses and releases since the last call, oldest first, as engine buttons (0 left, 1 right, 2 middle).</summary>
    public void Read(List<(int Button, bool Down)> into)
    {
        byte* ev = stackalloc byte[X11Native.EventSize];
        while (X11Native.XPending(display) > 0)
        {
            X11Native.XNextEvent(display, ev);
            int type = *(int*)ev;
            // Every client hears of a changed mapping, as when the buttons are swapped for a left hand.
            if (type == X11Native.MappingNotify) ReadButtonMapping();
            if (type != X11Native.GenericEvent || *(int*)(ev + X11Native.CookieExtension) != extensionOpcode) continue;
            if (X11Native.XGetEventData(display, ev) == 0) continue;
            int evType = *(int*)(ev + X11Native.CookieEvType);
            byte* data = *(byte**)(ev + X11Native.CookieData);
            int physical = *(int*)(data + X11Native.RawEventDetail);
            X11Native.XFreeEventData(display, ev);

            int button = EngineButton(physical);
            if (button < 0) continue;
            if (evType == X11Native.XIRawButtonPress) into.Add((button, true));
            else if (evType == X11Native.XIRawButtonRelease) into.Add((button, false));
        }
    }

    public void Dispose() => X11Native.XCloseDisplay(display);

    // Raw events carry the physical button; the pointer mapping says which logical button it is.
    private int EngineButton(int physical)
    {
        if (physical < 1 || physical > MapSize) return -1;
        return logicalButton[physical - 1] switch
        {
            1 => 0,
            3 => 1,
            2 => 2,
            _ => -1, // the wheel's buttons and extra buttons
        };
    }

    private void ReadButtonMapping()
    {
        fixed (byte* map = logicalButton)
        {
            int count = X11Native.XGetPointerMapping(display, map, MapSize);
            for (int i = Math.Max(count, 0); i < MapSize; i++) map[i] = (byte)(i + 1);
        }
    }

    private static void SetBit(byte* bits, int bit) => bits[bit >> 3] |= (byte)(1 << (bit & 7));

    private static X11RawButtons? Fail(nint display)
    {
        X11Native.XCloseDisplay(display);
        return null;
    }
}
