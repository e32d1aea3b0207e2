using Xunit.Abstractions;

namespace Swarmfall.Desktop.Tests;

/// <summary>Whether the window tests can open a window here; CI must give them a display.</summary>
public static class DisplayCheck
{
    public static bool Available(ITestOutputHelper output)
    {
        if (!OperatingSystem.IsLinux()
            || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
            || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")))
        {
            return true;
        }

        Assert.False(
            string.Equals(Environment.GetEnvironmentVariable("CI"), "true", StringComparison.OrdinalIgnoreCase),
            "CI must run the window tests under a display (xvfb-run -a).");
        output.WriteLine("No display: the window test did not run. Run the tests under xvfb-run -a.");
        return false;
    }
}
