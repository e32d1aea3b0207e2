using Swarmfall.Platform.Storage;

namespace Swarmfall.Benchmarks.Runs;

/// <summary>
/// The save file of a character that cannot die in twenty minutes (a stored maximum health of a
/// million), so a measured run lasts its whole time limit whatever the scripted player does.
/// </summary>
public static class ToughCharacter
{
    public const int MaxHealth = 1_000_000;

    public static PreferenceStore InMemory()
    {
        var store = PreferenceStore.InMemory();
        store.SetInt("MaxHealth", MaxHealth);
        return store;
    }

    /// <summary>The same save as a file, for child processes; the caller deletes it.</summary>
    public static string File()
    {
        var path = Path.Combine(Path.GetTempPath(), $"swarmfall-bench-{Environment.ProcessId}.json");
        System.IO.File.Delete(path);
        PreferenceStore.Open(path).SetInt("MaxHealth", MaxHealth);
        return path;
    }
}
