using Swarmfall.Game.Core;

namespace Swarmfall.Desktop.Audio;

/// <summary>
/// Turns the cues the game raises into the copies that start, the same on the device and in an
/// offline render: the voice rules (<see cref="CueVoices"/>), the held hit (<see cref="HitHold"/>),
/// the variant a voice carries, each copy's pitch (a little jitter; for gems the rising ladder),
/// a level lowered by the copies of the cue already sounding, and a dip of the weapons under the
/// danger cues. Allocates nothing.
/// </summary>
public sealed class CueDirector
{
    private readonly CueVoices rules;
    private readonly HitHold hits = new();
    private readonly GemPitch gems = new();
    private NoiseSource jitter = new(0xA0D10u);
    private float heldHitPan;
    private double lastDanger = double.NegativeInfinity;

    /// <param name="durationSeconds">Each cue's longest variant in seconds (its lead-in counted), indexed by the cue.</param>
    public CueDirector(ReadOnlySpan<float> durationSeconds) => rules = new CueVoices(durationSeconds);

    public CueVoices Rules => rules;

    /// <summary>The gain of a copy started while <paramref name="sounding"/> copies of its cue still sound: 1/√(1 + n).</summary>
    public static float CopyGain(int sounding) => 1f / MathF.Sqrt(1f + sounding);

    /// <summary>The variant voice <paramref name="voice"/> of the cue carries.</summary>
    public static int VariantOf(SoundCue cue, int voice) => voice % SoundEffects.VariantCount(cue);

    /// <summary>The weapons' gain at <paramref name="now"/>, for every weapon copy sounding: dipped for a moment after a danger cue.</summary>
    public float WeaponGain(double now) => Duck.GainAt(now - lastDanger);

    /// <summary>
    /// Notes a cue raised at <paramref name="now"/> and says whether it starts now (see
    /// <see cref="TryStart"/>); a hit waits for <see cref="EndFrame"/>.
    /// </summary>
    public bool Raise(SoundCue cue, float pan)
    {
        if (cue == SoundCue.Hit)
        {
            heldHitPan = pan;
        }

        return hits.Raise(cue);
    }

    /// <summary>At the frame's end: whether the held hit starts, and from where.</summary>
    public bool EndFrame(out float pan)
    {
        pan = heldHitPan;
        return hits.Release();
    }

    /// <summary>Claims a copy of the cue at real time <paramref name="now"/>, or says it is dropped.</summary>
    public bool TryStart(SoundCue cue, double now, float pan, out CueStart start)
    {
        var pitch = cue == SoundCue.GemPickup
            ? gems.PitchAt(now)
            : 1f + rules.PlaybackOf(cue).PitchJitter * jitter.NextSigned();
        var sounding = rules.Sounding(cue, now);
        if (!rules.TryStart(cue, now, pitch, out var voice))
        {
            start = default;
            return false;
        }

        if (cue == SoundCue.GemPickup)
        {
            gems.Sounded(now);
        }

        if (CueVoices.IsDanger(cue))
        {
            lastDanger = now;
        }

        start = new CueStart(cue, voice, VariantOf(cue, voice), CopyGain(sounding), pitch, pan);
        return true;
    }

    /// <summary>Forgets every voice and held cue, as when all sounds are stopped.</summary>
    public void Clear()
    {
        rules.Clear();
        hits.Clear();
        gems.Clear();
        lastDanger = double.NegativeInfinity;
    }
}
