using Raylib_cs;

namespace Swarmfall.Benchmarks.Drawing;

/// <summary>The window the drawing benchmarks draw into: the game's size, no frame cap, quiet log.</summary>
public static class BenchWindow
{
    public const int Width = 1280;
    public const int Height = 720;

    public static void Open(string title)
    {
        if (OperatingSystem.IsLinux()
            && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
            && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")))
        {
            // raylib crashes opening a window with no display; say what to do instead.
            throw new InvalidOperationException("The drawing benchmarks need a display: run them under xvfb-run -a.");
        }

        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(Width, Height, title);
        Raylib.SetTargetFPS(0);
    }

    public static void Close() => Raylib.CloseWindow();
}
