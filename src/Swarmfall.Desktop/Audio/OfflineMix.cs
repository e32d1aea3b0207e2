using Swarmfall.Game.Core;

namespace Swarmfall.Desktop.Audio;

/// <summary>
/// Mixes in memory what the device would play: the same <see cref="CueDirector"/> and
/// <see cref="MusicMixer"/>, each voice's variant behind its lead-in, resampled for its pitch,
/// panned by the device's law (<see cref="PanLaw"/>), the weapons dipped as they sound, the sum
/// through the <see cref="SoftLimiter"/>, then the master volume. Time is the render's own.
/// </summary>
public sealed class OfflineMix
{
    private readonly short[][][] samples;
    private readonly MixVoice[][] voices;
    private readonly SoftLimiter limiter = new(Synth.SampleRate);
    private readonly VolumeSet volumes;
    private float[] music = [];

    public OfflineMix(SoundBank bank, VolumeSet volumes)
    {
        this.volumes = volumes;
        Director = new CueDirector(bank.VoiceDurations());
        Music = new MusicMixer(bank.Menu, bank.Arena);
        var cues = Enum.GetValues<SoundCue>();
        samples = new short[cues.Length][][];
        voices = new MixVoice[cues.Length][];
        foreach (var cue in cues)
        {
            var count = Director.Rules.PlaybackOf(cue).MaxVoices;
            samples[(int)cue] = new short[count][];
            voices[(int)cue] = new MixVoice[count];
            for (var v = 0; v < count; v++)
            {
                samples[(int)cue][v] = StartSpread.Delayed(bank.EffectOf(cue, CueDirector.VariantOf(cue, v)), cue, v);
            }
        }
    }

    public CueDirector Director { get; }

    public MusicMixer Music { get; }

    /// <summary>The render's clock, in seconds.</summary>
    public double Now { get; private set; }

    /// <summary>The loudest sample the limiter was handed, before it acted.</summary>
    public float PeakIntoLimiter { get; private set; }

    /// <summary>Copies started so far.</summary>
    public int Started { get; private set; }

    /// <summary>A cue raised now, heard from <paramref name="pan"/>.</summary>
    public void Raise(SoundCue cue, float pan)
    {
        if (Director.Raise(cue, pan))
        {
            Start(cue, pan);
        }
    }

    /// <summary>The frame's end: its held hit starts if no enemy died.</summary>
    public void EndFrame()
    {
        if (Director.EndFrame(out var pan))
        {
            Start(SoundCue.Hit, pan);
        }
    }

    /// <summary>Renders the next <paramref name="stereo"/>.Length / 2 frames, interleaved left and right, and moves the clock on.</summary>
    public void Render(Span<float> stereo)
    {
        var frames = stereo.Length / 2;
        if (music.Length < frames)
        {
            music = new float[frames];
        }

        var musicPart = music.AsSpan(0, frames);
        Music.Render(musicPart);
        var musicGain = volumes.Music * PanLaw.CentreGain;
        for (var i = 0; i < frames; i++)
        {
            stereo[2 * i] = musicPart[i] * musicGain;
            stereo[2 * i + 1] = musicPart[i] * musicGain;
        }

        var weaponGain = Director.WeaponGain(Now);
        for (var c = 0; c < voices.Length; c++)
        {
            var duck = CueVoices.IsWeapon((SoundCue)c) ? weaponGain : 1f;
            for (var v = 0; v < voices[c].Length; v++)
            {
                voices[c][v].MixInto(stereo, samples[c][v], volumes.Effects * duck);
            }
        }

        foreach (var sample in stereo)
        {
            PeakIntoLimiter = Math.Max(PeakIntoLimiter, Math.Abs(sample));
        }

        limiter.Process(stereo, 2);
        for (var i = 0; i < stereo.Length; i++)
        {
            stereo[i] *= volumes.Master;
        }

        Now += frames / (double)Synth.SampleRate;
    }

    private void Start(SoundCue cue, float pan)
    {
        if (Director.TryStart(cue, Now, pan, out var start))
        {
            voices[(int)cue][start.Voice] = new MixVoice(start);
            Music.Heard(cue);
            Started++;
        }
    }
}
