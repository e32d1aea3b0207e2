using Swarmfall.Game.Core;

namespace Swarmfall.Desktop.Audio;

/// <summary>Every sound of the game, generated in one go: one effect per cue and the background loop.</summary>
public sealed class SoundBank
{
    private readonly short[][] effects;

    private SoundBank(short[][] effects, short[] music)
    {
        this.effects = effects;
        Music = music;
    }

    /// <summary>The background loop's samples; it repeats seamlessly.</summary>
    public short[] Music { get; }

    public static SoundBank Generate()
    {
        var cues = Enum.GetValues<SoundCue>();
        var effects = new short[cues.Length][];
        foreach (var cue in cues)
        {
            effects[(int)cue] = SoundEffects.Generate(cue);
        }

        return new SoundBank(effects, MusicLoop.Generate());
    }

    public short[] EffectOf(SoundCue cue) => effects[(int)cue];

    /// <summary>Each cue's length in seconds at normal pitch, indexed by the cue.</summary>
    public float[] Durations()
    {
        var durations = new float[effects.Length];
        for (var i = 0; i < effects.Length; i++)
        {
            durations[i] = effects[i].Length / (float)Synth.SampleRate;
        }

        return durations;
    }
}
