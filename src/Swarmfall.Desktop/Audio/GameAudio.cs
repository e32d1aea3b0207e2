using System.Diagnostics;
using System.Numerics;
using Raylib_cs;
using Swarmfall.Game.Core;
using Swarmfall.Platform.Scene;

namespace Swarmfall.Desktop.Audio;

/// <summary>
/// The game's sound: opens the audio device, generates every effect and both pieces of music off
/// the main thread, and plays cues as the game raises them, each from its side of the screen. With
/// no device it stays silent and says so once. The window opens it before its loop, calls
/// <see cref="Update"/> every frame and disposes it after. The mixed output runs through a
/// <see cref="SoftLimiter"/>.
/// </summary>
public sealed class GameAudio : ISoundSink, IDisposable
{
    private readonly TextWriter log;
    private readonly Task<SoundBank>? generating;
    private readonly MoodReader moods = new();
    private readonly CameraListener listener = new();
    private readonly EffectsFade pauseFade = new();
    private ListenerView? view;
    private CueDirector? director;
    private EffectVoices? effects;
    private MusicMixer? music;
    private bool streaming;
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
    /// Plays the cue's sound, centred, unless its voices are busy or it sounded a moment ago. A hit
    /// waits for the frame's end and is dropped if an enemy died in that frame: the death covers it.
    /// Called on every hit, so it allocates nothing and never waits.
    /// </summary>
    public void Play(SoundCue cue) => Raise(cue, 0f);

    /// <summary>As <see cref="Play(SoundCue)"/>, heard from where <paramref name="where"/> is on the screen.</summary>
    public void Play(SoundCue cue, Vector3 where) => Raise(cue, view?.PanOf(where) ?? 0f);

    private void Raise(SoundCue cue, float pan)
    {
        if (director is not null && director.Raise(cue, pan))
        {
            Start(cue, pan);
        }
    }

    private void Start(SoundCue cue, float pan)
    {
        if (effects is null || director is null)
        {
            return;
        }

        if (director.TryStart(cue, Now(), pan, out var start))
        {
            effects.Play(start);
            music?.Heard(cue);
        }
    }

    /// <summary>
    /// Sets the master volume (everything, the music included), the effects volume (the effects
    /// play at master × effects) and the music volume (the music plays at master × music), each
    /// clamped to [0, 1]. May be called at any time.
    /// </summary>
    public void SetVolumes(float master, float effects, float music = 1f)
    {
        Volumes = VolumeSet.Clamped(master, effects, music);
        if (HasDevice && !disposed)
        {
            Raylib.SetMasterVolume(Volumes.Master);
            this.effects?.SetVolume(Volumes.Effects);
            if (streaming)
            {
                MusicOutput.SetVolume(Volumes.Music);
            }
        }
    }

    /// <summary>
    /// The pause menu is open: the music fades out and the effects fade out quickly, then stop; on
    /// resume the music fades back in where it was (and effects still fading sound on).
    /// </summary>
    public void SetPaused(bool pause)
    {
        if (pause == paused)
        {
            return;
        }

        paused = pause;
        music?.SetPaused(pause);
        if (pause)
        {
            pauseFade.Begin(Now());
            director?.Clear();
        }
        else
        {
            pauseFade.Cancel();
        }
    }

    /// <summary>
    /// Once per frame, after the game's frame: loads the sounds when they are ready, starts the
    /// frame's held hit, dips the weapons under danger, and sets the music's mood and the
    /// listener from <paramref name="world"/>.
    /// </summary>
    public void Update(World? world)
    {
        if (!loadTried && generating is { IsCompleted: true } && !disposed)
        {
            // Loading is tried once: a failed generation leaves the player silent for the run.
            loadTried = true;
            Load();
        }

        if (director is null)
        {
            return;
        }

        if (director.EndFrame(out var pan) && !paused)
        {
            Start(SoundCue.Hit, pan);
        }

        var now = Now();
        effects?.SetWeaponGain(director.WeaponGain(now));
        effects?.SetFade(pauseFade.Gain(now));
        if (pauseFade.Ended(now))
        {
            effects?.StopAll();
            effects?.SetFade(1f);
        }
        music?.SetMood(moods.Read(world));
        var height = Raylib.GetScreenHeight();
        view = listener.Read(world, height > 0 ? Raylib.GetScreenWidth() / (float)height : 16f / 9f);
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

        if (streaming)
        {
            MusicOutput.Close();
        }

        effects?.Dispose();
        effects = null;
        Raylib.CloseAudioDevice();
    }

    private static double Now() => Stopwatch.GetTimestamp() / (double)Stopwatch.Frequency;

    private void Load()
    {
        if (generating is not { IsCompletedSuccessfully: true })
        {
            log.WriteLine($"Swarmfall: the sounds could not be made ({generating?.Exception?.GetBaseException().Message}); the game runs silent.");
            return;
        }

        var bank = generating.Result;
        director = new CueDirector(bank.VoiceDurations());
        effects = new EffectVoices(bank, director.Rules);
        effects.SetVolume(Volumes.Effects);
        Raylib.SetMasterVolume(Volumes.Master);
        MixedOutput.Attach();
        limiting = true;
        music = new MusicMixer(bank.Menu, bank.Arena);
        music.SetPaused(paused);
        streaming = MusicOutput.Open(music);
        if (!streaming)
        {
            log.WriteLine("Swarmfall: the music could not be streamed; effects only.");
            music = null;
            return;
        }

        MusicOutput.SetVolume(Volumes.Music);
    }
}
