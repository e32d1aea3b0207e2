using System.CommandLine;
using Swarmfall.Desktop.Launch;
using Swarmfall.Desktop.Shell;
using Swarmfall.Game.Flow;
using Swarmfall.Platform.Storage;

namespace Swarmfall.Desktop;

public static class Program
{
    public const int UsageExitCode = ExitCodes.Usage;
    public const int NoDisplayExitCode = ExitCodes.Refused;

    /// <summary>The game was played, but its save file could not be used or written: the progress is not kept.</summary>
    public const int SaveTroubleExitCode = ExitCodes.Refused;

    public static int Main(string[] args)
    {
        // Started from a console on Windows, a windowed program borrows that console to print.
        WindowsConsole.AttachToParent();
        GameVersion.Text = AppVersion.Text;
        return GameCommandLine.Run(args, Console.Out, Console.Error);
    }

    /// <summary>The start that opens the window: the command line with no command.</summary>
    public static int Play(LaunchOptions options, InvocationConfiguration streams)
    {
        if (options.ShowVersion)
        {
            streams.Output.WriteLine(AppVersion.Line);
            return 0;
        }

        if (NamedFiles.Refusal(options) is { } refusal)
        {
            streams.Error.WriteLine(GameCommandLine.OneLine($"Swarmfall: {refusal}"));
            return ExitCodes.Refused;
        }

        if (DisplayProbe.Problem(Environment.GetEnvironmentVariable) is { } problem)
        {
            streams.Error.WriteLine($"Swarmfall: {problem}");
            return NoDisplayExitCode;
        }

        var preferences = PreferenceStore.Open(SaveFiles.SavePath(options, Environment.GetEnvironmentVariable));
        int exitCode;
        try
        {
            exitCode = new GameWindow(options, preferences).Run();
        }
        catch (WindowUnavailableException e)
        {
            streams.Error.WriteLine($"Swarmfall: {e.Message}");
            return NoDisplayExitCode;
        }

        // What went wrong with the file was printed when it happened, by the engine's log.
        return exitCode == 0 && preferences.Troubles.Count > 0 ? SaveTroubleExitCode : exitCode;
    }
}
