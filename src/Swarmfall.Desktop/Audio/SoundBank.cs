using Swarmfall.Game.Core;

namespace Swarmfall.Desktop.Audio;

/// <summary>Every sound of the game, generated in one go: each cue's variants and the two pieces of music.</summary>
public sealed class SoundBank
{
    private readonly short[][][] effects;

    private SoundBank(short[][][] effects, MusicTheme menu, MusicTheme arena)
    {
        this.effects = effects;
        Menu = menu;
        Arena = arena;
    }

    public MusicTheme Menu { get; }

    public MusicTheme Arena { get; }

    /// <summary>Generates everything, the pieces and the cues side by side on the thread pool.</summary>
    public static SoundBank Generate()
    {
        var cues = Enum.GetValues<SoundCue>();
        var effects = new short[cues.Length][][];
        var menu = Task.Run(MenuTheme.Generate);
        var arena = Task.Run(ArenaTheme.Generate);
        Parallel.ForEach(cues, cue =>
        {
            var variants = new short[SoundEffects.VariantCount(cue)][];
            for (var v = 0; v < variants.Length; v++)
            {
                variants[v] = SoundEffects.Generate(cue, v);
            }

            effects[(int)cue] = variants;
        });
        return new SoundBank(effects, menu.Result, arena.Result);
    }

    /// <summary>The cue's first variant.</summary>
    public short[] EffectOf(SoundCue cue) => effects[(int)cue][0];

    public short[] EffectOf(SoundCue cue, int variant) => effects[(int)cue][variant];

    /// <summary>Each cue's longest variant in seconds at normal pitch, indexed by the cue.</summary>
    public float[] Durations()
    {
        var durations = new float[effects.Length];
        for (var i = 0; i < effects.Length; i++)
        {
            foreach (var variant in effects[i])
            {
                durations[i] = Math.Max(durations[i], variant.Length / (float)Synth.SampleRate);
            }
        }

        return durations;
    }

    /// <summary>How long each cue's voices last at normal pitch, the longest variant behind the longest lead-in.</summary>
    public float[] VoiceDurations()
    {
        var durations = Durations();
        for (var i = 0; i < durations.Length; i++)
        {
            durations[i] += StartSpread.MaxDelaySamples / (float)Synth.SampleRate;
        }

        return durations;
    }
}
