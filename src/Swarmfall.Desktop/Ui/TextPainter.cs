using System.Numerics;
using Raylib_cs;
using Swarmfall.Platform.UI;
using Swarmfall.Platform.Visuals;

namespace Swarmfall.Desktop.Ui;

/// <summary>Draws parsed markup: lines of coloured runs, each line aligned in a box, the block centred in it.</summary>
public sealed class TextPainter(Font font)
{
    private readonly Utf8Cache utf8 = new();
    private TextWrapper? wrapper;

    public Font Font { get; } = font;

    /// <summary>The text broken into lines no wider than <paramref name="width"/> pixels.</summary>
    public MarkupText Wrap(MarkupText text, float width, float size) => (wrapper ??= new TextWrapper(Measure)).Wrap(text, width, size);

    /// <param name="box">Window-space box: top-left corner and size, in pixels.</param>
    /// <param name="lineHeight">Pixel height of one line.</param>
    /// <param name="baseColor">Colour of runs without their own.</param>
    public void Draw(MarkupText text, Rectangle box, float lineHeight, TextAlignment alignment, Rgba baseColor, float alpha = 1f) =>
        DrawLines(text, box, lineHeight, alignment, baseColor, alpha, silhouette: null);

    /// <summary>Lays the text out as <see cref="Draw"/> does, every run in one colour: for outlines and shadows.</summary>
    public void DrawSilhouette(MarkupText text, Rectangle box, float lineHeight, TextAlignment alignment, Color color) =>
        DrawLines(text, box, lineHeight, alignment, Rgba.White, 1f, color);

    private void DrawLines(MarkupText text, Rectangle box, float lineHeight, TextAlignment alignment, Rgba baseColor, float alpha, Color? silhouette)
    {
        var lines = text.Lines;
        var top = box.Y + ((box.Height - (lines.Count * lineHeight)) / 2f);
        for (var i = 0; i < lines.Count; i++)
        {
            var runs = lines[i].Runs;
            var width = 0f;
            for (var r = 0; r < runs.Count; r++)
            {
                width += Measure(runs[r].Text, lineHeight);
            }

            var x = alignment switch
            {
                TextAlignment.Left => box.X,
                TextAlignment.Right => box.X + box.Width - width,
                _ => box.X + ((box.Width - width) / 2f),
            };
            var y = top + (i * lineHeight);
            for (var r = 0; r < runs.Count; r++)
            {
                var run = runs[r];
                // A run's own colour still fades with the text's alpha.
                var color = silhouette
                    ?? (run.Color is { } own ? UiColors.ToColor(own, alpha * baseColor.A) : UiColors.ToColor(baseColor, alpha));
                DrawRun(run.Text, new Vector2(x, y), lineHeight, color);
                x += Measure(run.Text, lineHeight);
            }
        }
    }

    private unsafe float Measure(string text, float size)
    {
        fixed (byte* bytes = utf8.Get(text))
        {
            return Raylib.MeasureTextEx(Font, (sbyte*)bytes, size, 0f).X;
        }
    }

    private unsafe void DrawRun(string text, Vector2 position, float size, Color color)
    {
        fixed (byte* bytes = utf8.Get(text))
        {
            Raylib.DrawTextEx(Font, (sbyte*)bytes, position, size, 0f, color);
        }
    }
}
