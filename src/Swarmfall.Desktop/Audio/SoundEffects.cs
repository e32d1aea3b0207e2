using Swarmfall.Game.Core;

namespace Swarmfall.Desktop.Audio;

/// <summary>Generates every cue's sound as 16-bit mono samples at <see cref="Synth.SampleRate"/>.</summary>
public static class SoundEffects
{
    /// <summary>The cue's samples, faded at both ends and set to the cue's level. The same cue always gives the same samples.</summary>
    public static short[] Generate(SoundCue cue)
    {
        var seed = 0x5EED0000u + (uint)cue;
        var signal = cue switch
        {
            SoundCue.Shot => ImpactEffects.Shot(seed),
            SoundCue.Hit => ImpactEffects.Hit(seed),
            SoundCue.CriticalHit => ImpactEffects.CriticalHit(seed),
            SoundCue.EnemyDeath => ImpactEffects.EnemyDeath(seed),
            SoundCue.GemPickup => ToneEffects.GemPickup(),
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
        SoundCue.Shot => 0.3f,
        SoundCue.Hit => 0.36f,
        SoundCue.CriticalHit => 0.45f,
        SoundCue.EnemyDeath => 0.32f,
        SoundCue.GemPickup => 0.22f,
        SoundCue.CardPress => 0.45f,
        SoundCue.Lightning => 0.36f,
        SoundCue.MeteorImpact => 0.4f,
        SoundCue.LevelUp => 0.6f,
        SoundCue.PlayerHurt => 0.75f,
        SoundCue.BossStrike => 0.78f,
        _ => 0.7f,
    };
}
