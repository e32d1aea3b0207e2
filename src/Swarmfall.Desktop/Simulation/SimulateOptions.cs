using System.Globalization;
using Swarmfall.Desktop.Launch;

namespace Swarmfall.Desktop.Simulation;

/// <summary>The options of <c>simulate</c>: how many runs, from which seed, with which save file, for how long at most, how many at once, played how.</summary>
public sealed record SimulateOptions
{
    public const string Usage =
        "Usage: Swarmfall simulate --runs N --seed S [--prefs PATH] [--max-seconds T] [--jobs J] [--max-weapons] [--policy flee|circle]\n" +
        "  Plays N whole runs with no window (seeds S, S+1, ...) with a scripted player and prints one\n" +
        "  summary line per run, in seed order. --jobs J plays up to J runs at once in child processes;\n" +
        "  --max-weapons presses every weapon card to its last level when the arena opens; --policy picks\n" +
        "  the player: flee (the default) runs from enemies to gems, circle walks a wide circle and takes\n" +
        "  the leftmost card. --max-seconds is at most 86400; --jobs is at most the number of cores.";

    /// <summary>The longest run time a run may be given, a day: well past any run's end, and within what the frame count can hold.</summary>
    public const float LongestRun = 86400f;

    public int Runs { get; init; } = 1;

    public ulong Seed { get; init; } = 1;

    /// <summary>The save file every run reads and pays into, or null for a fresh one in memory per run.</summary>
    public string? PreferencesPath { get; init; }

    /// <summary>Run time after which a run still going is cut off.</summary>
    public float MaxSeconds { get; init; } = 1500f;

    /// <summary>Runs played at once, each in a child process of its own (the game's run-wide values are static).</summary>
    public int Jobs { get; init; } = 1;

    /// <summary>Every weapon card pressed to its last level when the arena opens, for measuring the heaviest arena.</summary>
    public bool MaxWeapons { get; init; }

    /// <summary>Who plays the runs.</summary>
    public PlayerPolicy Policy { get; init; } = PlayerPolicy.Flee;

    public static bool TryParse(IReadOnlyList<string> args, out SimulateOptions options, out string? error)
    {
        options = new SimulateOptions();
        error = null;
        bool haveRuns = false, haveSeed = false;
        for (var i = 0; i < args.Count; i++)
        {
            var name = args[i];
            if (name == "--max-weapons")
            {
                options = options with { MaxWeapons = true };
                continue;
            }

            if (i + 1 >= args.Count)
            {
                error = $"{name} needs a value";
                return false;
            }

            var value = args[++i];
            switch (name)
            {
                case "--runs" when int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out var runs) && runs > 0:
                    options = options with { Runs = runs };
                    haveRuns = true;
                    break;
                case "--seed" when ulong.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out var seed):
                    options = options with { Seed = seed };
                    haveSeed = true;
                    break;
                case "--jobs" when int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out var jobs) && jobs > 0:
                    options = options with { Jobs = jobs };
                    break;
                case "--policy" when PlayerPolicies.TryParse(value, out var policy):
                    options = options with { Policy = policy };
                    break;
                case "--prefs" when LaunchOptions.TryFullPath(value, out _):
                    options = options with { PreferencesPath = value };
                    break;
                case "--max-seconds" when float.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out var seconds)
                                          && float.IsFinite(seconds) && seconds > 0f && seconds <= LongestRun:
                    options = options with { MaxSeconds = seconds };
                    break;
                default:
                    error = $"bad option or value: {name} {value}";
                    return false;
            }
        }

        if (!haveRuns || !haveSeed)
        {
            error = "--runs and --seed are required";
            return false;
        }

        return true;
    }
}
