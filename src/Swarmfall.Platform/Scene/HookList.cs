namespace Swarmfall.Platform.Scene;

/// <summary>
/// Components that receive one per-frame hook, kept in hook order (object creation order, then
/// component order). Adds and removes made while the list is being walked take effect after the walk;
/// a component removed and added again during one walk keeps its place, listed once.
/// </summary>
internal sealed class HookList(HookSet hook)
{
    private readonly List<Behaviour> items = [];
    private readonly List<Behaviour> pendingAdds = [];
    private int walking;
    private bool hasRemovals;

    public int Count => items.Count;

    public void Add(Behaviour component)
    {
        if ((component.Listed & hook) != 0)
        {
            return;
        }

        component.Listed |= hook;
        if ((component.Parked & hook) != 0)
        {
            // Removed earlier in this walk and still in the list: back where it was.
            component.Parked &= ~hook;
            return;
        }

        if (walking > 0)
        {
            pendingAdds.Add(component);
            return;
        }

        Insert(component);
    }

    public void Remove(Behaviour component)
    {
        if ((component.Listed & hook) == 0)
        {
            return;
        }

        component.Listed &= ~hook;
        if (walking > 0)
        {
            component.Parked |= hook;
            hasRemovals = true;
            return;
        }

        items.Remove(component);
    }

    public void Clear()
    {
        foreach (var item in items)
        {
            item.Listed &= ~hook;
            item.Parked &= ~hook;
        }

        items.Clear();
        pendingAdds.Clear();
        hasRemovals = false;
    }

    /// <summary>Calls <paramref name="call"/> on each listed component still active, enabled and listed.</summary>
    public void Walk(Action<Behaviour> call)
    {
        walking++;
        try
        {
            for (var i = 0; i < items.Count; i++)
            {
                var component = items[i];
                if ((component.Listed & hook) != 0 && component.IsActiveAndEnabled)
                {
                    call(component);
                }
            }
        }
        finally
        {
            walking--;
            if (walking == 0)
            {
                Settle();
            }
        }
    }

    private void Settle()
    {
        if (hasRemovals)
        {
            var kept = 0;
            for (var i = 0; i < items.Count; i++)
            {
                items[i].Parked &= ~hook;
                if ((items[i].Listed & hook) != 0)
                {
                    items[kept++] = items[i];
                }
            }

            items.RemoveRange(kept, items.Count - kept);
            hasRemovals = false;
        }

        foreach (var component in pendingAdds)
        {
            // One added and removed again in the walk was parked though it never reached the list.
            component.Parked &= ~hook;
            if ((component.Listed & hook) != 0)
            {
                Insert(component);
            }
        }

        pendingAdds.Clear();
    }

    private void Insert(Behaviour component)
    {
        var key = component.SortKey;
        var lo = 0;
        var hi = items.Count;
        if (hi > 0 && items[hi - 1].SortKey < key)
        {
            items.Add(component);
            return;
        }

        while (lo < hi)
        {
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

        items.Insert(lo, component);
    }
}
