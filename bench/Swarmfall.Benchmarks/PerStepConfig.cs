using BenchmarkDotNet.Columns;
using BenchmarkDotNet.Configs;
using BenchmarkDotNet.Diagnosers;
using BenchmarkDotNet.Jobs;
using Perfolizer.Mathematics.OutlierDetection;

namespace Swarmfall.Benchmarks;

/// <summary>
/// Every iteration is one step, and no iteration is dropped as an outlier, so the percentiles are
/// those of single steps: a slow step is what a player would feel.
/// </summary>
internal sealed class PerStepConfig : ManualConfig
{
    public PerStepConfig()
    {
        AddJob(Job.Default
            .WithInvocationCount(1)
            .WithUnrollFactor(1)
            .WithWarmupCount(100)
            .WithIterationCount(2000)
            .WithOutlierMode(OutlierMode.DontRemove)
            .WithId("PerStep"));
        AddColumn(StatisticColumn.Median, StatisticColumn.P95, new PercentileColumn(99), StatisticColumn.Max);
        AddDiagnoser(MemoryDiagnoser.Default);
    }
}
