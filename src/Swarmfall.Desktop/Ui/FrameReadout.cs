using System.Globalization;
using System.Numerics;
using Raylib_cs;

namespace Swarmfall.Desktop.Ui;

/// <summary>
/// The F3 readout of frame rate and frame time. Its text is rebuilt only when a shown number
/// changes, formatted into a buffer, not a string, and the frame time is averaged over a quarter
/// second so it can be read.
/// </summary>
public sealed class FrameReadout
{
    private const float AveragingSeconds = 0.25f;
    private const float TextSize = 28f;

    private readonly NativeText text = new();
    private float windowSeconds;
    private int windowFrames;
    private int shownFramesPerSecond = -1;
    private int shownTenthsOfMillisecond = -1;

    public bool Visible { get; set; }

    public void Toggle() => Visible = !Visible;

    /// <summary>Counts the frame; call once a frame with its real duration, shown or not.</summary>
    public void Record(float realSeconds)
    {
        windowSeconds += realSeconds;
        windowFrames++;
        if (windowSeconds < AveragingSeconds)
        {
            return;
        }

        var tenths = (int)MathF.Round(windowSeconds / windowFrames * 10_000f);
        var framesPerSecond = (int)MathF.Round(windowFrames / windowSeconds);
        windowSeconds = 0f;
        windowFrames = 0;
        if (tenths == shownTenthsOfMillisecond && framesPerSecond == shownFramesPerSecond)
        {
            return;
        }

        shownTenthsOfMillisecond = tenths;
        shownFramesPerSecond = framesPerSecond;
        // Each part written on its own: the interpolated form boxes its numbers until the JIT has
        // optimised it, a few dozen calls in.
        Span<char> shown = stackalloc char[40];
        var length = Append(shown, framesPerSecond);
        length += Append(shown[length..], " fps  ");
        length += Append(shown[length..], tenths / 10);
        length += Append(shown[length..], ".");
        length += Append(shown[length..], tenths % 10);
        length += Append(shown[length..], " ms");
        text.Set(shown[..length]);
    }

    public void Draw(Font font, CanvasTransform canvas)
    {
        if (!Visible || text.IsEmpty)
        {
            return;
        }

        var size = TextSize * canvas.Scale;
        var position = canvas.ToWindow(new Vector2(24f, 20f));
        var extent = text.Measure(font, size);
        Raylib.DrawRectangleV(position - new Vector2(8f, 4f) * canvas.Scale, extent + new Vector2(16f, 8f) * canvas.Scale, new Color(0, 0, 0, 150));
        text.Draw(font, position, size, new Color(200, 255, 200, 255));
    }

    private static int Append(Span<char> into, int number)
    {
        number.TryFormat(into, out var written, provider: CultureInfo.InvariantCulture);
        return written;
    }

    private static int Append(Span<char> into, string text)
    {
        text.CopyTo(into);
        return text.Length;
    }
}
