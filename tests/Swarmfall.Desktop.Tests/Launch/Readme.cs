using System.Text.RegularExpressions;

namespace Swarmfall.Desktop.Tests.Launch;

/// <summary>The repository's README, read as a player would: its option tables and the commands it shows.</summary>
public static partial class Readme
{
    private static readonly Lazy<string[]> Lines = new(() => File.ReadAllLines(Find()));

    /// <summary>The first column of the first table under <paramref name="heading"/> (a whole heading line), without its code marks.</summary>
    public static IReadOnlyList<string> OptionColumn(string heading)
    {
        var at = Array.IndexOf(Lines.Value, heading);
        Assert.True(at >= 0, $"The README has no heading '{heading}'.");
        return
        [
            .. Lines.Value.Skip(at + 1)
                .SkipWhile(line => !line.StartsWith('|'))
                .TakeWhile(line => line.StartsWith('|'))
                .Skip(2)
                .Select(FirstCell),
        ];
    }

    /// <summary>
    /// The game's arguments in every command of the README that starts the game: the code blocks'
    /// <c>dotnet run ... --</c> lines, and the inline ones (<c>`dotnet run ... -- ARGS`</c>, <c>`Swarmfall --OPTION`</c>).
    /// </summary>
    public static IReadOnlyList<string> GameCommands() =>
    [
        .. BlockCommands(),
        .. Lines.Value.SelectMany(line => InlineCommand().Matches(line)).Select(m => m.Groups["args"].Value.Trim()),
    ];

    private static List<string> BlockCommands()
    {
        const string Start = "dotnet run --project src/Swarmfall.Desktop -c Release";
        var commands = new List<string>();
        var lines = Lines.Value;
        for (var i = 0; i < lines.Length; i++)
        {
            if (!lines[i].StartsWith("    ", StringComparison.Ordinal) || !lines[i].Contains(Start, StringComparison.Ordinal))
            {
                continue;
            }

            // A command may go on over lines ending in a backslash; a comment ends it.
            var command = lines[i].Trim();
            while (command.EndsWith('\\') && i + 1 < lines.Length)
            {
                command = command[..^1].TrimEnd() + " " + lines[++i].Trim();
            }

            var comment = command.IndexOf(" #", StringComparison.Ordinal);
            command = comment >= 0 ? command[..comment] : command;
            var rest = command[(command.IndexOf(Start, StringComparison.Ordinal) + Start.Length)..].Trim();
            commands.Add(rest.StartsWith("--", StringComparison.Ordinal) ? rest[2..].Trim() : rest);
        }

        return commands;
    }

    [GeneratedRegex(@"`(?:dotnet run --project src/Swarmfall\.Desktop -c Release -- |Swarmfall (?=--))(?<args>[^`]*)`")]
    private static partial Regex InlineCommand();

    private static string FirstCell(string row)
    {
        var cell = row.Split(" | ")[0].TrimStart('|', ' ');
        Assert.True(cell.StartsWith('`') && cell.EndsWith('`'), $"An option's row starts with its form in code marks: {row}");
        return cell.Trim('`').Replace(@"\|", "|", StringComparison.Ordinal);
    }

    private static string Find()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
        {
            var readme = Path.Combine(folder.FullName, "README.md");
            if (File.Exists(readme) && File.Exists(Path.Combine(folder.FullName, "Swarmfall.slnx")))
            {
                return readme;
            }
        }

        throw new FileNotFoundException("The README was not found above the test's folder.");
    }
}
