using System.Globalization;

namespace Swarmfall.Desktop.Simulation;

/// <summary>The options of <c>simulate</c>: how many runs, from which seed, with which save file and for how long at most.</summary>
public sealed record SimulateOptions
{
    public const string Usage =
        "Usage: Swarmfall simulate --runs N --seed S [--prefs PATH] [--max-seconds T]\n" +
        "  Plays N whole runs with no window (seeds S, S+1, ...) with a scripted player that always\n" +
        "  takes the leftmost card, and prints one summary line per run.";

    public int Runs { get; init; } = 1;

    public ulong Seed { get; init; } = 1;

    /// <summary>The save file every run reads and pays into, or null for a fresh one in memory per run.</summary>
    public string? PreferencesPath { get; init; }

    /// <summary>Run time after which a run still going is cut off.</summary>
    public float MaxSeconds { get; init; } = 1500f;

    public static bool TryParse(IReadOnlyList<string> args, out SimulateOptions options, out string? error)
    {
        options = new SimulateOptions();
        error = null;
        bool haveRuns = false, haveSeed = false;
        for (var i = 0; i < args.Count; i++)
        {
            var name = args[i];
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
                case "--prefs" when value.Length > 0:
                    options = options with { PreferencesPath = value };
                    break;
                case "--max-seconds" when float.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out var seconds)
                                          && float.IsFinite(seconds) && seconds > 0f:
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
