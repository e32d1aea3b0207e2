using System.Globalization;

namespace Swarmfall.Desktop.Simulation;

/// <summary>
/// A progress bar on one terminal line, redrawn in place with a carriage return: the share of the
/// runs done, a run in play counting as far as its run time has gone towards the time limit. Off, it
/// writes nothing (the command turns it off when its error stream is redirected).
/// </summary>
public sealed class ProgressLine(TextWriter writer, int runs, float maxSeconds, bool enabled)
{
    public const int BarWidth = 30;

    private int width;

    public bool Enabled => enabled;

    /// <summary>Draws the bar with <paramref name="finished"/> runs done and, when given, the run in play at <paramref name="runTime"/>.</summary>
    public void Show(int finished, float? runTime = null)
    {
        if (!enabled)
        {
            return;
        }

        var part = runTime is { } time ? Math.Clamp(time / maxSeconds, 0f, 1f) : 0f;
        var filled = (int)(BarWidth * Math.Clamp((finished + part) / runs, 0f, 1f));
        var text = string.Create(
            CultureInfo.InvariantCulture,
            $"[{new string('#', filled)}{new string('-', BarWidth - filled)}] {finished}/{runs} runs");
        if (runTime is { } shown)
        {
            text += string.Create(CultureInfo.InvariantCulture, $", run {finished + 1} at {shown:F0} s");
        }

        writer.Write("\r" + text.PadRight(width));
        writer.Flush();
        width = text.Length;
    }

    /// <summary>Blanks the line, so a summary line can be printed where the bar was.</summary>
    public void Clear()
    {
        if (enabled && width > 0)
        {
            writer.Write("\r" + new string(' ', width) + "\r");
            writer.Flush();
            width = 0;
        }
    }
}
