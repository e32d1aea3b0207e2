/*
 * Fits parsed text to a pixel width for TextPainter, which passes in its own font measuring. Wrap
 * answers from the cache or calls Layout, which keeps lines that fit and sends the rest to
 * BreakLine. That goes word by word and rebuilds the coloured runs through Append.
 */
using System.Runtime.CompilerServices;
using Swarmfall.Platform.UI;

namespace Swarmfall.Desktop.Ui;

/// <summary>
/// Breaks parsed text into lines that fit a width, at spaces, keeping each run's colour. The
/// result is kept per text until the width or size changes, so a steady label costs nothing.
/// </summary>
public sealed class TextWrapper(Func<string, float, float> measure)
{
    /// <summary>
    /// Keyed by text instance, with one entry apiece that does not keep the text alive.
    /// </summary>
    private readonly ConditionalWeakTable<MarkupText, Entry> cache = new();

    /// <summary>
    /// Alternating between two widths for one text lays it out anew on each call, as the new entry
    /// replaces the old.
    /// </summary>
    public MarkupText Wrap(MarkupText text, float width, float size)
    {
        if (cache.TryGetValue(text, out var entry) && entry.Width == width && entry.Size == size)
        {
            return entry.Result;
        }

        var result = Layout(text, width, size);
        cache.AddOrUpdate(text, new Entry(width, size, result));
        return result;
    }

    private MarkupText Layout(MarkupText text, float width, float size)
    {
        var lines = new List<TextLine>();
        foreach (var line in text.Lines)
        {
            if (measure(line.Text, size) <= width)
            {
                lines.Add(line);
                continue;
            }

            BreakLine(line, width, size, lines);
        }

        return new MarkupText(lines);
    }

    /// <summary>
    /// The used width carries over from run to run, so a line can also break where the colour
    /// changes inside a word.
    /// </summary>
    private void BreakLine(TextLine line, float width, float size, List<TextLine> into)
    {
        var runs = new List<TextRun>();
        var used = 0f;
        foreach (var run in line.Runs)
        {
            var start = 0;
            while (start < run.Text.Length)
            {
                // The next word with the spaces before it.
                var end = start;
                while (end < run.Text.Length && run.Text[end] == ' ')
                {
                    end++;
                }

                while (end < run.Text.Length && run.Text[end] != ' ')
                {
                    end++;
                }

                var word = run.Text[start..end];
                var wordWidth = measure(word, size);
                // With width 100 and 70 used, a 35-wide word moves down. The check on used lets a
                // word wider than the box stand alone and overflow, instead of leaving an empty
                // line before it.
                if (used > 0f && used + wordWidth > width)
                {
                    into.Add(new TextLine(runs));
                    // A new list, since the line just added was given the old one.
                    runs = [];
                    word = word.TrimStart(' ');
                    wordWidth = measure(word, size);
                    used = 0f;
                }

                Append(runs, word, run.Color);
                used += wordWidth;
                start = end;
            }
        }

        // The loop adds a line only on a break, so the last one is still pending.
        into.Add(new TextLine(runs));
    }

    /// <summary>
    /// Joins words of equal colour again, so the painter measures and draws one run instead of one
    /// per word.
    /// </summary>
    private static void Append(List<TextRun> runs, string text, Platform.Visuals.Rgba? color)
    {
        if (runs.Count > 0 && runs[^1].Color == color)
        {
            runs[^1] = runs[^1] with { Text = runs[^1].Text + text };
            return;
        }

        runs.Add(new TextRun(text, color));
    }

    private sealed record Entry(float Width, float Size, MarkupText Result);
}
