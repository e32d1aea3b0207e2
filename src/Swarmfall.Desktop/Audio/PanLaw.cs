namespace Swarmfall.Desktop.Audio;

/// <summary>
/// How a pan from −1 (left) through 0 (centre) to +1 (right) sets the two sides, the way the
/// device mixes a sound: its own pan runs from 1 (left) through 0.5 (centre) to 0 (right), and each
/// side's gain is a fast sine approximation, 0.5·x·(3 − x²), of that side's share x.
/// </summary>
public static class PanLaw
{
    /// <summary>Each side's gain at the centre, about −3.3 dB.</summary>
    public const float CentreGain = 0.6875f;

    /// <summary>The device's own pan value for <paramref name="pan"/>.</summary>
    public static float DevicePan(float pan) => 0.5f - 0.5f * Math.Clamp(pan, -1f, 1f);

    public static float Left(float pan) => Side(DevicePan(pan));

    public static float Right(float pan) => Side(1f - DevicePan(pan));

    private static float Side(float share) => 0.5f * share * (3f - share * share);
}
