using System.Runtime.InteropServices;

namespace Swarmfall.Desktop.Controls;

/// <summary>
/// Every press and release of the left mouse button as the X server sends them, read through a
/// connection of our own with XInput 2's raw button events. raylib keeps only the button's state
/// at the end of each frame's poll, so a press and release that arrive together (a touchpad's tap,
/// a click shorter than a frame) leave no trace there; the events here keep both. Raw events go to
/// every client that asks for them on the root window and take nothing from the window's own. On a
/// system without X11, libXi or XInput 2.1, <see cref="TryOpen"/> gives null and raylib's state is
/// used instead.
/// </summary>
public sealed unsafe class RawMouseButtons : IDisposable
{
    private const int GenericEvent = 35;
    private const int RawButtonPress = 15;
    private const int RawButtonRelease = 16;
    private const int AllMasterDevices = 1;
    private const int EventSize = 192;
    private const int MapSize = 32;

    // XGenericEventCookie and XIRawEvent on a 64-bit system.
    private const int CookieExtension = 32;
    private const int CookieEvType = 36;
    private const int CookieData = 48;
    private const int RawDetail = 56;

    private readonly nint display;
    private readonly int opcode;
    private readonly byte leftButton;
    private readonly delegate* unmanaged<nint, int> pending;
    private readonly delegate* unmanaged<nint, byte*, int> nextEvent;
    private readonly delegate* unmanaged<nint, byte*, int> getEventData;
    private readonly delegate* unmanaged<nint, byte*, void> freeEventData;
    private readonly delegate* unmanaged<nint, int> close;
    private bool closed;

    private RawMouseButtons(nint display, int opcode, byte leftButton, nint x11)
    {
        this.display = display;
        this.opcode = opcode;
        this.leftButton = leftButton;
        pending = (delegate* unmanaged<nint, int>)NativeLibrary.GetExport(x11, "XPending");
        nextEvent = (delegate* unmanaged<nint, byte*, int>)NativeLibrary.GetExport(x11, "XNextEvent");
        getEventData = (delegate* unmanaged<nint, byte*, int>)NativeLibrary.GetExport(x11, "XGetEventData");
        freeEventData = (delegate* unmanaged<nint, byte*, void>)NativeLibrary.GetExport(x11, "XFreeEventData");
        close = (delegate* unmanaged<nint, int>)NativeLibrary.GetExport(x11, "XCloseDisplay");
    }

    /// <summary>The button is down after the events read so far.</summary>
    public bool IsDown { get; private set; }

    /// <summary>Opens the connection, or null where raw button events cannot be had.</summary>
    public static RawMouseButtons? TryOpen()
    {
        if (!OperatingSystem.IsLinux() || string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
            || !NativeLibrary.TryLoad("libX11.so.6", out var x11) || !NativeLibrary.TryLoad("libXi.so.6", out var xi))
        {
            return null;
        }

        try
        {
            return Open(x11, xi);
        }
        catch (EntryPointNotFoundException)
        {
            return null;
        }
    }

    /// <summary>
    /// Reads the events that came since the last call: whether the button went down and whether it
    /// came up. A press only counts while <paramref name="pointerInWindow"/>, as only then was it
    /// meant for the game; a release counts after a press that did.
    /// </summary>
    public (bool Pressed, bool Released) Read(bool pointerInWindow)
    {
        var (pressed, released) = (false, false);
        if (closed)
        {
            return (pressed, released);
        }

        var buffer = stackalloc byte[EventSize];
        while (pending(display) > 0)
        {
            _ = nextEvent(display, buffer);
            if (*(int*)buffer != GenericEvent || *(int*)(buffer + CookieExtension) != opcode || getEventData(display, buffer) == 0)
            {
                continue;
            }

            var type = *(int*)(buffer + CookieEvType);
            var data = *(byte**)(buffer + CookieData);
            var button = data is null ? 0 : *(int*)(data + RawDetail);
            freeEventData(display, buffer);
            if (button != leftButton)
            {
                continue;
            }

            if (type == RawButtonPress && pointerInWindow && !IsDown)
            {
                pressed = IsDown = true;
            }
            else if (type == RawButtonRelease && IsDown)
            {
                released = true;
                IsDown = false;
            }
        }

        return (pressed, released);
    }

    public void Dispose()
    {
        if (!closed)
        {
            closed = true;
            _ = close(display);
        }
    }

    private static RawMouseButtons? Open(nint x11, nint xi)
    {
        var openDisplay = (delegate* unmanaged<nint, nint>)NativeLibrary.GetExport(x11, "XOpenDisplay");
        var closeDisplay = (delegate* unmanaged<nint, int>)NativeLibrary.GetExport(x11, "XCloseDisplay");
        var queryExtension = (delegate* unmanaged<nint, byte*, int*, int*, int*, int>)NativeLibrary.GetExport(x11, "XQueryExtension");
        var rootWindow = (delegate* unmanaged<nint, nuint>)NativeLibrary.GetExport(x11, "XDefaultRootWindow");
        var pointerMapping = (delegate* unmanaged<nint, byte*, int, int>)NativeLibrary.GetExport(x11, "XGetPointerMapping");
        var flush = (delegate* unmanaged<nint, int>)NativeLibrary.GetExport(x11, "XFlush");
        var queryVersion = (delegate* unmanaged<nint, int*, int*, int>)NativeLibrary.GetExport(xi, "XIQueryVersion");
        var selectEvents = (delegate* unmanaged<nint, nuint, byte*, int, int>)NativeLibrary.GetExport(xi, "XISelectEvents");

        var display = openDisplay(0);
        if (display == 0)
        {
            return null;
        }

        int opcode, firstEvent, firstError;
        int major = 2, minor = 2;
        var name = "XInputExtension\0"u8;
        fixed (byte* extension = name)
        {
            // Raw events reach the root window whatever grab is active from version 2.1 on.
            if (queryExtension(display, extension, &opcode, &firstEvent, &firstError) == 0
                || queryVersion(display, &major, &minor) != 0 || (major == 2 && minor < 1))
            {
                _ = closeDisplay(display);
                return null;
            }
        }

        // Raw events carry the button as the device numbers it; the pointer mapping says which is the
        // primary one (a left-handed mapping swaps them).
        // The call gives the device's button count, which may be more than the buffer it filled.
        var map = stackalloc byte[MapSize];
        var count = Math.Min(pointerMapping(display, map, MapSize), MapSize);
        byte left = 1;
        for (var i = 0; i < count; i++)
        {
            if (map[i] == 1)
            {
                left = (byte)(i + 1);
                break;
            }
        }

        var bits = stackalloc byte[4];
        bits[RawButtonPress >> 3] |= (byte)(1 << (RawButtonPress & 7));
        bits[RawButtonRelease >> 3] |= (byte)(1 << (RawButtonRelease & 7));
        var mask = stackalloc byte[16];
        *(int*)mask = AllMasterDevices;
        *(int*)(mask + 4) = 4;
        *(byte**)(mask + 8) = bits;
        _ = selectEvents(display, rootWindow(display), mask, 1);
        _ = flush(display);
        try
        {
            return new RawMouseButtons(display, opcode, left, x11);
        }
        catch (EntryPointNotFoundException)
        {
            _ = closeDisplay(display);
            throw;
        }
    }
}
