using System.Collections;

namespace Swarmfall.Game.Replays;

/// <summary>
/// A replay's frames, decoded from its bytes as they are asked for: going forward costs one
/// frame's decoding, going back starts again from the first. The bytes were checked whole when the
/// replay was read, so decoding them again cannot fail.
/// </summary>
public sealed class ReplayFrames : IReadOnlyList<ReplayFrame>
{
    private readonly byte[] bytes;
    private readonly int start;
    private FrameReader reader;
    private ReplayFrame current;

    internal ReplayFrames(byte[] bytes, int start, int count, double duration)
    {
        this.bytes = bytes;
        this.start = start;
        Count = count;
        Duration = duration;
        reader = new FrameReader(bytes, start);
    }

    public int Count { get; }

    /// <summary>Real seconds the frames lasted together.</summary>
    public double Duration { get; }

    public ReplayFrame this[int index]
    {
        get
        {
            ArgumentOutOfRangeException.ThrowIfNegative(index);
            ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(index, Count);
            if (index < reader.Read - 1)
            {
                reader = new FrameReader(bytes, start);
            }

            while (reader.Read <= index)
            {
                reader.Next(out current);
            }

            return current;
        }
    }

    public IEnumerator<ReplayFrame> GetEnumerator()
    {
        var frames = new FrameReader(bytes, start);
        while (frames.Next(out var frame))
        {
            yield return frame;
        }
    }

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
