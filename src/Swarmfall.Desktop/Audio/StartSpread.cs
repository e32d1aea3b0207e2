using Swarmfall.Game.Core;

namespace Swarmfall.Desktop.Audio;

/// <summary>
/// Cues raised in the same frame would start on the same sample and stack their attacks. Each
/// voice of each cue therefore carries its own short lead-in of silence, a few milliseconds,
/// different for the voices of one cue and shifted from cue to cue, so a burst fans out.
/// </summary>
public static class StartSpread
{
    /// <summary>The distinct lead-ins, <see cref="StepSeconds"/> apart.</summary>
    public const int Steps = 5;

    public const float StepSeconds = 0.0025f;

    /// <summary>The longest lead-in, in samples.</summary>
    public static int MaxDelaySamples => DelaySamples(Steps - 1);

    /// <summary>Samples of silence before voice <paramref name="voice"/> of <paramref name="cue"/>.</summary>
    public static int DelayOf(SoundCue cue, int voice) => DelaySamples(((int)cue * 2 + voice) % Steps);

    /// <summary>The cue's samples behind the voice's lead-in.</summary>
    public static short[] Delayed(short[] samples, SoundCue cue, int voice)
    {
        var delay = DelayOf(cue, voice);
        var delayed = new short[delay + samples.Length];
        samples.CopyTo(delayed, delay);
        return delayed;
    }

    private static int DelaySamples(int step) => Synth.Samples(step * StepSeconds);
}
