namespace Swarmfall.Platform.Physics;

/// <summary>
/// Two volumes that touch this step, ordered by serial. <see cref="Key"/> orders a step's pairs and
/// matches them with the last step's; the serials tell whether both volumes are still the ones that met.
/// </summary>
internal readonly struct PairRecord
{
    public PairRecord(Volume first, Volume second, PairKind kind)
        : this(first, first.Serial, second, second.Serial, kind)
    {
    }

    /// <summary>A pair whose serials were read beforehand (the step keeps them by slot).</summary>
    public PairRecord(Volume first, int firstSerial, Volume second, int secondSerial, PairKind kind)
    {
        if (firstSerial > secondSerial)
        {
            (first, second) = (second, first);
            (firstSerial, secondSerial) = (secondSerial, firstSerial);
        }

        A = first;
        B = second;
        SerialA = firstSerial;
        SerialB = secondSerial;
        Kind = kind;
        Key = ((long)SerialA << 32) | (uint)SerialB;
    }

    public long Key { get; }

    public Volume A { get; }

    public Volume B { get; }

    public int SerialA { get; }

    public int SerialB { get; }

    public PairKind Kind { get; }

    /// <summary>Both volumes still take part and were not switched off and on since they met.</summary>
    public bool IsLive => A.Serial == SerialA && B.Serial == SerialB && A.IsLive && B.IsLive;
}
