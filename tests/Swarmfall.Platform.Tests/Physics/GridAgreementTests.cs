using System.Numerics;
using Swarmfall.Platform.Physics;

namespace Swarmfall.Platform.Tests.Physics;

public class GridAgreementTests
{
    [Theory]
    [InlineData(1, 50)]
    [InlineData(2, 400)]
    [InlineData(3, 1500)]
    public void TheGridFindsExactlyThePairsThatATestOfAllPairsFinds(int seed, int count)
    {
        var random = new Random(seed);
        var matrix = new LayerMatrix();
        for (var a = 0; a < 4; a++)
        {
            for (var b = a; b < 4; b++)
            {
                matrix.Set(a, b, random.NextDouble() < 0.7);
            }
        }

        var bounds = new Bounds[count];
        var layers = new int[count];
        var side = MathF.Sqrt(count) * 1.5f;
        for (var i = 0; i < count; i++)
        {
            var centre = new Vector3(Next(random, -side, side), Next(random, -1f, 1f), Next(random, -side, side));

            // Mostly enemy-sized, some long, a few floor-sized; sizes straddle cell edges.
            var roll = random.NextDouble();
            var half = roll < 0.8 ? new Vector3(Next(random, 0.1f, 1.2f))
                : roll < 0.97 ? new Vector3(Next(random, 0.1f, 9f), 0.5f, Next(random, 0.1f, 2f))
                : new Vector3(Next(random, 10f, 100f), 0.5f, Next(random, 10f, 100f));
            bounds[i] = new Bounds(centre - half, centre + half);
            layers[i] = random.Next(4);
        }

        // Boxes that touch exactly on a cell boundary, each filling a cell.
        var cell = UniformGrid.CellSize;
        bounds[0] = new Bounds(new Vector3(-cell, 0f, -cell), new Vector3(0f, 1f, 0f));
        bounds[1] = new Bounds(new Vector3(0f, 0f, 0f), new Vector3(cell, 1f, cell));
        layers[0] = layers[1] = 0;
        matrix.Set(0, 0, true);

        var found = new ReusableBuffer<SlotPair>();
        var grid = new UniformGrid();
        grid.FindPairs(bounds, layers, matrix, found);

        // The same grid object reused on a second scene must not remember the first.
        grid.FindPairs(bounds.AsSpan(0, count / 2), layers.AsSpan(0, count / 2), matrix, new ReusableBuffer<SlotPair>());
        found.Clear();
        grid.FindPairs(bounds, layers, matrix, found);

        var expected = new List<SlotPair>();
        for (var i = 0; i < count; i++)
        {
            for (var j = i + 1; j < count; j++)
            {
                if (matrix.Meets(layers[i], layers[j]) && bounds[i].Overlaps(bounds[j]))
                {
                    expected.Add(new SlotPair(i, j));
                }
            }
        }

        var actual = found.Span.ToArray().OrderBy(p => p.A).ThenBy(p => p.B).ToList();
        Assert.Contains(new SlotPair(0, 1), actual);
        Assert.Equal(expected, actual);
    }

    [Fact]
    public void BoxesThatFillEveryBucketOfTheGridAreAllPaired()
    {
        // Sixty-four boxes seven cells wide on a lattice over twice the grid's 16 × 16 buckets: every
        // bucket holds entries, each box overlaps its lattice neighbours.
        var matrix = new LayerMatrix();
        var bounds = new List<Bounds>();
        for (var x = 0; x < 8; x++)
        {
            for (var z = 0; z < 8; z++)
            {
                var corner = new Vector3(x * 8f, 0f, z * 8f);
                bounds.Add(new Bounds(corner, corner + new Vector3(13.5f, 1f, 13.5f)));
            }
        }

        var found = new ReusableBuffer<SlotPair>();
        new UniformGrid().FindPairs(bounds.ToArray(), new int[bounds.Count], matrix, found);

        // Corners are 8 apart and boxes 13.5 wide, so a box reaches its direct and diagonal
        // neighbours but not the next ones at 16. That makes 56 + 56 pairs along the rows and
        // columns and 98 diagonal ones, 210 in all. The layers are all 0, and this count ignores
        // the matrix, so a new LayerMatrix has to let layer 0 meet itself.
        var expected = 0;
        for (var i = 0; i < bounds.Count; i++)
        {
            for (var j = i + 1; j < bounds.Count; j++)
            {
                expected += bounds[i].Overlaps(bounds[j]) ? 1 : 0;
            }
        }

        Assert.Equal(expected, found.Count);
    }

    [Theory]
    [InlineData(4, 300, 6f)]   // a crowd far denser than the cells: full blocks of eight and ragged ends
    [InlineData(5, 1200, 40f)] // spread out: most buckets hold a handful
    public void TestingEightEntriesAtOnceListsThePairsOfOneAtATimeInTheSameOrder(int seed, int count, float side)
    {
        var random = new Random(seed);
        var matrix = new LayerMatrix();
        matrix.Set(1, 2, false);
        var bounds = new Bounds[count];
        var layers = new int[count];
        for (var i = 0; i < count; i++)
        {
            var centre = new Vector3(Next(random, -side, side), Next(random, -2f, 2f), Next(random, -side, side));
            var half = new Vector3(Next(random, 0.2f, 1.5f), Next(random, 0.2f, 1f), Next(random, 0.2f, 1.5f));
            bounds[i] = new Bounds(centre - half, centre + half);
            layers[i] = random.Next(3);
        }

        var one = new ReusableBuffer<SlotPair>();
        var eight = new ReusableBuffer<SlotPair>();
        new UniformGrid(vectors: false).FindPairs(bounds, layers, matrix, one);
        new UniformGrid().FindPairs(bounds, layers, matrix, eight);

        // The pushes are resolved in this order, so it must match, not only the set.
        Assert.True(one.Count > count / 10);
        Assert.Equal(one.Span.ToArray(), eight.Span.ToArray());
    }

    /// <summary>
    /// Each call uses up one random number, so adding, removing or reordering calls changes the
    /// boxes that a seed produces.
    /// </summary>
    private static float Next(Random random, float min, float max) => min + ((max - min) * (float)random.NextDouble());
}
