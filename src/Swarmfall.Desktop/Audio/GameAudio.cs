using System.Diagnostics;
using Raylib_cs;
using Swarmfall.Game.Core;

namespace Swarmfall.Desktop.Audio;

/// <summary>
/// The game's sound: opens the audio device, generates every effect and the background loop off
/// the main thread, and plays cues as the game raises them. With no device it stays silent and
/// says so once. The window opens it before its loop, calls <see cref="Update"/> every frame and
/// disposes it after. The mixed output runs through a <see cref="SoftLimiter"/>.
/// </summary>
public sealed class GameAudio : ISoundSink, IDisposable
{
    private readonly TextWriter log;
    private readonly Task<SoundBank>? generating;
    private CueVoices? rules;
    private EffectVoices? effects;
    private LoopPlayer? loop;
    private NoiseSource jitter = new(0xA0D10u);
    private readonly HitHold hits = new();
    private bool limiting;
    private bool paused;
    private bool loadTried;
    private bool disposed;

    private GameAudio(TextWriter log, Task<SoundBank>? generating)
    {
        this.log = log;
        this.generating = generating;
    }

    /// <summary>Whether an audio device is open; without one every call is a no-op.</summary>
    public bool HasDevice => generating is not null;

    /// <summary>Whether the sounds are generated and loaded, so cues are heard.</summary>
    public bool IsReady => effects is not null;

    /// <summary>The volumes last set, clamped.</summary>
    public VolumeSet Volumes { get; private set; } = VolumeSet.Full;

    /// <summary>
    /// Opens the audio device (unless <paramref name="useDevice"/> is false) and starts generating
    /// the sounds. Never throws: a missing device or audio library gives a silent player and one
    /// line in <paramref name="log"/>.
    /// </summary>
    public static GameAudio Open(TextWriter log, bool useDevice = true)
    {
        if (!useDevice)
        {
            log.WriteLine("Swarmfall: sound off; the game runs silent.");
            return new GameAudio(log, null);
        }

        try
        {
            Raylib.InitAudioDevice();
            if (!Raylib.IsAudioDeviceReady())
            {
                log.WriteLine("Swarmfall: no sound device; the game runs silent.");
                return new GameAudio(log, null);
            }
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException or BadImageFormatException)
        {
            log.WriteLine($"Swarmfall: no audio library ({e.GetType().Name}); the game runs silent.");
            return new GameAudio(log, null);
        }

        return new GameAudio(log, Task.Run(SoundBank.Generate));
    }

    /// <summary>
    /// Plays the cue's sound unless its voices are busy or it sounded a moment ago. A hit waits
    /// for the frame's end and is dropped if an enemy died in that frame: the death covers it.
    /// Called on every hit, so it allocates nothing and never waits.
    /// </summary>
    public void Play(SoundCue cue)
    {
        if (effects is null || rules is null)
        {
            return;
        }

        if (hits.Raise(cue))
        {
            Start(cue);
        }
    }

    private void Start(SoundCue cue)
    {
        if (effects is null || rules is null)
        {
            return;
        }

        var jitterRange = rules.PlaybackOf(cue).PitchJitter;
        var pitch = 1f + jitterRange * jitter.NextSigned();
        var now = Stopwatch.GetTimestamp() / (double)Stopwatch.Frequency;
        if (rules.TryStart(cue, now, pitch, out var voice))
        {
            effects.Play(cue, voice, Volumes.Effects, pitch);
        }
    }

    /// <summary>
    /// Sets the master volume (everything, the music included), the effects volume (the effects
    /// play at master × effects) and the music volume (the loop plays at master × music), each
    /// clamped to [0, 1]. May be called at any time.
    /// </summary>
    public void SetVolumes(float master, float effects, float music = 1f)
    {
        Volumes = VolumeSet.Clamped(master, effects, music);
        if (HasDevice && !disposed)
        {
            Raylib.SetMasterVolume(Volumes.Master);
            this.effects?.SetVolume(Volumes.Effects);
            loop?.SetVolume(Volumes.Music);
        }
    }

    /// <summary>Pauses the music and stops every effect (the pause menu is open), or resumes the music.</summary>
    public void SetPaused(bool pause)
    {
        if (pause == paused)
        {
            return;
        }

        paused = pause;
        if (pause)
        {
            loop?.Pause();
            effects?.StopAll();
            rules?.Clear();
            hits.Clear();
        }
        else
        {
            loop?.Resume();
        }
    }

    /// <summary>Once per frame: loads the sounds when they are ready and keeps the music streaming.</summary>
    public void Update()
    {
        if (!loadTried && generating is { IsCompleted: true } && !disposed)
        {
            // Loading is tried once: a failed generation leaves the player silent for the run.
            loadTried = true;
            Load();
        }

        if (hits.Release() && !paused)
        {
            Start(SoundCue.Hit);
        }

        loop?.Feed();
    }

    /// <summary>Stops and frees everything, closes the device and stops being the game's sound sink.</summary>
    public void Dispose()
    {
        if (disposed)
        {
            return;
        }

        disposed = true;
        if (Sounds.Sink == this)
        {
            Sounds.Sink = null;
        }

        if (!HasDevice)
        {
            return;
        }

        if (limiting)
        {
            MixedOutput.Detach();
        }

        loop?.Dispose();
        effects?.Dispose();
        loop = null;
        effects = null;
        Raylib.CloseAudioDevice();
    }

    private void Load()
    {
        if (generating is not { IsCompletedSuccessfully: true })
        {
            log.WriteLine($"Swarmfall: the sounds could not be made ({generating?.Exception?.GetBaseException().Message}); the game runs silent.");
            return;
        }

        var bank = generating.Result;
        var durations = bank.Durations();
        for (var i = 0; i < durations.Length; i++)
        {
            // A voice lasts its lead-in longer; counting the longest keeps the rules on the safe side.
            durations[i] += StartSpread.MaxDelaySamples / (float)Synth.SampleRate;
        }

        rules = new CueVoices(durations);
        effects = new EffectVoices(bank, rules);
        effects.SetVolume(Volumes.Effects);
        Raylib.SetMasterVolume(Volumes.Master);
        MixedOutput.Attach();
        limiting = true;
        loop = new LoopPlayer(bank.Music);
        if (!loop.IsValid)
        {
            log.WriteLine("Swarmfall: the music could not be streamed; effects only.");
            loop.Dispose();
            loop = null;
            return;
        }

        loop.SetVolume(Volumes.Music);
        loop.Start();
        if (paused)
        {
            loop.Pause();
        }
    }
}
