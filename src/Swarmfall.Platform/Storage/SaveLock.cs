namespace Swarmfall.Platform.Storage;

/// <summary>
/// The exclusive hold on a kept file: a lock file beside it (<c>NAME.lock</c>), held open with no
/// sharing, which the system turns into an exclusive lock on it. Every process that writes the file
/// holds it while it reads the current file, makes its change and renames the new one into place,
/// so two processes take turns instead of one overwriting the other. The system drops the lock
/// when its process ends, however it ends, so a killed process never leaves it held.
/// </summary>
public sealed class SaveLock : IDisposable
{
    public const string Suffix = ".lock";

    private static readonly TimeSpan Pause = TimeSpan.FromMilliseconds(10);

    private readonly FileStream stream;

    private SaveLock(FileStream stream) => this.stream = stream;

    /// <summary>Takes the lock of the file at <paramref name="path"/>, waiting up to <paramref name="wait"/> for another holder.</summary>
    /// <exception cref="IOException">The lock stayed held by another process, or its folder cannot take a lock file.</exception>
    public static SaveLock Take(string path, TimeSpan wait)
    {
        var lockPath = path + Suffix;
        // Counted in pauses rather than read off the wall clock, which the engine layer never reads.
        var pausesLeft = (int)Math.Ceiling(wait / Pause);
        while (true)
        {
            try
            {
                return new SaveLock(new FileStream(lockPath, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None, bufferSize: 1));
            }
            catch (IOException) when (File.Exists(lockPath) && pausesLeft-- > 0)
            {
                Thread.Sleep(Pause);
            }
            catch (IOException e) when (File.Exists(lockPath))
            {
                throw new IOException($"another program held {lockPath} for longer than {wait.TotalSeconds:0} s", e);
            }
        }
    }

    public void Dispose() => stream.Dispose();
}
