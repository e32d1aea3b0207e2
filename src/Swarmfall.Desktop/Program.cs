using Swarmfall.Desktop.Launch;
using Swarmfall.Desktop.Simulation;
using Swarmfall.Platform.Storage;

namespace Swarmfall.Desktop;

public static class Program
{
    public const int UsageExitCode = 2;
    public const int NoDisplayExitCode = 1;

    public static int Main(string[] args)
    {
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

        if (!HasDisplay())
        {
            // Opening a window with no display crashes inside raylib; say what to do instead.
            Console.Error.WriteLine("Swarmfall: no display: run under xvfb-run -a (e.g. xvfb-run -a dotnet run --project src/Swarmfall.Desktop) or set DISPLAY.");
            return NoDisplayExitCode;
        }

        return new GameWindow(options, OpenPreferences(options)).Run();
    }

    private static bool HasDisplay() =>
        !OperatingSystem.IsLinux()
        || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
        || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));

    // A file that cannot be read is reported by the engine in its log, which goes to stderr.
    private static PreferenceStore OpenPreferences(LaunchOptions options)
    {
        var path = options.PreferencesPath
            ?? NonEmpty(Environment.GetEnvironmentVariable("SWARMFALL_PREFS"))
            ?? PreferenceStore.DefaultPath();
        return PreferenceStore.Open(path);
    }

    private static string? NonEmpty(string? value) => string.IsNullOrEmpty(value) ? null : value;
}
