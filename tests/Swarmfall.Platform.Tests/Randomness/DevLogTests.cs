/*
 * Checks that DevLog keeps lines in order, counts repeats, echoes to a writer and drops its oldest
 * lines once full. A StringWriter stands in for the console, so the echoed text can be compared
 * exactly, line ends included.
 */
using Swarmfall.Platform.Diagnostics;

namespace Swarmfall.Platform.Tests.Randomness;

public class DevLogTests
{
    [Fact]
    public void KeepsLinesCountsRepeatsAndEchoes()
    {
        var echo = new StringWriter();
        var log = new DevLog { Echo = echo, Verbose = true };

        log.Write("Damages0");
        log.Write("immune");
        log.Write("immune");

        Assert.Equal(["Damages0", "immune", "immune"], log.Lines);
        Assert.Equal(2, log.Count("immune"));
        Assert.False(log.Contains("Bosss"));
        Assert.Equal($"Damages0{Environment.NewLine}immune{Environment.NewLine}immune{Environment.NewLine}", echo.ToString());
    }

    /// <summary>
    /// Verbose is left at its default, so Write only stores its line while Warn also reaches the
    /// echo.
    /// </summary>
    [Fact]
    public void WithoutVerboseOnlyWarningsAreEchoedThoughEveryLineIsKept()
    {
        var echo = new StringWriter();
        var log = new DevLog { Echo = echo };

        log.Write("resumeActive");
        log.Warn("Save file /x could not be saved: disk full");
        log.Write("Spawned");

        Assert.Equal(["resumeActive", "Save file /x could not be saved: disk full", "Spawned"], log.Lines);
        Assert.Equal($"Save file /x could not be saved: disk full{Environment.NewLine}", echo.ToString());
    }

    [Fact]
    public void KeepsOnlyTheNewestLinesButCountsThemAll()
    {
        var log = new DevLog();
        for (var i = 0; i < DevLog.Capacity + 5; i++)
        {
            log.Write($"line {i}");
        }

        Assert.Equal(DevLog.Capacity, log.Lines.Count);
        Assert.Equal(DevLog.Capacity + 5, log.TotalWritten);
        Assert.Equal("line 5", log.Lines.First());
        Assert.False(log.Contains("line 4"));
    }
}
