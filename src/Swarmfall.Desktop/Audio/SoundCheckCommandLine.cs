/*
 * Declares a console command with a folder and an optional seed, each read by a custom parser. The
 * action first asks whether the folder is usable; a refusal goes to the error stream and ends with
 * the refused exit code. Otherwise the folder, seed and output writer go to the sound check, whose
 * result becomes the exit code.
 */
using System.CommandLine;
using Swarmfall.Desktop.Launch;
using Swarmfall.Platform.Storage;

namespace Swarmfall.Desktop.Audio;

/// <summary>The <c>sound-check FOLDER [SEED]</c> command and what it runs (<see cref="SoundCheck"/>).</summary>
public static class SoundCheckCommandLine
{
    public static readonly Argument<string> Folder = new("FOLDER")
    {
        Description = "Where the WAV files go (made if missing)",
        CustomParser = result => OptionKinds.PathArgument(result, "FOLDER", "a folder path"),
    };

    public static readonly Argument<ulong> Seed = new("SEED")
    {
        Description = "The seed of the mixed run",
        Arity = ArgumentArity.ZeroOrOne,
        DefaultValueFactory = _ => 1,
        CustomParser = result =>
        {
            // Both tests must hold: a call that succeeds but leaves the seed null still ends in
            // the error below.
            if (OptionKinds.Seed(result.Tokens[0].Value, out var seed) && seed is { } value)
            {
                return value;
            }

            // The recorded error is what fails the parse; the 0 returned after it only satisfies
            // the signature.
            result.AddError($"SEED needs a whole number from 0 to {ulong.MaxValue}, not '{result.Tokens[0].Value}'");
            return 0;
        },
    };

    public static Command Declare()
    {
        var command = new Command(SoundCheck.Name, "Render every sound, the music and a seeded run's mix to WAV and print their peaks, loudness and the mix's balance goals")
        {
            Folder, Seed,
        };
        command.SetAction(result =>
        {
            var folder = result.GetValue(Folder)!;
            if (InputFile.FolderRefusal(folder) is { } refusal)
            {
                result.InvocationConfiguration.Error.WriteLine($"Swarmfall: cannot write the sounds into {Quoted.Clip(folder)}: it {refusal}");
                return ExitCodes.Refused;
            }

            return SoundCheck.Run(folder, result.GetValue(Seed), result.InvocationConfiguration.Output);
        });
        return command;
    }
}
