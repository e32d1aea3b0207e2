namespace Swarmfall.Game.Replays;

/// <summary>
/// The replay file, little-endian: the magic "SWRP", the format version (2 bytes), the game
/// version, the run's setup (seed, character, daily, difficulty, upgrades) and the engine's clocks at the run's start; then one record per frame
/// or run of equal frames; then the end marker, the frame count, the end line and an FNV-1a checksum
/// of everything before it. A frame record is a byte of <see cref="Changed"/> flags and the fields
/// they name, each as a delta from the frame before; flags 0 mean the frame before repeats, a
/// count of times.
/// </summary>
public static class ReplayFormat
{
    public const uint Magic = 0x50525753; // "SWRP"
    public const ushort Version = 3;
    public const byte EndMarker = 0x80;

    /// <summary>Fine enough that no pointer or stick movement is lost; coarse enough for a byte or two a move.</summary>
    public const float PointerScale = 8f;

    public const float StickScale = 4096f;

    public const string Extension = ".swrp";

    [Flags]
    public enum Changed : byte
    {
        Length = 1,
        RawLength = 2,
        Keys = 4,
        Stick = 8,
        Pointer = 16,
        Buttons = 32,
        Actions = 64,
    }

    public static uint Checksum(ReadOnlySpan<byte> bytes)
    {
        var hash = 2166136261u;
        foreach (var b in bytes)
        {
            hash = (hash ^ b) * 16777619u;
        }

        return hash;
    }
}
