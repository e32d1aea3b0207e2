using Swarmfall.Game.Core;

namespace Swarmfall.Desktop.Audio;

/// <summary>
/// Decides whether a cue may start now and on which of its voices. Frequent cues must not pile
/// up: a cue is dropped while its last start is younger than its gap or while all its voices
/// still sound, and the frequent ones are also dropped while <see cref="MaxSounding"/> copies of
/// anything sound. Each gap is drawn afresh around the cue's own (from half to one and a half
/// times it), so a flood does not turn into a steady pulse, and the free voice taken is drawn too
/// (voices carry the cue's variants). The draws come from a seeded generator: the same calls give
/// the same choices. Time is passed in (real seconds), and a call allocates nothing.
/// </summary>
public sealed class CueVoices
{
    /// <summary>Copies of all cues together past which only the urgent cues still start.</summary>
    public const int MaxSounding = 12;

    private static readonly int CueCount = Enum.GetValues<SoundCue>().Length;

    private readonly CuePlayback[] playback = new CuePlayback[CueCount];
    private readonly float[] durations = new float[CueCount];
    private readonly double[][] voiceEnds = new double[CueCount][];
    private readonly double[] lastStarts = new double[CueCount];
    private readonly double[] gaps = new double[CueCount];
    private readonly uint seed;
    private NoiseSource draws;

    /// <param name="durationSeconds">Each cue's length at normal pitch, indexed by the cue.</param>
    /// <param name="seed">Seeds the drawn gaps and voices.</param>
    public CueVoices(ReadOnlySpan<float> durationSeconds, uint seed = 0xCA11u)
    {
        this.seed = seed;
        if (durationSeconds.Length != CueCount)
        {
            throw new ArgumentException($"one duration per cue: {CueCount}", nameof(durationSeconds));
        }

        for (var i = 0; i < CueCount; i++)
        {
            playback[i] = CuePlayback.For((SoundCue)i);
            durations[i] = durationSeconds[i];
            voiceEnds[i] = new double[playback[i].MaxVoices];
        }

        Clear();
    }

    /// <summary>The rules the cue plays by.</summary>
    public CuePlayback PlaybackOf(SoundCue cue) => playback[(int)cue];

    /// <summary>
    /// Claims a free voice of <paramref name="cue"/> at real time <paramref name="now"/> for a copy
    /// played at <paramref name="pitch"/> (which sets how long it lasts), or says the cue is dropped.
    /// </summary>
    public bool TryStart(SoundCue cue, double now, float pitch, out int voice)
    {
        var index = (int)cue;
        voice = -1;
        if (now - lastStarts[index] < gaps[index])
        {
            return false;
        }

        if (!IsUrgent(cue) && SoundingAll(now) >= MaxSounding)
        {
            return false;
        }

        var ends = voiceEnds[index];
        var first = (int)(draws.NextUnit() * ends.Length);
        for (var n = 0; n < ends.Length; n++)
        {
            var v = (first + n) % ends.Length;
            if (ends[v] <= now)
            {
                voice = v;
                break;
            }
        }

        if (voice < 0)
        {
            return false;
        }

        ends[voice] = now + durations[index] / pitch;
        lastStarts[index] = now;
        gaps[index] = playback[index].MinGapSeconds * (0.5 + draws.NextUnit());
        return true;
    }

    /// <summary>How many copies of the cue still sound at <paramref name="now"/>.</summary>
    public int Sounding(SoundCue cue, double now)
    {
        var count = 0;
        foreach (var end in voiceEnds[(int)cue])
        {
            count += end > now ? 1 : 0;
        }

        return count;
    }

    /// <summary>How many copies of all cues together still sound at <paramref name="now"/>.</summary>
    public int SoundingAll(double now)
    {
        var count = 0;
        for (var i = 0; i < CueCount; i++)
        {
            count += Sounding((SoundCue)i, now);
        }

        return count;
    }

    /// <summary>
    /// The rare cues the player must hear (and the menu's own press), which start however
    /// crowded the mix is; their own voices still bound them.
    /// </summary>
    public static bool IsUrgent(SoundCue cue) =>
        cue is SoundCue.LevelUp or SoundCue.PlayerHurt or SoundCue.BossStrike or SoundCue.Death or SoundCue.Win or SoundCue.CardPress;

    /// <summary>The gap the cue's next start must wait after its last, as drawn.</summary>
    public double GapOf(SoundCue cue) => gaps[(int)cue];

    /// <summary>The threats to the player, which the music and the weapons dip under.</summary>
    public static bool IsDanger(SoundCue cue) => cue is SoundCue.PlayerHurt or SoundCue.BossStrike;

    /// <summary>The player's weapons at work, which dip under a danger cue.</summary>
    public static bool IsWeapon(SoundCue cue) =>
        cue is SoundCue.Shot or SoundCue.Hit or SoundCue.CriticalHit or SoundCue.MeteorImpact or SoundCue.Lightning;

    /// <summary>Forgets every voice, as when all sounds are stopped, and starts the draws afresh.</summary>
    public void Clear()
    {
        draws = new NoiseSource(seed);
        for (var i = 0; i < CueCount; i++)
        {
            Array.Fill(voiceEnds[i], double.NegativeInfinity);
            lastStarts[i] = double.NegativeInfinity;
            gaps[i] = playback[i].MinGapSeconds;
        }
    }
}
