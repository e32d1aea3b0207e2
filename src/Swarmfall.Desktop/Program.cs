using Swarmfall.Desktop.Launch;
using Swarmfall.Desktop.Packaging;
using Swarmfall.Desktop.Replay;
using Swarmfall.Desktop.Shell;
using Swarmfall.Desktop.Simulation;
using Swarmfall.Game.Flow;
using Swarmfall.Platform.Storage;

namespace Swarmfall.Desktop;

public static class Program
{
    public const int UsageExitCode = 2;
    public const int NoDisplayExitCode = 1;

    /// <summary>The game was played, but its save file could not be used or written: the progress is not kept.</summary>
    public const int SaveTroubleExitCode = 1;

    public static int Main(string[] args)
    {
        // Started from a console on Windows, a windowed program borrows that console to print.
        WindowsConsole.AttachToParent();
        GameVersion.Text = AppVersion.Text;
        if (args is [IconCommand.Name, var iconFolder])
        {
            return IconCommand.Run(iconFolder);
        }

        if (args.Length > 0 && args[0] == ReplayCommand.Name)
        {
            return ReplayCommand.Run(args[1..]);
        }

        // Simulation needs no window, so it goes before anything that would open one.
        if (args.Length > 0 && args[0] == SimulateCommand.Name)
        {
            return SimulateCommand.Run(args[1..]);
        }

        if (!LaunchOptions.TryParse(args, out var options, out var error))
        {
            Console.Error.WriteLine($"Swarmfall: {error}");
            Console.Error.WriteLine(LaunchOptions.Usage);
            return UsageExitCode;
        }

        if (options.ShowHelp)
        {
            Console.WriteLine(LaunchOptions.Usage);
            return 0;
        }

        if (options.ShowVersion)
        {
            Console.WriteLine(AppVersion.Line);
            return 0;
        }

        if (DisplayProbe.Problem(Environment.GetEnvironmentVariable) is { } problem)
        {
            Console.Error.WriteLine($"Swarmfall: {problem}");
            return NoDisplayExitCode;
        }

        var preferences = OpenPreferences(options);
        int exitCode;
        try
        {
            exitCode = new GameWindow(options, preferences).Run();
        }
        catch (WindowUnavailableException e)
        {
            Console.Error.WriteLine($"Swarmfall: {e.Message}");
            return NoDisplayExitCode;
        }

        // What went wrong with the file was printed when it happened, by the engine's log.
        return exitCode == 0 && preferences.Troubles.Count > 0 ? SaveTroubleExitCode : exitCode;
    }

    private static PreferenceStore OpenPreferences(LaunchOptions options)
    {
        var path = options.PreferencesPath
            ?? NonEmpty(Environment.GetEnvironmentVariable("SWARMFALL_PREFS"))
            ?? PreferenceStore.DefaultPath();
        return PreferenceStore.Open(path);
    }

    private static string? NonEmpty(string? value) => string.IsNullOrEmpty(value) ? null : value;
}
