namespace Swarmfall.Platform.Physics;

/// <summary>A reusable buffer: cleared by count, grown by doubling, so a steady scene allocates nothing.</summary>
internal sealed class ReusableBuffer<T>(int capacity = 64)
{
    private T[] items = new T[capacity];

    public int Count { get; private set; }

    public Span<T> Span => items.AsSpan(0, Count);

    public ref T this[int index] => ref items[index];

    public void Add(in T item)
    {
        if (Count == items.Length)
        {
            Array.Resize(ref items, items.Length * 2);
        }

        items[Count++] = item;
    }

    /// <summary>
    /// Room for at least <paramref name="count"/> more items past the end, to be written in place and
    /// then kept with <see cref="Advance"/>.
    /// </summary>
    public Span<T> Spare(int count)
    {
        if (Count + count > items.Length)
        {
            Array.Resize(ref items, Math.Max(items.Length * 2, Count + count));
        }

        return items.AsSpan(Count);
    }

    /// <summary>Keeps the first <paramref name="count"/> items written into <see cref="Spare"/>.</summary>
    public void Advance(int count) => Count += count;

    /// <summary>Forgets the items; <paramref name="release"/> also drops references they hold.</summary>
    public void Clear(bool release = false)
    {
        if (release)
        {
            Array.Clear(items, 0, Count);
        }

        Count = 0;
    }
}
