using Raylib_cs;
using Swarmfall.Game.Core;

namespace Swarmfall.Desktop.Audio;

/// <summary>
/// Every cue's sound loaded on the audio device, one copy per voice, each voice carrying one of the
/// cue's variants behind its own short lead-in (<see cref="StartSpread"/>) so copies started
/// together do not line up. Keeps each voice's own gain so the weapons can be dipped as they sound.
/// </summary>
internal sealed unsafe class EffectVoices : IDisposable
{
    private readonly Sound[][] voices;
    private readonly float[][] gains;
    private float volume = 1f;
    private float weaponGain = 1f;
    private float fade = 1f;

    public EffectVoices(SoundBank bank, CueVoices rules)
    {
        var cues = Enum.GetValues<SoundCue>();
        voices = new Sound[cues.Length][];
        gains = new float[cues.Length][];
        foreach (var cue in cues)
        {
            var set = new Sound[rules.PlaybackOf(cue).MaxVoices];
            for (var v = 0; v < set.Length; v++)
            {
                set[v] = Load(StartSpread.Delayed(bank.EffectOf(cue, CueDirector.VariantOf(cue, v)), cue, v));
            }

            voices[(int)cue] = set;
            gains[(int)cue] = new float[set.Length];
        }
    }

    public void Play(in CueStart start)
    {
        var sound = voices[(int)start.Cue][start.Voice];
        gains[(int)start.Cue][start.Voice] = start.Gain;
        Raylib.SetSoundVolume(sound, volume * fade * start.Gain * (CueVoices.IsWeapon(start.Cue) ? weaponGain : 1f));
        Raylib.SetSoundPitch(sound, start.Pitch);
        Raylib.SetSoundPan(sound, PanLaw.DevicePan(start.Pan));
        Raylib.PlaySound(sound);
    }

    /// <summary>The effects volume, for every voice from now on and those sounding.</summary>
    public void SetVolume(float effects)
    {
        volume = effects;
        Apply(all: true);
    }

    /// <summary>Dips (or restores) the weapons that are sounding; a call that changes nothing costs nothing.</summary>
    public void SetWeaponGain(float gain)
    {
        if (gain == weaponGain)
        {
            return;
        }

        weaponGain = gain;
        Apply(all: false);
    }

    /// <summary>A gain over every voice, for a fade out; a call that changes nothing costs nothing.</summary>
    public void SetFade(float gain)
    {
        if (gain == fade)
        {
            return;
        }

        fade = gain;
        Apply(all: true);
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

    private void Apply(bool all)
    {
        for (var c = 0; c < voices.Length; c++)
        {
            var weapon = CueVoices.IsWeapon((SoundCue)c);
            if (!all && !weapon)
            {
                continue;
            }

            for (var v = 0; v < voices[c].Length; v++)
            {
                Raylib.SetSoundVolume(voices[c][v], volume * fade * gains[c][v] * (weapon ? weaponGain : 1f));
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
