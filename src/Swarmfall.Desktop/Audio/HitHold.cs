using Swarmfall.Game.Core;

namespace Swarmfall.Desktop.Audio;

/// <summary>
/// Holds a frame's hit back to the frame's end: when the blow also killed, the enemy's death
/// sound says it all, and the hit under it would only stack on its attack. Only one hit can
/// start a frame anyway (its gap is longer than a frame), so one flag is enough.
/// </summary>
public sealed class HitHold
{
    private bool held;
    private bool died;

    /// <summary>Notes the cue; whether it starts now (every cue but the hit).</summary>
    public bool Raise(SoundCue cue)
    {
        held |= cue == SoundCue.Hit;
        died |= cue == SoundCue.EnemyDeath;
        return cue != SoundCue.Hit;
    }

    /// <summary>At the frame's end: whether the held hit starts now. Starts the next frame afresh.</summary>
    public bool Release()
    {
        var play = held && !died;
        Clear();
        return play;
    }

    public void Clear() => held = died = false;
}
