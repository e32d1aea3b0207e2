using System.Diagnostics;
using System.Globalization;
using Raylib_cs;

namespace Swarmfall.Desktop;

/// <summary>
/// Shows drawn frames and keeps their pace, in place of raylib's end of frame. Where a frame has no
/// time to spare under the cap (or there is no cap), the next frame's game step may run while the
/// frame drawn is still being filled in: the loop hands the frame over, reads the devices, steps
/// the game and only then shows the frame, waiting for what is left of its pixels. Where a frame
/// must wait out the cap anyway, it is shown at once and waits before the devices are read, so
/// the wait never stands between reading the input and showing it. raylib's frame clock runs only
/// when it ends frames itself, so the frame's length is timed here, from one showing to the next;
/// F12 saves a screenshot into the working folder as raylib would.
/// </summary>
public sealed class FramePresenter(Func<double> capSeconds)
{
    private long lastShown = Stopwatch.GetTimestamp();
    private int screenshots;
    private bool pending;
    private bool waited;

    /// <summary>Seconds between the last two frames shown: the length of the frame before (0 before any).</summary>
    public float LastFrameSeconds { get; private set; }

    /// <summary>
    /// Call once the frame is drawn: hands its commands to the driver and, when frames have time to
    /// spare under the cap, shows it and waits out the cap; then reads the devices for the next.
    /// </summary>
    public void Drawn()
    {
        Rlgl.DrawRenderBatchActive();
        Rendering.GlDriver.FlushCommands();
        pending = true;
        if (waited)
        {
            Show();
        }

        Raylib.PollInputEvents();
    }

    /// <summary>Shows the frame drawn, if one waits, then waits out the cap.</summary>
    public void Show()
    {
        if (!pending)
        {
            return;
        }

        if (Raylib.IsKeyPressed(KeyboardKey.F12))
        {
            Raylib.TakeScreenshot(string.Create(CultureInfo.InvariantCulture, $"screenshot{screenshots++:000}.png"));
        }

        Raylib.SwapScreenBuffer();
        pending = false;
        var cap = capSeconds();
        var shown = Stopwatch.GetTimestamp();
        var since = Stopwatch.GetElapsedTime(lastShown, shown).TotalSeconds;
        waited = cap > 0 && since < cap;
        if (waited)
        {
            Raylib.WaitTime(cap - since);
            shown = Stopwatch.GetTimestamp();
            since = Stopwatch.GetElapsedTime(lastShown, shown).TotalSeconds;
        }

        LastFrameSeconds = (float)since;
        lastShown = shown;
    }
}
