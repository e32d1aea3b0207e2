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

        // Boxes that touch exactly on a cell boundary.
        bounds[0] = new Bounds(new Vector3(-2f, 0f, -2f), new Vector3(0f, 1f, 0f));
        bounds[1] = new Bounds(new Vector3(0f, 0f, 0f), new Vector3(2f, 1f, 2f));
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

    private static float Next(Random random, float min, float max) => min + ((max - min) * (float)random.NextDouble());
}
