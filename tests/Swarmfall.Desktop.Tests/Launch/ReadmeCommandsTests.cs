using System.Text.RegularExpressions;
using Swarmfall.Desktop.Launch;

namespace Swarmfall.Desktop.Tests.Launch;

/// <summary>Every command the README shows starts the game as it says, on a save file of the test's own.</summary>
public sealed class ReadmeCommandsTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("swarmfall-readme-").FullName;

    public static TheoryData<string> Commands => [.. Readme.GameCommands()];

    [Fact]
    public void TheReadmeShowsThePlayLineAScriptedRunAndASimulation()
    {
        var commands = Readme.GameCommands();

        Assert.Contains("", commands);
        Assert.Contains(commands, c => c.Contains("--frames", StringComparison.Ordinal) && c.Contains("--report", StringComparison.Ordinal));
        Assert.Contains(commands, c => c.StartsWith("simulate ", StringComparison.Ordinal));
    }

    [WindowTheory]
    [MemberData(nameof(Commands))]
    public void EachCommandRunsAndEndsCleanly(string command)
    {
        var args = command.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        Assert.True(GameCommandLine.Parse(args).Errors.Count == 0, GameCommandLine.ErrorsOf(GameCommandLine.Parse(args)));

        // The play line opens the window until the player closes it: a frame shows it starts.
        var ran = args.Length == 0 ? ["--frames", "1"] : args;
        var screenshot = args.SkipWhile(a => a != "--screenshot").Skip(1).FirstOrDefault();
        if (screenshot is not null)
        {
            File.Delete(screenshot);
        }

        var save = Path.Combine(folder, "prefs.json");
        var result = DesktopProcess.Run(ran, new Dictionary<string, string?> { [SaveFiles.PathVariable] = save });

        // The window may say that it found no sound device; nothing else is asked of its error stream.
        Assert.True(result.ExitCode == 0, $"exit {result.ExitCode}: {result.Errors}");
        var lines = result.Output.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        if (args.Contains("--frames"))
        {
            Assert.Contains(lines, l => l.StartsWith("frames ", StringComparison.Ordinal));
        }

        if (args.Contains("--report"))
        {
            // The scripted run ends in the arena, where the report finds the player and the enemies.
            Assert.Contains(lines, l => Regex.IsMatch(l, @"^player -?\d"));
            Assert.Contains(lines, l => Regex.IsMatch(l, @"^enemies \d+$"));
        }

        if (screenshot is not null)
        {
            Assert.True(new FileInfo(screenshot).Length > 0, screenshot);
        }

        if (args is ["--version"])
        {
            Assert.Matches(@"^Swarmfall \d+\.\d+\.\d+", Assert.Single(lines));
        }

        if (args is ["simulate", ..])
        {
            Assert.Equal("", result.Errors);
            Assert.StartsWith("simulated ", lines[^1], StringComparison.Ordinal);
            Assert.All(lines[..^1], l => Assert.StartsWith("seed=", l, StringComparison.Ordinal));
        }
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);
}
