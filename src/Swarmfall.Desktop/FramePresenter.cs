using System.Diagnostics;
using System.Globalization;
using Raylib_cs;

namespace Swarmfall.Desktop;

/// <summary>
/// Shows drawn frames and keeps their pace, in place of raylib's end of frame, so a frame's game
/// step can run while the frame before is still being filled in: the loop draws a frame, hands it
/// over, reads the devices and steps the game, and only then shows the frame drawn, waiting for
/// what is left of its pixels. raylib's own frame clock runs only when it ends frames itself, so
/// the frame's length is timed here, from one showing to the next, and the cap of
/// <see cref="Shell.WindowControl"/> is kept here too; F12 saves a screenshot into the working
/// folder as raylib would.
/// </summary>
public sealed class FramePresenter(Func<double> capSeconds)
{
    private long lastShown = Stopwatch.GetTimestamp();
    private int screenshots;

    /// <summary>True while a drawn frame waits to be shown.</summary>
    public bool Pending { get; private set; }

    /// <summary>Seconds between the last two frames shown: the length of the frame before (0 before any).</summary>
    public float LastFrameSeconds { get; private set; }

    /// <summary>Call once the frame is drawn: hands its commands to the driver and reads the devices for the next.</summary>
    public void Drawn()
    {
        Rlgl.DrawRenderBatchActive();
        Rendering.GlDriver.FlushCommands();
        Pending = true;
        Raylib.PollInputEvents();
    }

    /// <summary>Shows the frame drawn, if one waits, then waits out the cap.</summary>
    public void Show()
    {
        if (!Pending)
        {
            return;
        }

        if (Raylib.IsKeyPressed(KeyboardKey.F12))
        {
            Raylib.TakeScreenshot(string.Create(CultureInfo.InvariantCulture, $"screenshot{screenshots++:000}.png"));
        }

        Raylib.SwapScreenBuffer();
        Pending = false;
        var cap = capSeconds();
        var shown = Stopwatch.GetTimestamp();
        var since = Stopwatch.GetElapsedTime(lastShown, shown).TotalSeconds;
        if (cap > 0 && since < cap)
        {
            Raylib.WaitTime(cap - since);
            shown = Stopwatch.GetTimestamp();
            since = Stopwatch.GetElapsedTime(lastShown, shown).TotalSeconds;
        }

        LastFrameSeconds = (float)since;
        lastShown = shown;
    }
}
