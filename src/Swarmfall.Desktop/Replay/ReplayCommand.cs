using Swarmfall.Desktop.Launch;
using Swarmfall.Desktop.Shell;
using Swarmfall.Game.Flow;
using Swarmfall.Game.Replays;
using Swarmfall.Platform.Storage;

namespace Swarmfall.Desktop.Replay;

/// <summary>
/// <c>replay FILE [--headless]</c>: plays a recorded run again in the window, or with no window
/// printing the line the run ended on, the same line the run printed when it was played.
/// </summary>
public static class ReplayCommand
{
    public const string Name = "replay";
    public const int RefusedExitCode = ExitCodes.Refused;

    /// <summary>Largest file read: far beyond any run's replay, and short of memory trouble.</summary>
    public const int MaxBytes = 64 << 20;

    public static int Run(string path, bool headless, TextWriter output, TextWriter errors)
    {
        Game.Replays.Replay replay;
        try
        {
            replay = Open(path);
        }
        catch (ReplayRefusedException e)
        {
            errors.WriteLine(GameCommandLine.OneLine($"Swarmfall: cannot play the replay {Quoted.Clip(path)}: {e.Message}"));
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
        if (InputFile.TryRead(path, MaxBytes, out var bytes) is { } refusal)
        {
            throw new ReplayRefusedException($"it {refusal}");
        }

        return ReplayFile.Read(bytes, GameVersion.Text);
    }
}
