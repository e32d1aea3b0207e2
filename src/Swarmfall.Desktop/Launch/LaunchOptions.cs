using System.CommandLine;
using System.Numerics;

namespace Swarmfall.Desktop.Launch;

/// <summary>What a start that opens the window was asked for: play by default, or a scripted run of a set number of frames.</summary>
public sealed record LaunchOptions
{
    /// <summary>Frames to run before exiting, or null to play until the window closes.</summary>
    public int? Frames { get; init; }

    public string? ScreenshotPath { get; init; }

    /// <summary>Direction keys held for the whole run, x right and y up, or null to read the keyboard.</summary>
    public Vector2? HeldKeys { get; init; }

    public bool FixedStep { get; init; }

    public bool Report { get; init; }

    /// <summary>Open straight on the arena instead of the launch scene.</summary>
    public bool Arena { get; init; }

    /// <summary>For looking: the boss comes in as soon as the arena opens.</summary>
    public bool Boss { get; init; }

    /// <summary>For looking: the player's health once the arena opens, or null to leave it as the run starts it.</summary>
    public int? Health { get; init; }

    /// <summary>For measuring: every weapon card pressed to its last level when the arena opens.</summary>
    public bool MaxWeapons { get; init; }

    /// <summary>Scripted card choices: the first card offered is taken and the run carried on at once.</summary>
    public bool AutoPick { get; init; }

    /// <summary>Enemies taken from the pools when the arena opens, for measuring a full arena, or null for none.</summary>
    public int? Crowd { get; init; }

    /// <summary>The measuring scenario played (<see cref="DesignLoad.Name"/> or <see cref="DesignLoad.EmptyName"/>), or null for none.</summary>
    public string? Scenario { get; init; }

    /// <summary>For scripted runs: the frame (counted from 1) on which Esc is pressed once, or null.</summary>
    public int? EscapeAt { get; init; }

    /// <summary>For scripted runs: the frame on which F1 is pressed once, or null.</summary>
    public int? SettingsAt { get; init; }

    /// <summary>For scripted runs: the player dies once the first offer of cards is over.</summary>
    public bool Die { get; init; }

    /// <summary>For looking at the hit feedback: the frame the game runs (counted from 1) on which the player takes a blow, or null.</summary>
    public int? HurtAt { get; init; }

    /// <summary>The save file's path given on the command line, or null to take the usual one (see <see cref="SaveFiles"/>).</summary>
    public string? PreferencesPath { get; init; }

    /// <summary>The settings file's path given on the command line, or null to keep it where the save file has it.</summary>
    public string? SettingsPath { get; init; }

    /// <summary>The seed every run plays, to replay one, or null for a new seed each run.</summary>
    public ulong? Seed { get; init; }

    /// <summary>Developer tools on: the weapon panel key.</summary>
    public bool Developer { get; init; }

    /// <summary>Echo the developer log; without it only warnings are printed.</summary>
    public bool Verbose { get; init; }

    public Antialiasing Antialiasing { get; init; }

    public RoundShapeDrawing RoundShapes { get; init; }

    /// <summary>Time the frame's parts apart (see <see cref="Diagnostics.PartTimes"/>).</summary>
    public Diagnostics.PartTiming TimeParts { get; init; }

    /// <summary>For scripted runs: a gamepad script (<see cref="Controls.ScriptedGamepad"/>) played instead of the real pad, or null.</summary>
    public string? PadScriptPath { get; init; }

    /// <summary>
    /// A developer option reaches into the runs from outside their input: they are not recorded and
    /// pay nothing into the save.
    /// </summary>
    public bool ReachesIntoRuns => Crowd is not null || Scenario is not null || MaxWeapons || Boss || Health is not null || Die || HurtAt is not null || Developer;

    /// <summary>Print "Swarmfall X.Y.Z" and exit.</summary>
    public bool ShowVersion { get; init; }

    /// <summary>
    /// Reads the options of a start that opens the window, as <see cref="PlayCommandLine"/> declares
    /// them; false, with the reasons, for a command line refused or one that names a command.
    /// </summary>
    public static bool TryParse(IReadOnlyList<string> args, out LaunchOptions options, out string error)
    {
        var result = GameCommandLine.Parse(args);
        error = GameCommandLine.ErrorsOf(result);
        if (error.Length == 0 && result.CommandResult.Command is not RootCommand)
        {
            error = $"'{result.CommandResult.Command.Name}' is a command, not an option of the window";
        }

        options = error.Length == 0 ? PlayCommandLine.Read(result) : new LaunchOptions();
        return error.Length == 0;
    }

    /// <summary>
    /// The options a scenario stands on: the design load opens on the arena with every weapon
    /// maxed, a full crowd (unless <c>--crowd</c> names another) and the cards picked, for a minute
    /// of frames unless <c>--frames</c> says otherwise.
    /// </summary>
    public LaunchOptions WithScenario() => Scenario switch
    {
        DesignLoad.Name => this with
        {
            Arena = true,
            MaxWeapons = true,
            AutoPick = true,
            Crowd = Crowd ?? Math.Min(DesignLoad.Crowd, StartingCrowd.MaxSize),
            Frames = Frames ?? DesignLoad.Frames,
        },
        DesignLoad.EmptyName => this with { Arena = true, AutoPick = true, Crowd = null, Frames = Frames ?? DesignLoad.Frames },
        _ => this,
    };
}
