using Swarmfall.Desktop.Shell;
using Swarmfall.Game.Flow;
using Swarmfall.Game.Replays;

namespace Swarmfall.Desktop.Replay;

/// <summary>
/// <c>replay FILE [--headless]</c>: plays a recorded run again in the window, or with no window
/// printing the line the run ended on, the same line the run printed when it was played.
/// </summary>
public static class ReplayCommand
{
    public const string Name = "replay";
    public const int RefusedExitCode = 1;

    /// <summary>Largest file read: far beyond any run's replay, and short of memory trouble.</summary>
    private const int MaxBytes = 64 << 20;

    public static int Run(string path, bool headless, TextWriter output, TextWriter errors)
    {
        Game.Replays.Replay replay;
        try
        {
            replay = Open(path);
        }
        catch (ReplayRefusedException e)
        {
            errors.WriteLine($"Swarmfall: cannot play the replay {path}: {e.Message}");
            return RefusedExitCode;
        }

        if (headless)
        {
            output.WriteLine(new ReplayPlayback(replay).PlayToEnd());
            return 0;
        }

        if (DisplayProbe.Problem(Environment.GetEnvironmentVariable) is { } problem)
        {
            errors.WriteLine($"Swarmfall: {problem}");
            return Program.NoDisplayExitCode;
        }

        try
        {
            return new ReplayWindow(replay, Path.GetFullPath(path)).Run();
        }
        catch (WindowUnavailableException e)
        {
            errors.WriteLine($"Swarmfall: {e.Message}");
            return Program.NoDisplayExitCode;
        }
    }

    /// <exception cref="ReplayRefusedException">The file cannot be read or played.</exception>
    public static Game.Replays.Replay Open(string path)
    {
        byte[] bytes;
        try
        {
            if (new FileInfo(path).Length > MaxBytes)
            {
                throw new ReplayRefusedException("it is far larger than any replay");
            }

            bytes = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new ReplayRefusedException($"it could not be read ({e.Message.TrimEnd('.')})");
        }

        return ReplayFile.Read(bytes, GameVersion.Text);
    }
}
