using Swarmfall.Game.Core;

namespace Swarmfall.Desktop.Audio;

/// <summary>
/// How one cue may play: how many copies at once, how soon after the last one another may
/// start, and how far each copy's pitch may stray so a hail of hits does not drone.
/// </summary>
/// <param name="MaxVoices">Copies of the sound that may sound together.</param>
/// <param name="MinGapSeconds">Real seconds after a start before the next may start; cues inside the gap are dropped.</param>
/// <param name="PitchJitter">Each copy plays at a pitch within 1 ± this.</param>
public readonly record struct CuePlayback(int MaxVoices, float MinGapSeconds, float PitchJitter)
{
    public static CuePlayback For(SoundCue cue) => cue switch
    {
        SoundCue.Shot => new(4, 0.05f, 0.05f),
        SoundCue.Hit => new(5, 0.03f, 0.08f),
        SoundCue.CriticalHit => new(3, 0.06f, 0.06f),
        SoundCue.EnemyDeath => new(4, 0.04f, 0.08f),
        SoundCue.GemPickup => new(3, 0.04f, 0.04f),
        SoundCue.LevelUp => new(1, 0.2f, 0f),
        SoundCue.CardPress => new(2, 0.05f, 0f),
        SoundCue.PlayerHurt => new(1, 0.25f, 0.03f),
        SoundCue.BossStrike => new(2, 0.2f, 0.03f),
        SoundCue.MeteorImpact => new(3, 0.1f, 0.06f),
        SoundCue.Lightning => new(3, 0.06f, 0.06f),
        _ => new(1, 0.5f, 0f),
    };
}
