using Swarmfall.Desktop.Audio;
using Swarmfall.Game.Core;

namespace Swarmfall.Desktop.Tests.Audio;

/// <summary>
/// Renders in memory what the device would mix in the worst frames: cues started together over the
/// music, at full volume, summed without any pan law (louder than the device, so on the safe side).
/// </summary>
internal static class WorstFrame
{
    public const int Seconds = 2;

    /// <summary>Every voice of every cue started at once, each behind its lead-in, over the music.</summary>
    public static float[] EveryVoice(SoundBank bank, bool spread)
    {
        var mix = Music(bank);
        foreach (var cue in Enum.GetValues<SoundCue>())
        {
            for (var v = 0; v < CuePlayback.For(cue).MaxVoices; v++)
            {
                Add(mix, bank.EffectOf(cue), spread ? StartSpread.DelayOf(cue, v) : 0);
            }
        }

        return mix;
    }

    /// <summary>A fight's frame: shot, hit, critical hit, death and gem at once with the danger cues, the copies spread.</summary>
    public static float[] Fight(SoundBank bank)
    {
        var mix = Music(bank);
        SoundCue[] cues = [SoundCue.Shot, SoundCue.Hit, SoundCue.CriticalHit, SoundCue.EnemyDeath, SoundCue.GemPickup, SoundCue.PlayerHurt, SoundCue.BossStrike, SoundCue.MeteorImpact];
        foreach (var cue in cues)
        {
            Add(mix, bank.EffectOf(cue), StartSpread.DelayOf(cue, 0));
        }

        return mix;
    }

    public static float Peak(ReadOnlySpan<float> mix)
    {
        var peak = 0f;
        foreach (var sample in mix)
        {
            peak = Math.Max(peak, Math.Abs(sample));
        }

        return peak;
    }

    public static double Dbfs(float level) => 20 * Math.Log10(level);

    private static float[] Music(SoundBank bank) => TestMusic.Fullest(bank, Seconds);

    private static void Add(float[] mix, short[] samples, int delay)
    {
        for (var i = 0; i < samples.Length && delay + i < mix.Length; i++)
        {
            mix[delay + i] += samples[i] / (float)short.MaxValue;
        }
    }
}
