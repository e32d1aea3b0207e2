namespace Swarmfall.Benchmarks.Peer;

/// <summary>Mean and 99th percentile (nearest rank) of per-step times, in milliseconds.</summary>
internal readonly record struct StepTimes(double Mean, double P99)
{
    public static StepTimes Of(double[] milliseconds)
    {
        var sorted = (double[])milliseconds.Clone();
        Array.Sort(sorted);
        var rank = (int)Math.Ceiling(0.99 * sorted.Length) - 1;
        return new StepTimes(sorted.Average(), sorted[Math.Clamp(rank, 0, sorted.Length - 1)]);
    }
}
