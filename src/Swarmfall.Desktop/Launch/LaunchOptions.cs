using System.Globalization;
using System.Numerics;

namespace Swarmfall.Desktop.Launch;

/// <summary>The command line: play by default, or a scripted run of a set number of frames.</summary>
public sealed record LaunchOptions
{
    public const string Usage = """
        usage: Swarmfall [options]
          --frames N          run N frames, then exit and print the mean and 99th-percentile frame time
          --screenshot PATH   save the last frame as a PNG (needs --frames)
          --hold DIRECTION    hold the direction keys: right, left, up, down or X,Y in [-1, 1]
          --fixed-step        every frame is exactly 1/60 s of game time, whatever the wall clock says
          --arena             open straight on a run in the arena, skipping the title and the menu
          --boss              for looking: bring the boss in as soon as the arena opens
          --max-weapons       for measuring: press every weapon card to its last level when the arena opens
          --autopick          take the first card whenever cards are offered and tap through "tap to continue"
          --esc-at FRAME      press Esc once at that frame: a run pauses, the main menu asks before quitting
          --settings-at FRAME press F1 once at that frame: the settings open from the main menu or the pause menu
          --pad-script PATH   play a gamepad from a script instead of the real one: lines "FRAME BUTTON" or "FRAME stick X Y"
          --die               once the first cards are chosen, the player's health drops to zero (needs --autopick to get there)
          --report            at exit, print the player's position "player X Y Z" and "enemies N", the active enemies
          --crowd N           for measuring: when the arena opens, take N enemies (1 to 500) from its pools around the player
          --scenario NAME     for measuring: design-load, every weapon maxed, 500 enemies kept up, a player walking a circle who cannot fall
          --seed N            play the run of seed N (shown on the pause menu and the end panels); every run of this start plays it
          --dev               developer tools: F8 opens and closes the weapon panel
          --verbose           print the developer log lines as they are written
          --prefs PATH        keep the save file at PATH (else SWARMFALL_PREFS, else the user data folder)
          --msaa MODE         4x multisampling: on, off or auto (the default: on unless the renderer is software)
          --version           print the version and exit
          --help              show this text
        """;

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

    /// <summary>For measuring: every weapon card pressed to its last level when the arena opens.</summary>
    public bool MaxWeapons { get; init; }

    /// <summary>Scripted card choices: the first card offered is taken and the run carried on at once.</summary>
    public bool AutoPick { get; init; }

    /// <summary>Enemies taken from the pools when the arena opens, for measuring a full arena, or null for none.</summary>
    public int? Crowd { get; init; }

    /// <summary>The measuring scenario played (<see cref="DesignLoad.Name"/>), or null for none.</summary>
    public string? Scenario { get; init; }

    /// <summary>For scripted runs: the frame (counted from 1) on which Esc is pressed once, or null.</summary>
    public int? EscapeAt { get; init; }

    /// <summary>For scripted runs: the frame on which F1 is pressed once, or null.</summary>
    public int? SettingsAt { get; init; }

    /// <summary>For scripted runs: a gamepad script (<see cref="Controls.ScriptedGamepad"/>) played instead of the real pad, or null.</summary>
    public string? PadScriptPath { get; init; }

    /// <summary>For scripted runs: the player dies once the first offer of cards is over.</summary>
    public bool Die { get; init; }

    public string? PreferencesPath { get; init; }

    /// <summary>The seed every run plays, to replay one, or null for a new seed each run.</summary>
    public ulong? Seed { get; init; }

    /// <summary>Developer tools on: the weapon panel key.</summary>
    public bool Developer { get; init; }

    /// <summary>Echo the developer log; without it only warnings are printed.</summary>
    public bool Verbose { get; init; }

    public Antialiasing Antialiasing { get; init; }

    public bool ShowHelp { get; init; }

    /// <summary>Print "Swarmfall X.Y.Z" and exit.</summary>
    public bool ShowVersion { get; init; }

    /// <summary>Parses strictly: an unknown option, a missing or malformed value or a repeat is an error.</summary>
    public static bool TryParse(IReadOnlyList<string> args, out LaunchOptions options, out string error)
    {
        options = new LaunchOptions();
        error = "";
        var seen = new HashSet<string>(StringComparer.Ordinal);
        for (var i = 0; i < args.Count; i++)
        {
            var name = args[i];
            if (!seen.Add(name))
            {
                error = $"{name} is given twice";
                return false;
            }

            switch (name)
            {
                case "--help" or "-h":
                    options = options with { ShowHelp = true };
                    break;
                case "--version":
                    options = options with { ShowVersion = true };
                    break;
                case "--fixed-step":
                    options = options with { FixedStep = true };
                    break;
                case "--report":
                    options = options with { Report = true };
                    break;
                case "--autopick":
                    options = options with { AutoPick = true };
                    break;
                case "--arena":
                    options = options with { Arena = true };
                    break;
                case "--boss":
                    options = options with { Boss = true };
                    break;
                case "--max-weapons":
                    options = options with { MaxWeapons = true };
                    break;
                case "--die":
                    options = options with { Die = true };
                    break;
                case "--dev":
                    options = options with { Developer = true };
                    break;
                case "--verbose":
                    options = options with { Verbose = true };
                    break;
                case "--frames" or "--esc-at" or "--settings-at" or "--screenshot" or "--hold" or "--prefs" or "--crowd" or "--msaa" or "--seed" or "--scenario" or "--pad-script":
                    if (i + 1 >= args.Count || args[i + 1].StartsWith("--", StringComparison.Ordinal))
                    {
                        error = $"{name} needs a value";
                        return false;
                    }

                    if (!TryApplyValue(options, name, args[++i], out options, out error))
                    {
                        return false;
                    }

                    break;
                default:
                    error = $"unknown option '{name}'";
                    return false;
            }
        }

        options = options.WithScenario();
        if (options.ScreenshotPath is not null && options.Frames is null)
        {
            error = "--screenshot needs --frames, so there is a last frame to save";
            return false;
        }

        return true;
    }

    private static bool TryApplyValue(LaunchOptions current, string name, string value, out LaunchOptions options, out string error)
    {
        options = current;
        error = "";
        switch (name)
        {
            case "--frames" or "--esc-at" or "--settings-at":
                if (!int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out var frame) || frame < 1)
                {
                    error = $"{name} needs a whole number of at least 1, not '{value}'";
                    return false;
                }

                options = name switch
                {
                    "--frames" => current with { Frames = frame },
                    "--esc-at" => current with { EscapeAt = frame },
                    _ => current with { SettingsAt = frame },
                };
                return true;
            case "--crowd":
                if (!int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out var crowd) || crowd < 1 || crowd > StartingCrowd.MaxSize)
                {
                    error = $"--crowd needs a whole number from 1 to {StartingCrowd.MaxSize}, not '{value}'";
                    return false;
                }

                options = current with { Crowd = crowd };
                return true;
            case "--scenario":
                if (value != DesignLoad.Name)
                {
                    error = $"--scenario needs {DesignLoad.Name}, not '{value}'";
                    return false;
                }

                options = current with { Scenario = value };
                return true;
            case "--seed":
                if (!ulong.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out var seed))
                {
                    error = $"--seed needs a whole number from 0 to {ulong.MaxValue}, not '{value}'";
                    return false;
                }

                options = current with { Seed = seed };
                return true;
            case "--hold":
                if (!HeldDirection.TryParse(value, out var held))
                {
                    error = $"--hold needs right, left, up, down or X,Y with both in [-1, 1], not '{value}'";
                    return false;
                }

                options = current with { HeldKeys = held };
                return true;
            case "--pad-script":
                if (!TryFullPath(value, out var script) || !File.Exists(script))
                {
                    error = $"--pad-script needs a file that exists, not '{value}'";
                    return false;
                }

                if (Controls.ScriptedGamepad.Parse(File.ReadLines(script), out var fault) is null)
                {
                    error = $"--pad-script {value}: {fault}";
                    return false;
                }

                options = current with { PadScriptPath = script };
                return true;
            case "--screenshot":
                if (!TryFullPath(value, out var screenshot))
                {
                    error = $"--screenshot needs a file path, not '{value}'";
                    return false;
                }

                options = current with { ScreenshotPath = screenshot };
                return true;
            case "--msaa":
                Antialiasing? mode = value switch
                {
                    "auto" => Antialiasing.Auto,
                    "on" => Antialiasing.On,
                    "off" => Antialiasing.Off,
                    _ => null,
                };
                if (mode is null)
                {
                    error = $"--msaa needs on, off or auto, not '{value}'";
                    return false;
                }

                options = current with { Antialiasing = mode.Value };
                return true;
            default:
                if (!TryFullPath(value, out var preferences))
                {
                    error = $"--prefs needs a file path, not '{value}'";
                    return false;
                }

                options = current with { PreferencesPath = preferences };
                return true;
        }
    }

    /// <summary>
    /// The options a scenario stands on: the design load opens on the arena with every weapon
    /// maxed, a full crowd (unless <c>--crowd</c> names another) and the cards picked, for a minute
    /// of frames unless <c>--frames</c> says otherwise.
    /// </summary>
    public LaunchOptions WithScenario() => Scenario is DesignLoad.Name
        ? this with
        {
            Arena = true,
            MaxWeapons = true,
            AutoPick = true,
            Crowd = Crowd ?? Math.Min(DesignLoad.Crowd, StartingCrowd.MaxSize),
            Frames = Frames ?? DesignLoad.Frames,
        }
        : this;

    /// <summary>The full form of a path given on the command line; false for an empty or malformed one.</summary>
    public static bool TryFullPath(string value, out string full)
    {
        full = "";
        if (string.IsNullOrWhiteSpace(value))
        {
            return false;
        }

        try
        {
            full = Path.GetFullPath(value);
            return true;
        }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException)
        {
            return false;
        }
    }
}
