/*
 * Builds the command once per Declare call, while its argument and flag are shared static objects
 * that serve both as the declaration and as the keys the action reads parsed values by.
 */
using System.CommandLine;
using Swarmfall.Desktop.Launch;

namespace Swarmfall.Desktop.Replay;

/// <summary>The <c>replay FILE [--headless]</c> command and what it runs (<see cref="ReplayCommand"/>).</summary>
public static class ReplayCommandLine
{
    public static readonly Argument<string> File = new("FILE")
    {
        Description = "The replay to play: one of the replays folder beside the save file, or a copy of one",
        CustomParser = result => OptionKinds.PathArgument(result, "FILE", "a file path"),
    };

    public static readonly Option<bool> Headless = OptionKinds.Flag(
        "--headless", "Open no window: print the line the run ended on, the same the run printed when it was played");

    public static Command Declare()
    {
        var command = new Command(
            ReplayCommand.Name,
            "Play a recorded run again in the window (Space pauses, 1 to 4 or Left and Right pick 1x, 2x, 4x or 8x, Esc quits)")
        {
            File, Headless,
        };
        // The integer Run returns becomes the exit code of the invocation. Output and errors go to
        // the writers of the invocation's configuration, not straight to the console, so a caller
        // that sets those writers receives the headless line and the refusals.
        command.SetAction(result => ReplayCommand.Run(
            result.GetValue(File)!, result.GetValue(Headless), result.InvocationConfiguration.Output, result.InvocationConfiguration.Error));
        return command;
    }
}
