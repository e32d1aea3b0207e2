using Swarmfall.Desktop.Launch;
using Swarmfall.Game.Flow;

namespace Swarmfall.Desktop.Simulation;

/// <summary>The options of <c>simulate</c>: how many runs, from which seed, with which save file, for how long at most, how many at once, played how and how hard.</summary>
public sealed record SimulateOptions
{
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

    /// <summary>The difficulty every run is started at from the menu.</summary>
    public Difficulty Difficulty { get; init; } = Difficulty.Standard;

    /// <summary>Reads the options of <c>simulate</c> (<paramref name="args"/> without the command's name); false with the reasons for options refused.</summary>
    public static bool TryParse(IReadOnlyList<string> args, out SimulateOptions options, out string error)
    {
        var result = GameCommandLine.Parse([SimulateCommand.Name, .. args]);
        error = GameCommandLine.ErrorsOf(result);
        options = error.Length == 0 ? SimulateCommandLine.Read(result) : new SimulateOptions();
        return error.Length == 0;
    }
}
