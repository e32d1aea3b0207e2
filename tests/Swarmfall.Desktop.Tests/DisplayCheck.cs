using Swarmfall.Desktop.Shell;

namespace Swarmfall.Desktop.Tests;

/// <summary>
/// Whether the window tests can open a window here, asked the way the game asks. Without one they
/// are reported as skipped with the reason, never as passed; on CI (CI=true) they run regardless and
/// fail, since CI must give them a display.
/// </summary>
public static class DisplayCheck
{
    private static readonly Lazy<string?> Reason = new(() =>
        string.Equals(Environment.GetEnvironmentVariable("CI"), "true", StringComparison.OrdinalIgnoreCase)
            ? null
            : DisplayProbe.Problem(Environment.GetEnvironmentVariable) is { } problem
                ? $"No display for the window ({problem}) Run the tests under xvfb-run -a."
                : null);

    /// <summary>Why the window tests cannot run here, or null when they can.</summary>
    public static string? SkipReason => Reason.Value;
}
