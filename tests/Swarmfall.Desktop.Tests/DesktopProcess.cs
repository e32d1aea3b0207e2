using System.Diagnostics;

namespace Swarmfall.Desktop.Tests;

/// <summary>Runs the built game as a child process, the way a player or CI would start it.</summary>
public static class DesktopProcess
{
    private static readonly TimeSpan Timeout = TimeSpan.FromSeconds(90);

    /// <param name="withoutVariables">Environment variables removed for the child, e.g. DISPLAY.</param>
    public static ProcessResult Run(IReadOnlyList<string> args, params string[] withoutVariables) =>
        Run(args, withoutVariables.ToDictionary(name => name, _ => (string?)null));

    /// <param name="environment">Environment variables set for the child; a null value removes one.</param>
    public static ProcessResult Run(IReadOnlyList<string> args, IReadOnlyDictionary<string, string?> environment)
    {
        // The project reference puts the game beside the tests, with its runtime files and assets.
        var program = Path.Combine(AppContext.BaseDirectory, "Swarmfall.dll");
        Assert.True(File.Exists(program), $"The built game is missing at {program}.");

        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
            WorkingDirectory = AppContext.BaseDirectory,
        };
        start.ArgumentList.Add(program);
        foreach (var arg in args)
        {
            start.ArgumentList.Add(arg);
        }

        foreach (var (name, value) in environment)
        {
            if (value is null)
            {
                start.Environment.Remove(name);
            }
            else
            {
                start.Environment[name] = value;
            }
        }

        using var process = Process.Start(start) ?? throw new InvalidOperationException("The game did not start.");
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(Timeout))
        {
            process.Kill(entireProcessTree: true);
            Assert.Fail($"The game ran longer than {Timeout.TotalSeconds} s with: {string.Join(' ', args)}");
        }

        return new ProcessResult(process.ExitCode, output.Result, errors.Result);
    }
}
