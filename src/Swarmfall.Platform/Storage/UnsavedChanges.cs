namespace Swarmfall.Platform.Storage;

/// <summary>
/// The keys a store changed that no write has carried to its file yet (a write failed), so that
/// reading the file again before the next write does not lose them.
/// </summary>
internal sealed class UnsavedChanges
{
    private readonly HashSet<string> keys = new(StringComparer.Ordinal);
    private bool everythingDeleted;

    public void Changed(string key) => keys.Add(key);

    public void DeletedAll()
    {
        keys.Clear();
        everythingDeleted = true;
    }

    public void Saved()
    {
        keys.Clear();
        everythingDeleted = false;
    }

    /// <summary>Lays the unsaved changes, as <paramref name="ints"/> and <paramref name="floats"/> hold them, over the file's <paramref name="current"/> values.</summary>
    public void ApplyTo(PreferenceValues current, IReadOnlyDictionary<string, int> ints, IReadOnlyDictionary<string, float> floats)
    {
        if (everythingDeleted)
        {
            current.Ints.Clear();
            current.Floats.Clear();
        }

        foreach (var key in keys)
        {
            current.Ints.Remove(key);
            current.Floats.Remove(key);
            if (ints.TryGetValue(key, out var whole))
            {
                current.Ints[key] = whole;
            }
            else if (floats.TryGetValue(key, out var fraction))
            {
                current.Floats[key] = fraction;
            }
        }
    }
}
