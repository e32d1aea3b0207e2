/*
 * Times two ways of finding the volume pairs whose layers meet and whose bounds overlap: a uniform
 * grid and a plain double loop. Setup fills the bounds and layers for the current volume count,
 * runs both ways once and throws if their sorted results differ. Both ways write into the one
 * pairs buffer, so each clears it first and Sorted copies a result out before the next run
 * overwrites it.
 */
using BenchmarkDotNet.Attributes;
using Swarmfall.Platform.Physics;

namespace Swarmfall.Benchmarks;

/// <summary>
/// The grid against a test of every pair, on the same crowded scene. Setup checks that both find
/// exactly the same pairs.
/// </summary>
[MemoryDiagnoser]
public class BroadPhaseBenchmarks
{
    private readonly UniformGrid grid = new();
    private readonly ReusableBuffer<SlotPair> pairs = new(1024);
    private LayerMatrix layerMatrix = null!;
    private Bounds[] bounds = [];
    private int[] layers = [];

    [Params(500, 2_000, 10_000)]
    public int Volumes { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        layerMatrix = CrowdBounds.Layers();
        CrowdBounds.Fill(Volumes, seed: 7, out bounds, out layers);
        var fromGrid = Sorted(Grid());
        var fromAll = Sorted(AllPairs());
        if (!fromGrid.SequenceEqual(fromAll))
        {
            throw new InvalidOperationException($"Grid found {fromGrid.Length} pairs, all-pairs {fromAll.Length}: they differ.");
        }

        Console.WriteLine($"// {Volumes} volumes: {fromGrid.Length} pairs, grid and all-pairs agree");
    }

    [Benchmark(Baseline = true)]
    public int AllPairs()
    {
        pairs.Clear();
        var count = bounds.Length;
        for (var i = 0; i < count; i++)
        {
            var meets = layerMatrix.MaskOf(layers[i]);
            ref readonly var box = ref bounds[i];
            // Starting at i + 1 tests each pair once, lower slot first: 500 volumes make 500 * 499
            // / 2 = 124,750 tests.
            for (var j = i + 1; j < count; j++)
            {
                // The mask holds one bit per layer, so the cheap layer test spares the bounds test
                // for pairs that could not meet.
                if ((meets & (1u << layers[j])) != 0 && box.Overlaps(bounds[j]))
                {
                    pairs.Add(new SlotPair(i, j));
                }
            }
        }

        return pairs.Count;
    }

    [Benchmark]
    public int Grid()
    {
        pairs.Clear();
        grid.FindPairs(bounds, layers, layerMatrix, pairs);
        return pairs.Count;
    }

    private SlotPair[] Sorted(int count)
    {
        var copy = pairs.Span[..count].ToArray();
        // The two ways may find pairs in different orders; sorting by A, then B, lets
        // SequenceEqual compare them as sets.
        Array.Sort(copy, static (x, y) => x.A != y.A ? x.A.CompareTo(y.A) : x.B.CompareTo(y.B));
        return copy;
    }
}
