namespace Swarmfall.Platform.Diagnostics;

/// <summary>
/// Short developer lines and the odd real warning, kept in memory for tests and optionally echoed.
/// Warnings are always echoed; developer lines only when <see cref="Verbose"/> is on, so normal play
/// prints nothing but what the player should know. The newest <see cref="Capacity"/> lines are
/// kept; <see cref="TotalWritten"/> counts them all.
/// </summary>
public sealed class DevLog
{
    public const int Capacity = 4096;

    private readonly Queue<string> lines = new();

    /// <summary>Where lines are echoed as they are written, or null.</summary>
    public TextWriter? Echo { get; set; }

    /// <summary>Echo developer lines as well as warnings.</summary>
    public bool Verbose { get; set; }

    public long TotalWritten { get; private set; }

    public IReadOnlyCollection<string> Lines => lines;

    /// <summary>A developer line: kept, and echoed only when <see cref="Verbose"/>.</summary>
    public void Write(string line)
    {
        Keep(line);
        if (Verbose)
        {
            Echo?.WriteLine(line);
        }
    }

    /// <summary>A line the player should see (a save file that could not be used, say): kept and always echoed.</summary>
    public void Warn(string line)
    {
        Keep(line);
        Echo?.WriteLine(line);
    }

    public int Count(string line)
    {
        var count = 0;
        foreach (var kept in lines)
        {
            if (kept == line)
            {
                count++;
            }
        }

        return count;
    }

    public bool Contains(string line) => Count(line) > 0;

    public void Clear() => lines.Clear();

    private void Keep(string line)
    {
        if (lines.Count == Capacity)
        {
            lines.Dequeue();
        }

        lines.Enqueue(line);
        TotalWritten++;
    }
}
