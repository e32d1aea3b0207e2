using Swarmfall.Platform.Visuals;

namespace Swarmfall.Platform.UI;

/// <summary>
/// A text after markup: lines of coloured runs, always at least one line. It is built in place
/// (<see cref="Clear"/>, <see cref="Append(ReadOnlySpan{char}, Rgba?)"/>, <see cref="BreakLine"/>)
/// into buffers it keeps, so laying a text out again allocates nothing once they have grown to
/// its size. <see cref="Version"/> changes with every rebuild, for the caches of those who draw it.
/// </summary>
public sealed class MarkupText
{
    private char[] chars = new char[64];
    private TextRun[] runs = new TextRun[8];
    private TextLine[] lines = new TextLine[4];
    private int charCount;
    private int runCount;
    private int lineCount = 1;

    /// <summary>Counts the rebuilds: equal versions of one instance hold the same text.</summary>
    public int Version { get; private set; }

    public ReadOnlySpan<TextLine> Lines => lines.AsSpan(0, lineCount);

    /// <summary>The shown characters of every run, in reading order, with nothing between lines.</summary>
    public ReadOnlySpan<char> Characters => chars.AsSpan(0, charCount);

    /// <summary>The shown characters, lines joined by '\n'. Makes a string: for tests and logs, not for drawing.</summary>
    public string PlainText
    {
        get
        {
            var parts = new string[lineCount];
            for (var i = 0; i < lineCount; i++)
            {
                parts[i] = LineText(i);
            }

            return string.Join('\n', parts);
        }
    }

    public ReadOnlySpan<TextRun> RunsOf(in TextLine line) => runs.AsSpan(line.FirstRun, line.RunCount);

    public ReadOnlySpan<char> TextOf(in TextRun run) => chars.AsSpan(run.Start, run.Length);

    /// <summary>The characters of line <paramref name="index"/> as a string; for tests and logs.</summary>
    public string LineText(int index)
    {
        var line = lines[index];
        if (line.RunCount == 0)
        {
            return "";
        }

        var first = runs[line.FirstRun];
        var last = runs[line.FirstRun + line.RunCount - 1];
        return new string(chars, first.Start, last.Start + last.Length - first.Start);
    }

    /// <summary>Empties the text to one empty line and starts a new version.</summary>
    public void Clear()
    {
        charCount = 0;
        runCount = 0;
        lines[0] = new TextLine(0, 0);
        lineCount = 1;
        Version++;
    }

    /// <summary>Adds characters to the last line: to its last run when that has the same colour.</summary>
    public void Append(ReadOnlySpan<char> text, Rgba? color)
    {
        if (text.IsEmpty)
        {
            return;
        }

        Grow(ref chars, charCount + text.Length);
        text.CopyTo(chars.AsSpan(charCount));
        Extend(text.Length, color);
    }

    public void Append(char c, Rgba? color)
    {
        Grow(ref chars, charCount + 1);
        chars[charCount] = c;
        Extend(1, color);
    }

    /// <summary>Ends the last line; what follows goes on a new one.</summary>
    public void BreakLine()
    {
        Grow(ref lines, lineCount + 1);
        lines[lineCount++] = new TextLine(runCount, 0);
    }

    private void Extend(int length, Rgba? color)
    {
        ref var line = ref lines[lineCount - 1];
        if (line.RunCount > 0 && runs[runCount - 1].Color == color)
        {
            // Neighbours of one colour (split by a tag that changed nothing) read as one run.
            ref var last = ref runs[runCount - 1];
            last = last with { Length = last.Length + length };
        }
        else
        {
            Grow(ref runs, runCount + 1);
            runs[runCount++] = new TextRun(charCount, length, color);
            line = line with { RunCount = line.RunCount + 1 };
        }

        charCount += length;
    }

    private static void Grow<T>(ref T[] buffer, int needed)
    {
        if (buffer.Length < needed)
        {
            Array.Resize(ref buffer, Math.Max(needed, buffer.Length * 2));
        }
    }
}
