using System.CommandLine;
using System.CommandLine.Invocation;
using System.CommandLine.Parsing;
using Swarmfall.Desktop.Audio;
using Swarmfall.Desktop.Packaging;
using Swarmfall.Desktop.Replay;
using Swarmfall.Desktop.Simulation;

namespace Swarmfall.Desktop.Launch;

/// <summary>
/// The whole command line, declared once: the options of a start that opens the window
/// (<see cref="PlayCommandLine"/>) and the commands beside it. The help, the errors and what each
/// start runs all come from this declaration.
/// </summary>
public static class GameCommandLine
{
    public const string ProgramName = "Swarmfall";

    /// <summary>Refused command lines exit with this code, after saying why on the error stream.</summary>
    public const int UsageExitCode = ExitCodes.Usage;

    /// <summary>The longest line a refusal prints.</summary>
    public const int MaxLineLength = 200;

    // No response files: a save file's path may begin with '@'.
    private static readonly ParserConfiguration Parsing = new() { ResponseFileTokenReplacer = null };

    public static RootCommand Root { get; } = Declare();

    /// <summary>
    /// The commands beside play, each declared beside the code it runs (see
    /// <see cref="SimulateCommandLine.Declare"/>): a <see cref="Command"/> with its name, its options
    /// (made with <see cref="OptionKinds"/>) and an action that returns the exit code. Listing it
    /// here puts it in the help and the parser; the README gives its options a table.
    /// </summary>
    private static IEnumerable<Command> Commands() =>
    [
        SimulateCommandLine.Declare(),
        SoundCheckCommandLine.Declare(),
        ReplayCommandLine.Declare(),
    ];

    public static ParseResult Parse(IReadOnlyList<string> args) => Root.Parse(args, Parsing);

    /// <summary>Runs what <paramref name="args"/> ask for; a refused command line is said on <paramref name="errors"/> and exits with <see cref="UsageExitCode"/>.</summary>
    public static int Run(IReadOnlyList<string> args, TextWriter output, TextWriter errors)
    {
        var result = Parse(args);
        var streams = new InvocationConfiguration { Output = output, Error = errors, EnableDefaultExceptionHandler = false };
        if (result.Action is not ParseErrorAction)
        {
            try
            {
                return result.Invoke(streams);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                // A file that went wrong under a command after its checks (a disk full, a path made a pipe since): one line, no trace.
                errors.WriteLine(OneLine($"{ProgramName}: {e.Message}"));
                return ExitCodes.Refused;
            }
        }

        errors.WriteLine(string.Join(Environment.NewLine, ErrorsOf(result).Split(Environment.NewLine).Select(OneLine)));
        var command = result.CommandResult.Command is RootCommand ? ProgramName : $"{ProgramName} {result.CommandResult.Command.Name}";
        errors.WriteLine($"{ProgramName}: see '{command} --help' for the options");
        return UsageExitCode;
    }

    /// <summary>Every reason the command line was refused, one "Swarmfall: ..." line each; empty when it was not.</summary>
    public static string ErrorsOf(ParseResult result) =>
        result.Action is ParseErrorAction
            ? string.Join(Environment.NewLine, result.Errors.Select(e => e.Message).Distinct().Select(m => $"{ProgramName}: {m}"))
            : "";

    /// <summary>A message as a refusal prints it: one line of at most <see cref="MaxLineLength"/> characters.</summary>
    public static string OneLine(string message)
    {
        var line = message.ReplaceLineEndings(" ");
        return line.Length > MaxLineLength ? line[..(MaxLineLength - 3)] + "..." : line;
    }

    /// <summary>The options <paramref name="command"/> shows in its help (a command's own and those it takes from the root, like --help): what the README's tables list.</summary>
    public static IEnumerable<Option> Shown(Command command) =>
        (command == Root ? command.Options : command.Options.Concat(Root.Options.Where(o => o.Recursive))).Where(o => !o.Hidden);

    private static RootCommand Declare()
    {
        var root = new RootCommand("Swarmfall, a top-down arena action game. With no command it opens the window and plays; the options shape that start.")
        {
            HelpName = ProgramName,
        };
        root.Directives.Clear();

        // The game prints its own version line (and --version may stand beside other options).
        root.Options.Remove(root.Options.OfType<VersionOption>().Single());
        PlayCommandLine.AddTo(root);

        // For packaging (the publish script draws the icons with it); players have no use for it.
        var icons = OptionKinds.Value<string?>(IconCommand.Name, "FOLDER", "Write the program's icons into FOLDER", "a folder", OptionKinds.FullPath);
        icons.Hidden = true;
        root.Options.Add(icons);
        root.SetAction(result => result.GetValue(icons) is { } folder
            ? IconCommand.Run(folder)
            : Program.Play(PlayCommandLine.Read(result), result.InvocationConfiguration));
        foreach (var command in Commands())
        {
            root.Subcommands.Add(command);
        }

        RefuseRepeats(root);
        return root;
    }

    // An option given twice is a mistake in a script: neither value is taken.
    private static void RefuseRepeats(Command command)
    {
        command.Validators.Add(result =>
        {
            foreach (var option in result.Children.OfType<OptionResult>().Where(o => o.IdentifierTokenCount > 1))
            {
                result.AddError($"{option.Option.Name} is given twice");
            }
        });
        foreach (var sub in command.Subcommands)
        {
            RefuseRepeats(sub);
        }
    }
}
