using System.Numerics;
using System.Runtime.CompilerServices;
using System.Text;
using Raylib_cs;
using Swarmfall.Platform.UI;
using Swarmfall.Platform.Visuals;

namespace Swarmfall.Desktop.Ui;

/// <summary>
/// Draws laid-out text: lines of coloured runs, each line aligned in a box, the block centred in
/// it. Every text is encoded for raylib and measured once per version (<see cref="EncodedRuns"/>);
/// all of it comes from the font's one atlas, so raylib batches it with no texture switch.
/// </summary>
public sealed class TextPainter(Font font)
{
    private readonly ConditionalWeakTable<MarkupText, EncodedRuns> encoded = new();
    private byte[] scratch = new byte[64];
    private TextWrapper? wrapper;

    public Font Font { get; } = font;

    /// <summary>The text broken into lines no wider than <paramref name="width"/> pixels.</summary>
    public MarkupText Wrap(MarkupText text, float width, float size) => (wrapper ??= new TextWrapper(Measure)).Wrap(text, width, size);

    /// <summary>
    /// Makes the cache entries drawing <paramref name="text"/> needs and grows their buffers: first
    /// broken at every space, the most lines and runs any width can ask for, then as it would be
    /// drawn at <paramref name="width"/>. A text prepared so draws without allocating whenever it
    /// first shows, at any width, until its content grows.
    /// </summary>
    public void Prepare(MarkupText text, float width, float size)
    {
        EncodedOf(text);
        EncodedOf(Wrap(text, 0f, size));
        EncodedOf(Wrap(text, width, size));
    }

    /// <param name="box">Window-space box: top-left corner and size, in pixels.</param>
    /// <param name="lineHeight">Pixel height of one line.</param>
    /// <param name="baseColor">Colour of runs without their own.</param>
    public void Draw(MarkupText text, Rectangle box, float lineHeight, TextAlignment alignment, Rgba baseColor, float alpha = 1f) =>
        DrawLines(text, EncodedOf(text), box, lineHeight, alignment, baseColor, alpha);

    /// <summary>
    /// Draws a text encoded just now into <paramref name="runs"/> (<see cref="EncodeInto"/>): for
    /// the many short-lived texts (damage numbers) that are not worth a cache entry each.
    /// </summary>
    public void Draw(MarkupText text, EncodedRuns runs, Rectangle box, float lineHeight, TextAlignment alignment, Rgba baseColor) =>
        DrawLines(text, runs, box, lineHeight, alignment, baseColor, 1f);

    /// <summary>Encodes <paramref name="text"/> into <paramref name="runs"/>, whatever it held.</summary>
    public void EncodeInto(MarkupText text, EncodedRuns runs) => runs.Encode(text, Font);

    private void DrawLines(MarkupText text, EncodedRuns runsOf, Rectangle box, float lineHeight, TextAlignment alignment, Rgba baseColor, float alpha)
    {
        var scale = lineHeight / Font.BaseSize;
        var lines = text.Lines;
        var top = box.Y + ((box.Height - (lines.Length * lineHeight)) / 2f);
        for (var i = 0; i < lines.Length; i++)
        {
            var line = lines[i];
            var runs = text.RunsOf(line);
            var width = 0f;
            for (var r = 0; r < runs.Length; r++)
            {
                width += runsOf.WidthOf(line.FirstRun + r) * scale;
            }

            var x = alignment switch
            {
                TextAlignment.Left => box.X,
                TextAlignment.Right => box.X + box.Width - width,
                _ => box.X + ((box.Width - width) / 2f),
            };
            var y = top + (i * lineHeight);
            for (var r = 0; r < runs.Length; r++)
            {
                // A run's own colour still fades with the text's alpha.
                var color = runs[r].Color is { } own ? UiColors.ToColor(own, alpha * baseColor.A) : UiColors.ToColor(baseColor, alpha);
                DrawRun(runsOf, line.FirstRun + r, new Vector2(x, y), lineHeight, color);
                x += runsOf.WidthOf(line.FirstRun + r) * scale;
            }
        }
    }

    private EncodedRuns EncodedOf(MarkupText text)
    {
        if (!encoded.TryGetValue(text, out var runs))
        {
            runs = new EncodedRuns();
            encoded.Add(text, runs);
        }

        if (runs.Version != text.Version)
        {
            runs.Encode(text, Font);
        }

        return runs;
    }

    private unsafe float Measure(ReadOnlySpan<char> text, float size)
    {
        var needed = Encoding.UTF8.GetByteCount(text) + 1;
        if (scratch.Length < needed)
        {
            scratch = new byte[Math.Max(needed, scratch.Length * 2)];
        }

        scratch[Encoding.UTF8.GetBytes(text, scratch)] = 0;
        fixed (byte* bytes = scratch)
        {
            return Raylib.MeasureTextEx(Font, (sbyte*)bytes, size, 0f).X;
        }
    }

    private unsafe void DrawRun(EncodedRuns runs, int run, Vector2 position, float size, Color color)
    {
        fixed (byte* bytes = &runs.Bytes[runs.OffsetOf(run)])
        {
            Raylib.DrawTextEx(Font, (sbyte*)bytes, position, size, 0f, color);
        }
    }
}
