/*
 * Keeps its items sorted by SortKey: Add and Remove both ask Find for the slot by binary search,
 * then compare references there. This relies on an item's SortKey staying the same while it is
 * held, or Find would look in the wrong place.
 */
using Swarmfall.Platform.Scene;

namespace Swarmfall.Platform.UI;

/// <summary>Components kept in scene order (object creation order, then component order), without duplicates.</summary>
internal sealed class SceneOrderList<T> where T : Behaviour
{
    private readonly List<T> items = [];

    public int Count => items.Count;

    public T this[int index] => items[index];

    public void Add(T item)
    {
        var index = Find(item.SortKey);
        if (index < items.Count && ReferenceEquals(items[index], item))
        {
            return;
        }

        items.Insert(index, item);
    }

    public void Remove(T item)
    {
        var index = Find(item.SortKey);
        if (index < items.Count && ReferenceEquals(items[index], item))
        {
            items.RemoveAt(index);
        }
    }

    public void CopyTo(List<T> into) => into.AddRange(items);

    public void Clear() => items.Clear();

    /// <summary>The first index whose key is not below <paramref name="key"/>.</summary>
    private int Find(long key)
    {
        var lo = 0;
        var hi = items.Count;
        // Shortcut for a key above the last one, as when items arrive in scene order: append
        // without searching.
        if (hi > 0 && items[hi - 1].SortKey < key)
        {
            return hi;
        }

        while (lo < hi)
        {
            // With keys 10, 20, 30 and key 20, mid 1 lowers hi to 1, mid 0 raises lo to 1, and 1
            // is returned.
            var mid = (lo + hi) >>> 1;
            if (items[mid].SortKey < key)
            {
                lo = mid + 1;
            }
            else
            {
                hi = mid;
            }
        }

        return lo;
    }
}
