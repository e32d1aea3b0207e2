using Swarmfall.Desktop.Audio;

namespace Swarmfall.Desktop.Tests.Audio;

/// <summary>One generated bank for the tests that only read it.</summary>
internal static class SharedBank
{
    public static SoundBank Instance { get; } = SoundBank.Generate();
}
