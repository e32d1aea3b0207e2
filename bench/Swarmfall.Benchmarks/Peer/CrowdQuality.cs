namespace Swarmfall.Benchmarks.Peer;

/// <summary>
/// How well a crowd keeps its bodies apart: enemy pairs overlapping (closer than two radii), their
/// mean and deepest overlap, enemies overlapping the player, and the crowd's radius (the farthest
/// enemy from the player).
/// </summary>
internal readonly record struct CrowdQuality(
    double OverlappingPairs, double MeanDepth, double Deepest, double OnPlayer, double CrowdRadius)
{
    public static CrowdQuality Average(IReadOnlyList<CrowdQuality> samples)
    {
        double pairs = 0, mean = 0, deepest = 0, onPlayer = 0, radius = 0;
        foreach (var sample in samples)
        {
            pairs += sample.OverlappingPairs;
            mean += sample.MeanDepth;
            deepest += sample.Deepest;
            onPlayer += sample.OnPlayer;
            radius += sample.CrowdRadius;
        }

        var n = Math.Max(1, samples.Count);
        return new CrowdQuality(pairs / n, mean / n, deepest / n, onPlayer / n, radius / n);
    }
}
