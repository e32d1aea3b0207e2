namespace Swarmfall.Platform.Diagnostics;

/// <summary>
/// Short developer lines, kept in memory for tests and optionally echoed. The newest
/// <see cref="Capacity"/> lines are kept; <see cref="TotalWritten"/> counts them all.
/// </summary>
public sealed class DevLog
{
    public const int Capacity = 4096;

    private readonly Queue<string> lines = new();

    /// <summary>Where lines are echoed as they are written, or null.</summary>
    public TextWriter? Echo { get; set; }

    public long TotalWritten { get; private set; }

    public IReadOnlyCollection<string> Lines => lines;

    public void Write(string line)
    {
        if (lines.Count == Capacity)
        {
            lines.Dequeue();
        }

        lines.Enqueue(line);
        TotalWritten++;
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
}
