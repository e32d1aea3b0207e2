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
    public const string Headless = "--headless";
    public const int RefusedExitCode = 1;

    public const string Usage =
        "Usage: Swarmfall replay FILE [--headless]\n" +
        "  Plays a recorded run again in the window (Space pauses, 1 to 4 or left and right pick 1x, 2x,\n" +
        "  4x or 8x, Esc quits), or with --headless prints the line the run ended on. The last runs'\n" +
        "  replays are kept in the replays folder beside the save file.";

    /// <summary>Largest file read: far beyond any run's replay, and short of memory trouble.</summary>
    private const int MaxBytes = 64 << 20;

    public static int Run(IReadOnlyList<string> args)
    {
        if (args is not ([_] or [_, Headless]) || args[0].StartsWith('-'))
        {
            Console.Error.WriteLine(Usage);
            return Program.UsageExitCode;
        }

        var path = args[0];
        Game.Replays.Replay replay;
        try
        {
            replay = Open(path);
        }
        catch (ReplayRefusedException e)
        {
            Console.Error.WriteLine($"Swarmfall: cannot play the replay {path}: {e.Message}");
            return RefusedExitCode;
        }

        if (args.Count == 2)
        {
            Console.WriteLine(new ReplayPlayback(replay).PlayToEnd());
            return 0;
        }

        if (DisplayProbe.Problem(Environment.GetEnvironmentVariable) is { } problem)
        {
            Console.Error.WriteLine($"Swarmfall: {problem}");
            return Program.NoDisplayExitCode;
        }

        try
        {
            return new ReplayWindow(replay, Path.GetFullPath(path)).Run();
        }
        catch (WindowUnavailableException e)
        {
            Console.Error.WriteLine($"Swarmfall: {e.Message}");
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
