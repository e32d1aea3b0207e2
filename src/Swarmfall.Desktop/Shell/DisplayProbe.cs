using System.Runtime.InteropServices;

namespace Swarmfall.Desktop.Shell;

/// <summary>
/// Whether a window can be opened here, asked before raylib tries: raylib 5.5 goes on after a
/// display it could not open and crashes inside InitWindow, so the game asks first and says what is
/// wrong. On Linux the bundled raylib draws through X11 only (its GLFW has no Wayland backend), so
/// DISPLAY must name an X server that answers and offers OpenGL (GLX). The server is asked through
/// libX11 and libGL themselves, opening a connection and closing it at once; where libX11 is missing
/// the question is left to raylib.
/// </summary>
public static unsafe class DisplayProbe
{
    public const string NoDisplay = "no display: run under xvfb-run -a (e.g. xvfb-run -a dotnet run --project src/Swarmfall.Desktop) or set DISPLAY.";

    /// <summary>Why no window can be opened, or null when one may be.</summary>
    public static string? Problem(Func<string, string?> getEnv)
    {
        if (!OperatingSystem.IsLinux())
        {
            return null;
        }

        var display = getEnv("DISPLAY");
        if (string.IsNullOrEmpty(display))
        {
            return string.IsNullOrEmpty(getEnv("WAYLAND_DISPLAY"))
                ? NoDisplay
                : "only WAYLAND_DISPLAY is set, and the window needs an X display: set DISPLAY (XWayland's) or run under xvfb-run -a.";
        }

        return Ask(display);
    }

    private static string? Ask(string display)
    {
        // The libraries stay loaded: raylib loads them next anyway, and libGL may have hooked the
        // connection's closing.
        if (!TryLoad(["libX11.so.6", "libX11.so"], out var x11)
            || !NativeLibrary.TryGetExport(x11, "XOpenDisplay", out var open)
            || !NativeLibrary.TryGetExport(x11, "XCloseDisplay", out var close))
        {
            return null;
        }

        var name = Marshal.StringToCoTaskMemUTF8(display);
        var connection = ((delegate* unmanaged<nint, nint>)open)(name);
        Marshal.FreeCoTaskMem(name);
        if (connection == 0)
        {
            return $"the display {display} does not answer: start its X server, or run under xvfb-run -a.";
        }

        try
        {
            return OpenGlProblem(connection, display);
        }
        finally
        {
            _ = ((delegate* unmanaged<nint, int>)close)(connection);
        }
    }

    private static string? OpenGlProblem(nint connection, string display)
    {
        if (!TryLoad(["libGL.so.1", "libGL.so"], out var gl))
        {
            return "OpenGL is missing: no libGL.so.1 could be loaded (on Debian, install libgl1 and libglx-mesa0).";
        }

        if (!NativeLibrary.TryGetExport(gl, "glXQueryExtension", out var query))
        {
            return null;
        }

        int error, firstEvent;
        return ((delegate* unmanaged<nint, int*, int*, int>)query)(connection, &error, &firstEvent) != 0
            ? null
            : $"the display {display} offers no OpenGL (its X server lacks GLX).";
    }

    private static bool TryLoad(string[] names, out nint library)
    {
        foreach (var name in names)
        {
            if (NativeLibrary.TryLoad(name, out library))
            {
                return true;
            }
        }

        library = 0;
        return false;
    }
}
