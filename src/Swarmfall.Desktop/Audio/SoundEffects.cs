using Swarmfall.Game.Core;

namespace Swarmfall.Desktop.Audio;

/// <summary>Generates every cue's sound as 16-bit mono samples at <see cref="Synth.SampleRate"/>.</summary>
public static class SoundEffects
{
    /// <summary>How many variants the cue has: the frequent ones a few, so a stream of them does not repeat one sound.</summary>
    public static int VariantCount(SoundCue cue) => cue switch
    {
        SoundCue.Shot or SoundCue.Hit or SoundCue.EnemyDeath => 3,
        SoundCue.GemPickup => 2,
        _ => 1,
    };

    /// <summary>
    /// The samples of the cue's <paramref name="variant"/>, faded at both ends and set to the cue's
    /// level. The same cue and variant always give the same samples.
    /// </summary>
    public static short[] Generate(SoundCue cue, int variant = 0)
    {
        if ((uint)variant >= (uint)VariantCount(cue))
        {
            throw new ArgumentOutOfRangeException(nameof(variant), variant, $"{cue} has {VariantCount(cue)} variants");
        }

        var seed = 0x5EED0000u + (uint)cue + (0x100u * (uint)variant);
        var signal = cue switch
        {
            SoundCue.Shot => ImpactEffects.Shot(seed, variant),
            SoundCue.Hit => ImpactEffects.Hit(seed, variant),
            SoundCue.CriticalHit => ImpactEffects.CriticalHit(seed),
            SoundCue.EnemyDeath => ImpactEffects.EnemyDeath(seed, variant),
            SoundCue.GemPickup => ToneEffects.GemPickup(variant),
            SoundCue.LevelUp => ToneEffects.LevelUp(),
            SoundCue.CardPress => ToneEffects.CardPress(),
            SoundCue.PlayerHurt => DangerEffects.PlayerHurt(seed),
            SoundCue.BossStrike => DangerEffects.BossStrike(seed),
            SoundCue.MeteorImpact => ImpactEffects.MeteorImpact(seed),
            SoundCue.Lightning => ImpactEffects.Lightning(seed),
            SoundCue.Death => ToneEffects.Death(),
            SoundCue.Win => ToneEffects.Win(),
            _ => throw new ArgumentOutOfRangeException(nameof(cue), cue, "no sound for this cue"),
        };
        return Pcm.Finish(signal, Level(cue));
    }

    /// <summary>
    /// The cue's loudest sample as a fraction of full scale. Frequent sounds (shots, hits, gems,
    /// deaths) sit low so a crowd of them stays pleasant; the weapons' blasts sit above them but
    /// under the danger cues; rare, big moments (level-up, being hurt, the boss's blow, the
    /// endings) sit clearly on top. The mixed output is limited, so stacking stays safe.
    /// </summary>
    public static float Level(SoundCue cue) => cue switch
    {
        SoundCue.Shot => 0.42f,
        SoundCue.Hit => 0.36f,
        SoundCue.CriticalHit => 0.45f,
        SoundCue.EnemyDeath => 0.32f,
        SoundCue.GemPickup => 0.3f,
        SoundCue.CardPress => 0.45f,
        SoundCue.Lightning => 0.3f,
        SoundCue.MeteorImpact => 0.28f,
        SoundCue.LevelUp => 0.6f,
        SoundCue.PlayerHurt => 0.75f,
        SoundCue.BossStrike => 0.85f,
        _ => 0.7f,
    };
}
