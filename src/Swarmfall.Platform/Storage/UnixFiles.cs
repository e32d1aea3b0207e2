using System.Runtime.InteropServices;
using System.Text;
using Microsoft.Win32.SafeHandles;

namespace Swarmfall.Platform.Storage;

/// <summary>
/// The few C library calls .NET does not expose: a file's type, whether it may be written, and
/// syncing a folder. Linux only for the type (statx has one layout on every architecture); the
/// folder sync works wherever open and fsync do. Every call reports failure instead of throwing
/// when the library or the call is missing.
/// </summary>
internal static class UnixFiles
{
    private const int CurrentFolder = -100;
    private const int DoNotFollowLinks = 0x100;
    private const uint TypeAndMode = 0x3;
    private const int ModeOffset = 0x1C;
    private const int StatxSize = 256;
    private const int WriteAccess = 2;
    private const int ReadOnlyOpen = 0;
    private const int NoWaiting = 0x800;
    private const int CloseOnExec = 0x80000;

    /// <summary>The mode word (type and permission bits) of <paramref name="path"/>, or null when it cannot be read here.</summary>
    public static (int Mode, int Error)? Mode(string path, bool followLinks)
    {
        if (!OperatingSystem.IsLinux())
        {
            return null;
        }

        var buffer = new byte[StatxSize];
        try
        {
            var result = Statx(CurrentFolder, Terminated(path), followLinks ? 0 : DoNotFollowLinks, TypeAndMode, buffer);
            return result == 0 ? (BitConverter.ToUInt16(buffer, ModeOffset), 0) : (0, Marshal.GetLastPInvokeError());
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    /// <summary>False when the system says this process may not write <paramref name="path"/> (a read-only mount included).</summary>
    public static bool MayWrite(string path)
    {
        if (OperatingSystem.IsWindows())
        {
            return true;
        }

        try
        {
            return Access(Terminated(path), WriteAccess) == 0;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return true;
        }
    }

    /// <summary>Flushes a folder's entries to the disk, so a rename in it survives a power cut; best effort.</summary>
    public static void SyncFolder(string folder)
    {
        if (OperatingSystem.IsWindows())
        {
            return;
        }

        try
        {
            var handle = Open(Terminated(folder), ReadOnlyOpen);
            if (handle >= 0)
            {
                _ = Fsync(handle);
                _ = Close(handle);
            }
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // No C library to ask: the rename stands, only its durability is left to the system.
        }
    }

    /// <summary>
    /// Opens a file for reading without waiting: a named pipe put where a checked file stood reads
    /// as empty instead of holding the reader until a writer comes. Null where the C library cannot
    /// be asked (not Linux) or the open failed; the caller then opens the file the usual way.
    /// </summary>
    public static SafeFileHandle? OpenToRead(string path)
    {
        if (!OperatingSystem.IsLinux())
        {
            return null;
        }

        try
        {
            var handle = Open(Terminated(path), ReadOnlyOpen | NoWaiting | CloseOnExec);
            return handle >= 0 ? new SafeFileHandle(handle, ownsHandle: true) : null;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    private static byte[] Terminated(string path) => Encoding.UTF8.GetBytes(path + "\0");

    [DllImport("libc", EntryPoint = "statx", SetLastError = true)]
    private static extern int Statx(int folder, byte[] path, int flags, uint mask, byte[] buffer);

    [DllImport("libc", EntryPoint = "access", SetLastError = true)]
    private static extern int Access(byte[] path, int mode);

    [DllImport("libc", EntryPoint = "open", SetLastError = true)]
    private static extern int Open(byte[] path, int flags);

    [DllImport("libc", EntryPoint = "fsync", SetLastError = true)]
    private static extern int Fsync(int handle);

    [DllImport("libc", EntryPoint = "close", SetLastError = true)]
    private static extern int Close(int handle);
}
