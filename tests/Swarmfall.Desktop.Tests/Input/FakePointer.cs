using System.Runtime.InteropServices;
using System.Text;

namespace Swarmfall.Desktop.Tests.Input;

/// <summary>
/// Clicks into the game's window as a player's hand would, through the X server's test extension:
/// the press and the release are sent together, so they arrive within one frame, as a touchpad's
/// tap does. Null from <see cref="TryOpen"/> where there is no X display or no libXtst.
/// </summary>
public sealed unsafe class FakePointer : IDisposable
{
    private readonly nint display;
    private readonly nint x11;
    private readonly nint xtst;

    private FakePointer(nint display, nint x11, nint xtst) => (this.display, this.x11, this.xtst) = (display, x11, xtst);

    public static FakePointer? TryOpen()
    {
        if (!OperatingSystem.IsLinux() || !NativeLibrary.TryLoad("libX11.so.6", out var x11) || !NativeLibrary.TryLoad("libXtst.so.6", out var xtst))
        {
            return null;
        }

        var display = ((delegate* unmanaged<nint, nint>)NativeLibrary.GetExport(x11, "XOpenDisplay"))(0);
        return display == 0 ? null : new FakePointer(display, x11, xtst);
    }

    /// <summary>The window named <paramref name="title"/> on the screen: its origin and size, or null while it is not there.</summary>
    public (int X, int Y, int Width, int Height)? FindWindow(string title)
    {
        var root = ((delegate* unmanaged<nint, nuint>)Export(x11, "XDefaultRootWindow"))(display);
        if (Find(root, Encoding.UTF8.GetBytes(title), depth: 0) is not { } window)
        {
            return null;
        }

        nuint rootReturn, child;
        int x, y;
        uint width, height, border, bits;
        _ = ((delegate* unmanaged<nint, nuint, nuint*, int*, int*, uint*, uint*, uint*, uint*, int>)Export(x11, "XGetGeometry"))(
            display, window, &rootReturn, &x, &y, &width, &height, &border, &bits);
        _ = ((delegate* unmanaged<nint, nuint, nuint, int, int, int*, int*, nuint*, int>)Export(x11, "XTranslateCoordinates"))(
            display, window, root, 0, 0, &x, &y, &child);
        return (x, y, (int)width, (int)height);
    }

    /// <summary>Moves the pointer to a point of the screen, then presses and lets go of the left button at once.</summary>
    public void ClickAt(int x, int y)
    {
        _ = ((delegate* unmanaged<nint, int, int, int, nuint, int>)Export(xtst, "XTestFakeMotionEvent"))(display, -1, x, y, 0);
        Flush();
        Thread.Sleep(30);
        var button = (delegate* unmanaged<nint, uint, int, nuint, int>)Export(xtst, "XTestFakeButtonEvent");
        _ = button(display, 1, 1, 0);
        _ = button(display, 1, 0, 0);
        Flush();
    }

    public void Dispose() => _ = ((delegate* unmanaged<nint, int>)Export(x11, "XCloseDisplay"))(display);

    private static nint Export(nint library, string name) => NativeLibrary.GetExport(library, name);

    private void Flush() => _ = ((delegate* unmanaged<nint, int>)Export(x11, "XFlush"))(display);

    // Depth first: under a window manager the game's window sits inside the manager's frame.
    private nuint? Find(nuint window, byte[] title, int depth)
    {
        nint name;
        if (((delegate* unmanaged<nint, nuint, nint*, int>)Export(x11, "XFetchName"))(display, window, &name) != 0 && name != 0)
        {
            var same = Marshal.PtrToStringUTF8(name) == Encoding.UTF8.GetString(title);
            _ = ((delegate* unmanaged<nint, int>)Export(x11, "XFree"))(name);
            if (same)
            {
                return window;
            }
        }

        if (depth > 3)
        {
            return null;
        }

        nuint rootReturn, parent;
        nuint* children;
        uint count;
        if (((delegate* unmanaged<nint, nuint, nuint*, nuint*, nuint**, uint*, int>)Export(x11, "XQueryTree"))(display, window, &rootReturn, &parent, &children, &count) == 0)
        {
            return null;
        }

        try
        {
            for (var i = 0; i < count; i++)
            {
                if (Find(children[i], title, depth + 1) is { } found)
                {
                    return found;
                }
            }

            return null;
        }
        finally
        {
            if (children is not null)
            {
                _ = ((delegate* unmanaged<nint, int>)Export(x11, "XFree"))((nint)children);
            }
        }
    }
}
