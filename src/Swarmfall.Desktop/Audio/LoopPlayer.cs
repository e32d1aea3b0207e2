using System.Runtime.InteropServices;
using Raylib_cs;

namespace Swarmfall.Desktop.Audio;

/// <summary>
/// Streams the background loop. The streamer reads its WAV bytes in place for as long as it
/// plays, so they live in native memory that the garbage collector cannot move, freed on dispose.
/// </summary>
internal sealed unsafe class LoopPlayer : IDisposable
{
    private readonly byte* file;
    private readonly Music music;

    public LoopPlayer(short[] samples)
    {
        var bytes = WavFile.Encode(samples, Synth.SampleRate);
        file = (byte*)NativeMemory.Alloc((nuint)bytes.Length);
        bytes.CopyTo(new Span<byte>(file, bytes.Length));
        fixed (byte* type = ".wav\0"u8)
        {
            music = Raylib.LoadMusicStreamFromMemory((sbyte*)type, file, bytes.Length);
        }

        music.Looping = true;
        IsValid = Raylib.IsMusicValid(music);
    }

    public bool IsValid { get; }

    public void Start() => Raylib.PlayMusicStream(music);

    /// <summary>Tops up the stream's buffers; cheap, and needed every frame or the loop stutters.</summary>
    public void Feed() => Raylib.UpdateMusicStream(music);

    /// <summary>The loop's own gain, 0 to 1, under the master volume.</summary>
    public void SetVolume(float volume) => Raylib.SetMusicVolume(music, volume);

    public void Pause() => Raylib.PauseMusicStream(music);

    public void Resume() => Raylib.ResumeMusicStream(music);

    public void Dispose()
    {
        if (IsValid)
        {
            Raylib.UnloadMusicStream(music);
        }

        NativeMemory.Free(file);
    }
}
