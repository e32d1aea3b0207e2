/*
 * Declares the options of a windowed start as shared Option objects and turns a parsed command
 * line into a LaunchOptions. GameCommandLine passes its root command to AddTo, which registers the
 * options and one rule across two of them. Once a line has parsed without errors, Read looks
 * values up by those same objects, so an option must be registered before it can be read. Read
 * ends with WithScenario, which lets a named scenario fill in or replace other options. A new
 * option needs its field, a place in All, and a line in Read with a LaunchOptions property to hold
 * it.
 */
using System.CommandLine;
using System.Numerics;
using Swarmfall.Desktop.Diagnostics;

namespace Swarmfall.Desktop.Launch;

/// <summary>The options of a start that opens the window: play by default, or a scripted run of a set number of frames.</summary>
public static class PlayCommandLine
{
    /// <summary>
    /// WholeNumber takes digits only, so 0, -5, +5 and 1.5 are refused. Left out, the value is null
    /// and play goes on until the window closes, unless a scenario supplies its 3600 frames.
    /// </summary>
    public static readonly Option<int?> Frames = OptionKinds.Value(
        "--frames", "N", "Run N frames, then exit and print the mean and 99th-percentile frame time", "a whole number of at least 1", OptionKinds.WholeNumber(1));

    /// <summary>
    /// FullPath makes a relative path absolute during parsing and checks only its form. Whether the
    /// file can be written is asked later, by NamedFiles.Refusal.
    /// </summary>
    public static readonly Option<string?> Screenshot = OptionKinds.Value<string?>(
        "--screenshot", "PATH", "Save the last frame as a PNG (needs --frames)", "a file path", OptionKinds.FullPath);

    public static readonly Option<Vector2?> Hold = OptionKinds.Value<Vector2?>(
        "--hold", "DIRECTION", "Hold the direction keys: right, left, up, down or X,Y in [-1, 1]", "right, left, up, down or X,Y with both in [-1, 1]",
        (string text, out Vector2? held) =>
        {
            // Only values starting with two dashes are turned away before this reader, so a
            // negative direction such as -1,0 still reaches it.
            var read = HeldDirection.TryParse(text, out var direction);
            // A failed read hands back null rather than whatever TryParse left in direction; the
            // false result then makes OptionKinds.Value report the error.
            held = read ? direction : null;
            return read;
        });

    /// <summary>
    /// Neither scenario turns this on, so a measuring run has it only when it is given as well.
    /// </summary>
    public static readonly Option<bool> FixedStep = OptionKinds.Flag(
        "--fixed-step", "Every frame is exactly 1/60 s of game time, whatever the wall clock says");

    public static readonly Option<bool> Arena = OptionKinds.Flag(
        "--arena", "Open straight on a run in the arena, skipping the title and the menu");

    /// <summary>
    /// Giving this makes LaunchOptions.ReachesIntoRuns true, as do the other options that alter a
    /// run from outside its input, such as --health, --crowd and --dev. --autopick and --seed do
    /// not.
    /// </summary>
    public static readonly Option<bool> Boss = OptionKinds.Flag(
        "--boss", "For looking: bring the boss in as soon as the arena opens");

    /// <summary>
    /// StartingHealth.Most feeds both the error text and the reader, so the range stated and the
    /// range enforced stay the same.
    /// </summary>
    public static readonly Option<int?> Health = OptionKinds.Value(
        "--health", "N", "For looking: once the arena opens, the player's health is N, past the maximum if N is larger",
        $"a whole number from 1 to {StartingHealth.Most}", OptionKinds.WholeNumber(1, StartingHealth.Most));

    public static readonly Option<bool> MaxWeapons = OptionKinds.Flag(
        "--max-weapons", "For measuring: press every weapon card to its last level when the arena opens");

    /// <summary>
    /// Both scenarios switch this on, since nobody is there to choose a card or tap.
    /// </summary>
    public static readonly Option<bool> AutoPick = OptionKinds.Flag(
        "--autopick", "Take the first card whenever cards are offered and tap through \"tap to continue\"");

    public static readonly Option<int?> EscapeAt = OptionKinds.Value(
        "--esc-at", "N", "Press Esc once on frame N: a run pauses, the main menu asks before quitting", "a whole number of at least 1", OptionKinds.WholeNumber(1));

    public static readonly Option<int?> SettingsAt = OptionKinds.Value(
        "--settings-at", "N", "Press F1 once on frame N: the settings open from the main menu or the pause menu", "a whole number of at least 1", OptionKinds.WholeNumber(1));

    /// <summary>
    /// Parsing settles the path only. The script itself is loaded by NamedFiles.Refusal, which
    /// reports a bad one.
    /// </summary>
    public static readonly Option<string?> PadScript = OptionKinds.Value<string?>(
        "--pad-script", "PATH",
        "Play a gamepad from a script instead of the real one: lines \"FRAME BUTTON\" or \"FRAME stick X Y\"", "a file path", OptionKinds.FullPath);

    public static readonly Option<bool> Die = OptionKinds.Flag(
        "--die", "Once the first cards are chosen, the player's health drops to zero (needs --autopick to get there)");

    public static readonly Option<int?> HurtAt = OptionKinds.Value(
        "--hurt-at", "N", "For looking: on frame N the player takes one enemy's blow, through its own damage path", "a whole number of at least 1", OptionKinds.WholeNumber(1));

    public static readonly Option<bool> Report = OptionKinds.Flag(
        "--report", "At exit, print the player's position \"player X Y Z\" and \"enemies N\", the active enemies");

    /// <summary>
    /// The design load keeps a number given here in place of its own crowd, while the empty arena
    /// discards it.
    /// </summary>
    public static readonly Option<int?> Crowd = OptionKinds.Value(
        "--crowd", "N", $"For measuring: when the arena opens, take N enemies (1 to {StartingCrowd.MaxSize}) from its pools around the player",
        $"a whole number from 1 to {StartingCrowd.MaxSize}", OptionKinds.WholeNumber(1, StartingCrowd.MaxSize));

    /// <summary>
    /// Each word maps to itself because WithScenario switches on the same constants. Matching is
    /// case-sensitive, so Design-Load is refused. The 500 in the description is typed in and has to
    /// be kept in step with DesignLoad.Crowd.
    /// </summary>
    public static readonly Option<string?> Scenario = OptionKinds.Value(
        "--scenario", $"{DesignLoad.Name}|{DesignLoad.EmptyName}",
        "For measuring: every weapon maxed and 500 enemies kept up, or the arena kept empty, round a player walking a circle who cannot fall",
        $"{DesignLoad.Name} or {DesignLoad.EmptyName}",
        OptionKinds.OneOf(new Dictionary<string, string?> { [DesignLoad.Name] = DesignLoad.Name, [DesignLoad.EmptyName] = DesignLoad.EmptyName }));

    /// <summary>
    /// The value is nullable so that seed 0, a valid seed, stays distinct from no seed given.
    /// </summary>
    public static readonly Option<ulong?> Seed = OptionKinds.Value<ulong?>(
        "--seed", "N", "Play the run of seed N (shown on the pause menu and the end panels); every run of this start plays it",
        $"a whole number from 0 to {ulong.MaxValue}", OptionKinds.Seed);

    public static readonly Option<bool> Developer = OptionKinds.Flag(
        "--dev", "Developer tools: F8 opens and closes the weapon panel");

    public static readonly Option<bool> Verbose = OptionKinds.Flag(
        "--verbose", "Print the developer log lines as they are written");

    public static readonly Option<string?> Preferences = OptionKinds.Value<string?>(
        "--prefs", "PATH", "Keep the save file at PATH (else SWARMFALL_PREFS, else the user data folder)", "a file path", OptionKinds.FullPath);

    public static readonly Option<string?> Settings = OptionKinds.Value<string?>(
        "--settings", "PATH", "Keep the window's settings at PATH (else beside the save file)", "a file path", OptionKinds.FullPath);

    /// <summary>
    /// No default is declared here, so leaving the option out yields the enum's zero value. The
    /// same holds for --round-shapes and --parts; reordering those enums would change what a plain
    /// start does.
    /// </summary>
    public static readonly Option<Antialiasing> Msaa = OptionKinds.Value(
        "--msaa", "on|off|auto", "4x multisampling: on, off or auto (the default: on unless the renderer is software)", "on, off or auto",
        OptionKinds.OneOf(new Dictionary<string, Antialiasing> { ["on"] = Antialiasing.On, ["off"] = Antialiasing.Off, ["auto"] = Antialiasing.Auto }));

    public static readonly Option<RoundShapeDrawing> RoundShapes = OptionKinds.Value(
        "--round-shapes", "meshes|traced|auto", "Draw the capsules and spheres as meshes or traced through a square facing the eye: auto (the default) traces them on a software renderer", "meshes, traced or auto",
        OptionKinds.OneOf(new Dictionary<string, RoundShapeDrawing> { ["meshes"] = RoundShapeDrawing.Meshes, ["traced"] = RoundShapeDrawing.Traced, ["auto"] = RoundShapeDrawing.Auto }));

    public static readonly Option<PartTiming> Parts = OptionKinds.Value(
        "--parts", "wait|issue",
        "For measuring (with --frames): print each part's mean time, each waited for until the renderer has carried it out, or only as issued",
        "wait or issue", OptionKinds.OneOf(new Dictionary<string, PartTiming> { ["wait"] = PartTiming.Waited, ["issue"] = PartTiming.Issued }));

    /// <summary>
    /// An ordinary flag that Read passes on as ShowVersion. GameCommandLine removes the library's
    /// own version option before calling AddTo, which frees the name.
    /// </summary>
    public static readonly Option<bool> Version = OptionKinds.Flag("--version", "Print the version and exit");

    /// <summary>
    /// Static fields are initialised from top to bottom, so this array must stay below the options
    /// it lists; placed above them it would hold nulls. An option left out of it is unknown to the
    /// parser.
    /// </summary>
    private static readonly Option[] All =
    [
        Frames, Screenshot, Hold, FixedStep, Arena, Boss, Health, MaxWeapons, AutoPick, EscapeAt, SettingsAt, PadScript, Die, HurtAt, Report,
        Crowd, Scenario, Seed, Developer, Verbose, Preferences, Settings, Msaa, RoundShapes, Parts, Version,
    ];

    public static void AddTo(Command command)
    {
        foreach (var option in All)
        {
            command.Options.Add(option);
        }

        command.Validators.Add(result =>
        {
            // This tests presence, not value: a malformed --frames still counts as given and is
            // reported by its own reader. Naming a scenario does not count, because its frame
            // count is filled in later, in Read. So --scenario design-load --screenshot a.png is
            // refused until --frames is added.
            if (result.GetResult(Screenshot) is not null && result.GetResult(Frames) is null)
            {
                result.AddError("--screenshot needs --frames, so there is a last frame to save");
            }

        });
    }

    /// <summary>
    /// Call it only for a result without errors, as TryParse and the root action do. Options not
    /// given come back as null, false or the enum's zero value, and WithScenario relies on those
    /// nulls to see what was left open. For example, --scenario design-load --crowd 200 keeps 200
    /// enemies and gets 3600 frames, while --scenario empty-arena --crowd 200 ends with a null
    /// crowd.
    /// </summary>
    public static LaunchOptions Read(ParseResult result) => new LaunchOptions
    {
        Frames = result.GetValue(Frames),
        ScreenshotPath = result.GetValue(Screenshot),
        HeldKeys = result.GetValue(Hold),
        FixedStep = result.GetValue(FixedStep),
        Report = result.GetValue(Report),
        Arena = result.GetValue(Arena),
        Boss = result.GetValue(Boss),
        Health = result.GetValue(Health),
        MaxWeapons = result.GetValue(MaxWeapons),
        AutoPick = result.GetValue(AutoPick),
        Crowd = result.GetValue(Crowd),
        Scenario = result.GetValue(Scenario),
        EscapeAt = result.GetValue(EscapeAt),
        SettingsAt = result.GetValue(SettingsAt),
        PadScriptPath = result.GetValue(PadScript),
        Die = result.GetValue(Die),
        HurtAt = result.GetValue(HurtAt),
        PreferencesPath = result.GetValue(Preferences),
        SettingsPath = result.GetValue(Settings),
        Seed = result.GetValue(Seed),
        Developer = result.GetValue(Developer),
        Verbose = result.GetValue(Verbose),
        Antialiasing = result.GetValue(Msaa),
        RoundShapes = result.GetValue(RoundShapes),
        TimeParts = result.GetValue(Parts),
        ShowVersion = result.GetValue(Version),
    }.WithScenario();
}
