using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Swarmfall.Desktop.Audio;

/// <summary>
/// The music's stream on the device: mono, 32-bit float, filled by the <see cref="MusicMixer"/> on
/// the audio thread whenever the device asks, so fades and dips answer within one device buffer.
/// Only one stream is open at a time.
/// </summary>
internal static unsafe class MusicOutput
{
    private static MusicMixer? mixer;
    private static AudioStream stream;

    public static bool Open(MusicMixer source)
    {
        stream = Raylib.LoadAudioStream(Synth.SampleRate, 32, 1);
        if (!Raylib.IsAudioStreamValid(stream))
        {
            return false;
        }

        mixer = source;
        Raylib.SetAudioStreamCallback(stream, &Fill);
        Raylib.PlayAudioStream(stream);
        return true;
    }

    /// <summary>The music volume (master × music is what is heard).</summary>
    public static void SetVolume(float volume)
    {
        if (mixer is not null)
        {
            Raylib.SetAudioStreamVolume(stream, volume);
        }
    }

    public static void Close()
    {
        if (mixer is null)
        {
            return;
        }

        Raylib.StopAudioStream(stream);
        Raylib.UnloadAudioStream(stream);
        mixer = null;
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Fill(void* buffer, uint frames)
    {
        var output = new Span<float>(buffer, (int)frames);
        if (mixer is { } source)
        {
            source.Render(output);
        }
        else
        {
            output.Clear();
        }
    }
}
