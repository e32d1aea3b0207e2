using System.Runtime.InteropServices;

namespace Swarmfall.Desktop.Launch;

/// <summary>
/// On Windows the game is a windowed program, so it opens no console of its own; started from a
/// console (for <c>simulate</c>, <c>--version</c> or <c>--help</c>) it prints into that console. The
/// console does not wait for a windowed program, so its prompt may come back before the output:
/// <c>start /wait Swarmfall.exe simulate</c> waits, and a pipe or a redirect to a file works as usual.
/// </summary>
public static partial class WindowsConsole
{
    private const uint ParentProcess = unchecked((uint)-1);

    public static void AttachToParent()
    {
        if (OperatingSystem.IsWindows())
        {
            // Fails, harmlessly, when there is no parent console or one is attached already.
            _ = AttachConsole(ParentProcess);
        }
    }

    [LibraryImport("kernel32.dll")]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool AttachConsole(uint processId);
}
