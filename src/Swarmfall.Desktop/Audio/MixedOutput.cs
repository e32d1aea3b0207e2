using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Swarmfall.Desktop.Audio;

/// <summary>
/// Runs the <see cref="SoftLimiter"/> on the device's mixed output: the music and every effect
/// together, before the master volume. The device mixes in 32-bit float, two channels.
/// </summary>
internal static unsafe class MixedOutput
{
    private const int DeviceChannels = 2;

    // Touched only by the audio thread once attached.
    private static readonly SoftLimiter Limiter = new(Synth.SampleRate);

    public static void Attach()
    {
        Limiter.Reset();
        Raylib.AttachAudioMixedProcessor(&Process);
    }

    public static void Detach() => Raylib.DetachAudioMixedProcessor(&Process);

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Process(void* buffer, uint frames) =>
        Limiter.Process(new Span<float>(buffer, (int)frames * DeviceChannels), DeviceChannels);
}
