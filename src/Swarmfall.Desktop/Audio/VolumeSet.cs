namespace Swarmfall.Desktop.Audio;

/// <summary>
/// The three volumes, each 0 to 1: the master over everything, and under it the effects' and
/// the music's own. The device applies the master to its whole output.
/// </summary>
public readonly record struct VolumeSet(float Master, float Effects, float Music)
{
    public static VolumeSet Full { get; } = new(1f, 1f, 1f);

    /// <summary>The volumes with each clamped to [0, 1].</summary>
    public static VolumeSet Clamped(float master, float effects, float music) =>
        new(Math.Clamp(master, 0f, 1f), Math.Clamp(effects, 0f, 1f), Math.Clamp(music, 0f, 1f));

    /// <summary>How loud an effect finally sounds.</summary>
    public float EffectGain => Master * Effects;

    /// <summary>How loud the music finally sounds.</summary>
    public float MusicGain => Master * Music;
}
