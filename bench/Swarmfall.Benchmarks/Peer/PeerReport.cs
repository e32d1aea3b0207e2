/*
 * Lays out finished peer results as text and measures nothing itself. Print walks the same result
 * list three times: once for the timing table, once for the crowd table with two rows per result,
 * and once for Markdown rows. CrowdRow formats the crowd rows, and Invariant keeps number
 * formatting independent of the machine's culture. The column widths in the headings and the rows
 * are separate literals and must be changed together.
 */
using System.Globalization;

namespace Swarmfall.Benchmarks.Peer;

/// <summary>Prints the peer runs as two tables (time, then the crowd) and rows ready for the README.</summary>
internal static class PeerReport
{
    public static void Print(IReadOnlyList<PeerResult> results, TextWriter output)
    {
        output.WriteLine();
        output.WriteLine($"Time per step, ms, over {PeerScenario.MeasuredSteps} steps (ours: Engine.RunFrame(0.02), steering hooks included;");
        output.WriteLine("Box2D: the Step call alone, then with reading positions and setting velocities before it):");
        output.WriteLine($"{"Engine",-11} {"Enemies",7} {"Step mean",10} {"Step p99",9} {"Steering",9} {"With steering",14} {"p99",7} {"GCs",4}");
        foreach (var r in results)
        {
            // Steering is null when the engine steers inside its step, so the cell shows words
            // instead of a number. It is turned into text here because a single column has to hold
            // either form.
            var steering = r.Steering is { } outside ? outside.ToString("F3", CultureInfo.InvariantCulture) : "in step";
            output.WriteLine(Invariant(
                $"{r.Engine,-11} {r.Enemies,7} {r.Step.Mean,10:F3} {r.Step.P99,9:F3} {steering,9} {r.WithSteering.Mean,14:F3} {r.WithSteering.P99,7:F3} {r.Collections,4}"));
        }

        output.WriteLine();
        output.WriteLine("The crowd (enemy pairs closer than 1.0; on player: enemies closer than 1.0 to it; radius: the farthest enemy):");
        output.WriteLine($"{"Engine",-11} {"Enemies",7} {"When",-9} {"Overlapping",11} {"Mean depth",10} {"Deepest",8} {"On player",9} {"Radius",7} {"R_hex",6} {"Ratio",6} {"Events/step",11}");
        foreach (var r in results)
        {
            // HexRadius depends only on the enemy count, so the default seed is harmless here. For
            // 500 enemies it is 0.5 * sqrt(500 * 2 * 1.732 / 3.1416), about 11.74.
            var hex = PeerScenario.Make(r.Enemies).HexRadius;
            output.WriteLine(CrowdRow(r.Engine, r.Enemies, "at 20 s", r.Settled, hex, r.SettledEventsPerStep));
            output.WriteLine(CrowdRow(r.Engine, r.Enemies, "measured", r.Measured, hex, r.MeasuredEventsPerStep));
        }

        output.WriteLine();
        output.WriteLine("At 20 s: after the 1,000 warm-up steps (events over the last 100 of them); measured: the mean over the measured steps.");
        output.WriteLine("Events are pairs beginning or ending to touch; ours raises no contact end, Box2D calls EndContact too.");
        output.WriteLine();
        output.WriteLine("| Engine | Enemies | Step mean | Step p99 | With steering mean | With steering p99 | Overlapping pairs | Mean depth | Deepest | On player | Radius | R_hex | Ratio | Events/step |");
        output.WriteLine("|---|---:|---:|---:|---:|---:|---:|---:|---:|---:|---:|---:|---:|---:|");
        foreach (var r in results)
        {
            // The README rows carry only the averaged crowd; the one at 20 s appears in the table
            // above alone.
            var q = r.Measured;
            var hex = PeerScenario.Make(r.Enemies).HexRadius;
            output.WriteLine(Invariant(
                $"| {r.Engine} | {r.Enemies:N0} | {r.Step.Mean:F3} ms | {r.Step.P99:F3} ms | {r.WithSteering.Mean:F3} ms | {r.WithSteering.P99:F3} ms | {q.OverlappingPairs:N0} | {q.MeanDepth:F4} | {q.Deepest:F3} | {q.OnPlayer:F1} | {q.CrowdRadius:F2} | {hex:F2} | {q.CrowdRadius / hex:F3} | {r.MeasuredEventsPerStep:F1} |"));
        }
    }

    private static string CrowdRow(string engine, int enemies, string when, CrowdQuality q, float hex, double events) =>
        Invariant(
            $"{engine,-11} {enemies,7} {when,-9} {q.OverlappingPairs,11:F0} {q.MeanDepth,10:F4} {q.Deepest,8:F3} {q.OnPlayer,9:F1} {q.CrowdRadius,7:F2} {hex,6:F2} {q.CrowdRadius / hex,6:F3} {events,11:F1}");

    /// <summary>
    /// Taking a FormattableString delays the formatting until the culture is given; with a plain
    /// string parameter the numbers would already be formatted in the current culture.
    /// </summary>
    private static string Invariant(FormattableString text) => text.ToString(CultureInfo.InvariantCulture);
}
