using Swarmfall.Desktop.Controls;
using Swarmfall.Platform.Storage;

namespace Swarmfall.Desktop.Launch;

/// <summary>The files a start's options name, looked at before the window opens, so one that cannot be used stops the start in one line.</summary>
public static class NamedFiles
{
    /// <summary>Why the start cannot use a file its options name, e.g. "--pad-script /tmp/p: it is a named pipe, not a regular file"; null when it can.</summary>
    public static string? Refusal(LaunchOptions options)
    {
        if (options.PadScriptPath is { } script && ScriptedGamepad.Load(script, out var fault) is null)
        {
            return $"--pad-script {Quoted.Clip(script)}: {fault}";
        }

        if (options.ScreenshotPath is { } picture && InputFile.WriteRefusal(picture) is { } unwritable)
        {
            return $"--screenshot {Quoted.Clip(picture)}: it {unwritable}";
        }

        return null;
    }
}
