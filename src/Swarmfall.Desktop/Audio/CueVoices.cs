using Swarmfall.Game.Core;

namespace Swarmfall.Desktop.Audio;

/// <summary>
/// Decides whether a cue may start now and on which of its voices. Frequent cues must not pile
/// up: a cue is dropped while its last start is younger than its gap or while all its voices
/// still sound, and the frequent ones are also dropped while <see cref="MaxSounding"/> copies of
/// anything sound. Time is passed in (real seconds), and a call allocates nothing.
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

    /// <param name="durationSeconds">Each cue's length at normal pitch, indexed by the cue.</param>
    public CueVoices(ReadOnlySpan<float> durationSeconds)
    {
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
        if (now - lastStarts[index] < playback[index].MinGapSeconds)
        {
            return false;
        }

        if (!IsUrgent(cue) && SoundingAll(now) >= MaxSounding)
        {
            return false;
        }

        var ends = voiceEnds[index];
        for (var v = 0; v < ends.Length; v++)
        {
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

    /// <summary>Forgets every voice, as when all sounds are stopped.</summary>
    public void Clear()
    {
        for (var i = 0; i < CueCount; i++)
        {
            Array.Fill(voiceEnds[i], double.NegativeInfinity);
            lastStarts[i] = double.NegativeInfinity;
        }
    }
}
