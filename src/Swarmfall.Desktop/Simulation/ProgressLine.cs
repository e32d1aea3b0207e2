using System.Globalization;

namespace Swarmfall.Desktop.Simulation;

/// <summary>A progress counter on one terminal line, rewritten in place; silent when output is piped.</summary>
public sealed class ProgressLine(int runs, bool enabled)
{
    private int width;

    public void Show(int run, float runTime)
    {
        if (!enabled)
        {
            return;
        }

        var text = string.Create(CultureInfo.InvariantCulture, $"run {run + 1}/{runs}  {runTime:F0} s");
        Console.Write("\r" + text.PadRight(width));
        width = text.Length;
    }

    public void Clear()
    {
        if (enabled && width > 0)
        {
            Console.Write("\r" + new string(' ', width) + "\r");
            width = 0;
        }
    }
}
