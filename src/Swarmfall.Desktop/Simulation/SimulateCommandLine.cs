/*
 * Declares the options of the headless run command as shared static objects, and turns a parse
 * result into a SimulateOptions. Declare puts the options on a command whose action passes what
 * Read returns to SimulateCommand.Run. The same option objects serve as keys when Read looks the
 * values up, so a new option has to be added in both methods. Most value types are nullable, so
 * that an option left out reads as null and can be told from one given.
 */
using System.CommandLine;
using System.Globalization;
using Swarmfall.Desktop.Launch;
using Swarmfall.Game.Flow;

namespace Swarmfall.Desktop.Simulation;

/// <summary>The <c>simulate</c> command's options and what it runs.</summary>
public static class SimulateCommandLine
{
    public static readonly Option<int?> Runs = Required(OptionKinds.Value(
        "--runs", "N", "Play N runs (seeds S, S+1, ...)", "a whole number of at least 1", OptionKinds.WholeNumber(1)));

    public static readonly Option<ulong?> Seed = Required(OptionKinds.Value<ulong?>(
        "--seed", "S", "Run i plays with seed S+i", $"a whole number from 0 to {ulong.MaxValue}", OptionKinds.Seed));

    public static readonly Option<string?> Preferences = OptionKinds.Value<string?>(
        "--prefs", "PATH", "Every run reads and pays its coins into the save file at PATH (else a fresh save in memory per run)", "a file path", OptionKinds.FullPath);

    /// <summary>
    /// The 1500 in the help text is typed by hand; the value used comes from
    /// SimulateOptions.MaxSeconds, so change the two together.
    /// </summary>
    public static readonly Option<float?> MaxSeconds = OptionKinds.Value<float?>(
        "--max-seconds", "T", $"Cut a run off after T seconds of run time (default 1500, at most {SimulateOptions.LongestRun})",
        $"a number of seconds above 0 and at most {SimulateOptions.LongestRun}", ReadSeconds);

    /// <summary>
    /// Only the lower bound is checked here. SimulateCommand.Run cuts the number down to the cores
    /// and the runs: 16 jobs for 4 runs on 8 cores become 4.
    /// </summary>
    public static readonly Option<int?> Jobs = OptionKinds.Value(
        "--jobs", "J", "Play up to J runs at once (at most one per core), each in a child process", "a whole number of at least 1", OptionKinds.WholeNumber(1));

    public static readonly Option<bool> MaxWeapons = OptionKinds.Flag(
        "--max-weapons", "Press every weapon card to its last level when the arena opens");

    public static readonly Option<PlayerPolicy?> Policy = OptionKinds.Value(
        "--policy", $"{PlayerPolicies.Flee}|{PlayerPolicies.Circle}",
        "Who plays: flee (the default) runs from enemies to gems, circle walks a wide circle and takes the leftmost card",
        $"{PlayerPolicies.Flee} or {PlayerPolicies.Circle}",
        OptionKinds.OneOf(new Dictionary<string, PlayerPolicy?> { [PlayerPolicies.Flee] = PlayerPolicy.Flee, [PlayerPolicies.Circle] = PlayerPolicy.Circle }));

    /// <summary>
    /// The lambda assigns and tests in one expression: a name for which Named gives null is
    /// refused.
    /// </summary>
    public static readonly Option<Difficulty?> DifficultyOption = OptionKinds.Value(
        "--difficulty", $"{DifficultyNames.Standard}|{DifficultyNames.Gentle}",
        "How hard the runs play: standard (the default) as designed, gentle with slower enemies, softer contact, a grace after each hit and quicker first levels",
        $"{DifficultyNames.Standard} or {DifficultyNames.Gentle}",
        (string text, out Difficulty? difficulty) => (difficulty = DifficultyNames.Named(text)) is not null);

    public static Command Declare()
    {
        var command = new Command(SimulateCommand.Name, "Play whole runs with no window and print one summary line per run, in seed order")
        {
            Runs, Seed, Preferences, MaxSeconds, Jobs, MaxWeapons, Policy, DifficultyOption,
        };
        // The number Run returns becomes the command's exit code.
        command.SetAction(result => SimulateCommand.Run(Read(result), result.InvocationConfiguration));
        return command;
    }

    /// <summary>
    /// Expects a result without parse errors; SimulateOptions.TryParse checks that first.
    /// </summary>
    public static SimulateOptions Read(ParseResult result)
    {
        // A fresh instance supplies the defaults, so they are kept in SimulateOptions alone.
        // PreferencesPath needs no fallback, as null already means a save in memory.
        var defaults = new SimulateOptions();
        return new SimulateOptions
        {
            Runs = result.GetValue(Runs) ?? defaults.Runs,
            Seed = result.GetValue(Seed) ?? defaults.Seed,
            PreferencesPath = result.GetValue(Preferences),
            MaxSeconds = result.GetValue(MaxSeconds) ?? defaults.MaxSeconds,
            Jobs = result.GetValue(Jobs) ?? defaults.Jobs,
            MaxWeapons = result.GetValue(MaxWeapons),
            Policy = result.GetValue(Policy) ?? defaults.Policy,
            Difficulty = result.GetValue(DifficultyOption) ?? defaults.Difficulty,
        };
    }

    private static Option<T> Required<T>(Option<T> option)
    {
        option.Required = true;
        return option;
    }

    /// <summary>
    /// Parses with the invariant culture, so the decimal sign is a point on any machine. "1e3"
    /// gives 1000, while "0", "NaN" and "86401" are refused and leave null.
    /// </summary>
    private static bool ReadSeconds(string text, out float? seconds)
    {
        var read = float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var value)
                   && float.IsFinite(value) && value > 0f && value <= SimulateOptions.LongestRun;
        seconds = read ? value : null;
        return read;
    }
}
