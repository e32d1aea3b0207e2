using Raylib_cs;
using Swarmfall.Game.Core;

namespace Swarmfall.Desktop.Audio;

/// <summary>
/// Every cue's sound loaded on the audio device, one copy per voice, each behind its own short
/// lead-in (<see cref="StartSpread"/>) so copies started together do not line up.
/// </summary>
internal sealed unsafe class EffectVoices : IDisposable
{
    private readonly Sound[][] voices;

    public EffectVoices(SoundBank bank, CueVoices rules)
    {
        var cues = Enum.GetValues<SoundCue>();
        voices = new Sound[cues.Length][];
        foreach (var cue in cues)
        {
            var set = new Sound[rules.PlaybackOf(cue).MaxVoices];
            for (var v = 0; v < set.Length; v++)
            {
                set[v] = Load(StartSpread.Delayed(bank.EffectOf(cue), cue, v));
            }

            voices[(int)cue] = set;
        }
    }

    public void Play(SoundCue cue, int voice, float volume, float pitch)
    {
        var sound = voices[(int)cue][voice];
        Raylib.SetSoundVolume(sound, volume);
        Raylib.SetSoundPitch(sound, pitch);
        Raylib.PlaySound(sound);
    }

    public void SetVolume(float volume)
    {
        foreach (var set in voices)
        {
            foreach (var sound in set)
            {
                Raylib.SetSoundVolume(sound, volume);
            }
        }
    }

    public void StopAll()
    {
        foreach (var set in voices)
        {
            foreach (var sound in set)
            {
                Raylib.StopSound(sound);
            }
        }
    }

    public void Dispose()
    {
        foreach (var set in voices)
        {
            foreach (var sound in set)
            {
                Raylib.UnloadSound(sound);
            }
        }
    }

    private static Sound Load(short[] samples)
    {
        // The device copies the samples, so the array need only stay put for this call.
        fixed (short* data = samples)
        {
            var wave = new Wave
            {
                SampleCount = (uint)samples.Length,
                SampleRate = Synth.SampleRate,
                SampleSize = 16,
                Channels = 1,
                Data = data,
            };
            return Raylib.LoadSoundFromWave(wave);
        }
    }
}
