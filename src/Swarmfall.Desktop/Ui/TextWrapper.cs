using System.Runtime.CompilerServices;
using Swarmfall.Platform.UI;

namespace Swarmfall.Desktop.Ui;

/// <summary>
/// Breaks laid-out text into lines that fit a width, at spaces, keeping each run's colour. The
/// result is kept per text and laid out again, in place, only when the text's version, the width
/// or the size changes, so a steady label costs nothing and a changing one allocates nothing.
/// </summary>
public sealed class TextWrapper(Func<ReadOnlySpan<char>, float, float> measure)
{
    private readonly ConditionalWeakTable<MarkupText, Entry> cache = new();

    public MarkupText Wrap(MarkupText text, float width, float size)
    {
        if (!cache.TryGetValue(text, out var entry))
        {
            entry = new Entry();
            cache.Add(text, entry);
        }

        if (entry.SourceVersion != text.Version || entry.Width != width || entry.Size != size)
        {
            entry.SourceVersion = text.Version;
            entry.Width = width;
            entry.Size = size;
            entry.Fits = Layout(text, width, size, entry.Result);
        }

        return entry.Fits ? text : entry.Result;
    }

    /// <summary>Lays the wrapped text into <paramref name="into"/>; true when every line fitted as it was.</summary>
    private bool Layout(MarkupText text, float width, float size, MarkupText into)
    {
        into.Clear();
        var lines = text.Lines;
        var fits = true;
        for (var l = 0; l < lines.Length; l++)
        {
            if (l > 0)
            {
                into.BreakLine();
            }

            var runs = text.RunsOf(lines[l]);
            var lineWidth = 0f;
            for (var r = 0; r < runs.Length; r++)
            {
                lineWidth += measure(text.TextOf(runs[r]), size);
            }

            if (lineWidth <= width)
            {
                for (var r = 0; r < runs.Length; r++)
                {
                    into.Append(text.TextOf(runs[r]), runs[r].Color);
                }

                continue;
            }

            fits = false;
            BreakLine(text, runs, width, size, into);
        }

        return fits;
    }

    private void BreakLine(MarkupText text, ReadOnlySpan<TextRun> runs, float width, float size, MarkupText into)
    {
        var used = 0f;
        for (var r = 0; r < runs.Length; r++)
        {
            var run = text.TextOf(runs[r]);
            var start = 0;
            while (start < run.Length)
            {
                // The next word with the spaces before it.
                var end = start;
                while (end < run.Length && run[end] == ' ')
                {
                    end++;
                }

                while (end < run.Length && run[end] != ' ')
                {
                    end++;
                }

                var word = run[start..end];
                var wordWidth = measure(word, size);
                if (used > 0f && used + wordWidth > width)
                {
                    into.BreakLine();
                    word = word.TrimStart(' ');
                    wordWidth = measure(word, size);
                    used = 0f;
                }

                into.Append(word, runs[r].Color);
                used += wordWidth;
                start = end;
            }
        }
    }

    private sealed class Entry
    {
        public int SourceVersion = -1;
        public float Width;
        public float Size;
        public bool Fits;
        public readonly MarkupText Result = new();
    }
}
