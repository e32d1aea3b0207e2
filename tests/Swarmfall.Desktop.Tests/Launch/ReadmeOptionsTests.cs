using System.CommandLine;
using Swarmfall.Desktop.Launch;

namespace Swarmfall.Desktop.Tests.Launch;

/// <summary>The README's option tables list what the parser declares, no more and no less, in the form the help shows.</summary>
public sealed class ReadmeOptionsTests
{
    // The README's table for each command; the root command is the start that opens the window.
    private static readonly Dictionary<string, string> Tables = new()
    {
        [""] = "## Command line",
        ["simulate"] = "### Headless simulation",
        ["sound-check"] = "## Checking the sound without speakers",
        ["replay"] = "### Replays",
    };

    public static TheoryData<string> Commands => [.. Tables.Keys];

    [Fact]
    public void EveryCommandHasATableInTheReadme() =>
        Assert.Equal(Tables.Keys.Order(), GameCommandLine.Root.Subcommands.Where(c => !c.Hidden).Select(c => c.Name).Prepend("").Order());

    [Theory]
    [MemberData(nameof(Commands))]
    public void TheTableListsEveryOptionTheParserDeclaresAndNoOther(string name)
    {
        var command = name == "" ? GameCommandLine.Root : GameCommandLine.Root.Subcommands.Single(c => c.Name == name);
        var declared = GameCommandLine.Shown(command).Select(Form).ToHashSet();
        var listed = Readme.OptionColumn(Tables[name]);

        Assert.Empty(declared.Except(listed));
        Assert.Empty(listed.Except(declared));
        Assert.Equal(listed.Count, listed.Distinct().Count());
    }

    // What the README's first column shows: the name, and the value's name for an option that takes one.
    private static string Form(Option option) =>
        option.Arity.MaximumNumberOfValues == 0 ? option.Name : $"{option.Name} {option.HelpName}";
}
