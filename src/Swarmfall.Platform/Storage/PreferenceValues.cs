namespace Swarmfall.Platform.Storage;

/// <summary>The two kinds of stored values, as read from or written to the file.</summary>
internal sealed class PreferenceValues
{
    public Dictionary<string, int> Ints { get; } = new(StringComparer.Ordinal);

    public Dictionary<string, float> Floats { get; } = new(StringComparer.Ordinal);
}
