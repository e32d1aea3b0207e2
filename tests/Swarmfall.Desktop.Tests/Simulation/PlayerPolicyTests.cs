/*
 * Covers the choice of simulated player, from reading the option to how the circling one behaves.
 * Parsing is checked alone, then whole runs are compared between this process and child processes,
 * and last a single run is stepped by hand to measure its path and card choices. ShortCircles
 * holds the options for these runs and has to agree with the arguments spelled out for the child
 * processes.
 */
using System.Numerics;
using Swarmfall.Desktop.Simulation;
using Swarmfall.Game.Augments;
using Swarmfall.Platform.Scene;
using Xunit.Abstractions;

namespace Swarmfall.Desktop.Tests.Simulation;

public sealed class PlayerPolicyTests(ITestOutputHelper output)
{
    private static readonly SimulateOptions ShortCircles = new() { Runs = 2, Seed = 1, MaxSeconds = 30f, Policy = PlayerPolicy.Circle };

    /// <summary>
    /// A null expectation means the arguments are refused. Names are case-sensitive, and a
    /// following option such as --jobs is not swallowed as the policy's value.
    /// </summary>
    [Theory]
    [InlineData("", PlayerPolicy.Flee)]
    [InlineData("--policy flee", PlayerPolicy.Flee)]
    [InlineData("--policy circle", PlayerPolicy.Circle)]
    [InlineData("--policy Circle", null)]
    [InlineData("--policy spiral", null)]
    [InlineData("--policy --jobs 2", null)]
    [InlineData("--policy", null)]
    public void ThePolicyOptionIsReadOrRefused(string policyArgs, PlayerPolicy? expected)
    {
        string[] args = ["--runs", "1", "--seed", "1", .. policyArgs.Split(' ', StringSplitOptions.RemoveEmptyEntries)];

        var read = SimulateOptions.TryParse(args, out var options, out var error);

        Assert.Equal(expected is not null, read);
        if (expected is { } policy)
        {
            Assert.Equal(policy, options.Policy);
        }
        else
        {
            // The message must name the option at fault.
            Assert.Contains("--policy", error, StringComparison.Ordinal);
        }
    }

    [Fact]
    public void CircleRunsPrintTheSameLinesInProcessAndInChildProcessesAndNotTheFleeingOnes()
    {
        var inProcess = Simulator.SummaryLines(ShortCircles);
        var children = DesktopProcess.Run(["simulate", "--runs", "2", "--seed", "1", "--max-seconds", "30", "--policy", "circle", "--jobs", "2"]);

        Assert.Equal(0, children.ExitCode);
        // Only the first two lines are run summaries; what follows is left out of the comparison.
        Assert.Equal(inProcess, children.Output.Split('\n', StringSplitOptions.RemoveEmptyEntries)[..2]);
        // Playing again in the same process must give the same lines, so nothing left in static
        // state by the first pass may influence the second.
        Assert.Equal(inProcess, Simulator.SummaryLines(ShortCircles));
        // Else the children might have played the default policy and still matched.
        Assert.NotEqual(inProcess, Simulator.SummaryLines(ShortCircles with { Policy = PlayerPolicy.Flee }));
    }

    [Fact]
    public void TheCirclingPlayerWalksOutToItsRingLapsAroundOnItAndTakesTheLeftmostCard()
    {
        var run = new SimulatedRun(ShortCircles, 2);
        var centre = Assert.IsType<CirclingPlayer>(run.Player).Centre;
        var player = run.World.FindWithTag("Player")!;
        var chooser = run.World.FindComponent<AugmentChooser>()!;
        float nearest = float.MaxValue, farthest = 0f, turned = 0f;
        Vector2? last = null;
        var offers = 0;
        do
        {
            // The offer and its levels are copied before the step, because the step takes a card
            // and raises its level.
            var offer = chooser.Entity.IsActive ? chooser.OfferedCards.ToList() : [];
            var levels = offer.Select(LevelOf).ToList();
            var offset = new Vector2(player.Position.X, player.Position.Z) - centre;
            if (last is { } before)
            {
                // Atan2 of cross and dot gives the signed angle between two successive offsets:
                // from (1, 0) to (0, 1) is cross 1, dot 0, a quarter turn. Adding these small
                // angles lets the total pass a full circle, which a single angle could not.
                turned += MathF.Atan2(Cross(before, offset), Vector2.Dot(before, offset));
            }

            // Measuring starts once the player is within 0.5 of the ring, so the walk out does not
            // count as its nearest point. From then on every frame counts, even one that strays.
            if (last is not null || offset.Length() >= CirclingPlayer.Radius - 0.5f)
            {
                last = offset;
                nearest = MathF.Min(nearest, offset.Length());
                farthest = MathF.Max(farthest, offset.Length());
            }

            run.Step();
            if (offer.Count > 0)
            {
                offers++;
                // Only the leftmost card may gain a level: offered levels 3, 1, 2 must become 4,
                // 1, 2.
                Assert.Equal([levels[0] + 1, .. levels.Skip(1)], offer.Select(LevelOf));
            }
        }
        while (run.End is null);

        output.WriteLine($"{run.Summary().Line()}; ring {nearest:F2} to {farthest:F2}, turned {turned / (2f * MathF.PI):F2} laps, {offers} offers");
        // Without an offer the card check in the loop would never have run.
        Assert.True(offers >= 1, "no cards were offered");
        // The two ranges meet at the radius, so the path must touch or straddle the ring and stray
        // less than about 1 to either side.
        Assert.InRange(nearest, CirclingPlayer.Radius - 1f, CirclingPlayer.Radius);
        Assert.InRange(farthest, CirclingPlayer.Radius, CirclingPlayer.Radius + 1f);
        // 30 s at the starting speed is over a lap and a quarter once out on the ring.
        Assert.True(MathF.Abs(turned) >= 2f * MathF.PI, $"turned {turned} radians");
    }

    private static int LevelOf(Entity card) => card.Get<AugmentCard>()!.level;

    /// <summary>
    /// Positive when b lies counter-clockwise of a, with X to the right and Y up; zero when they
    /// are parallel.
    /// </summary>
    private static float Cross(Vector2 a, Vector2 b) => (a.X * b.Y) - (a.Y * b.X);
}
