namespace Swarmfall.Fuzz;

/// <summary>Each reader the game points at a file, by the name the fuzz script gives it.</summary>
public static class FuzzTargets
{
    public static IReadOnlyDictionary<string, Action<byte[]>> All { get; } = new Dictionary<string, Action<byte[]>>(StringComparer.Ordinal)
    {
        ["replay"] = ReplayTarget.Run,
        ["save"] = SaveTarget.Run,
        ["settings"] = SettingsTarget.Run,
        ["history"] = HistoryTarget.Run,
    };
}
