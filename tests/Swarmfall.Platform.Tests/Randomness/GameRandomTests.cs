/*
 * Checks GameRandom for repeatable sequences, range limits and even spread. Fixed seeds make each
 * run draw the same numbers, so the statistical checks give the same verdict every time.
 */
using System.Numerics;
using Swarmfall.Platform.Randomness;

namespace Swarmfall.Platform.Tests.Randomness;

public class GameRandomTests
{
    private const int Draws = 20_000;

    [Fact]
    public void SameSeedGivesTheSameSequenceAndAnotherSeedDoesNot()
    {
        var a = new GameRandom(42);
        var b = new GameRandom(42);
        var c = new GameRandom(43);

        // ToArray draws the numbers once. Left lazy, the query would draw new ones from the
        // generator at each comparison.
        var fromA = Enumerable.Range(0, 100).Select(_ => a.NextUInt()).ToArray();

        Assert.Equal(fromA, Enumerable.Range(0, 100).Select(_ => b.NextUInt()));
        Assert.NotEqual(fromA, Enumerable.Range(0, 100).Select(_ => c.NextUInt()));
        // Reseeding after 100 draws must go back to the start of the sequence.
        a.Reseed(42);
        Assert.Equal(fromA[0], a.NextUInt());
    }

    [Fact]
    public void FloatsStayInTheirClosedRanges()
    {
        var random = new GameRandom(7);
        for (var i = 0; i < Draws; i++)
        {
            Assert.InRange(random.Value(), 0f, 1f);
            Assert.InRange(random.Range(-2.5f, 4f), -2.5f, 4f);
        }

        Assert.Equal(3f, random.Range(3f, 3f));
    }

    /// <summary>
    /// Unlike the float overload, the upper bound is excluded here. The last case spans
    /// 4,294,967,295 values, more than an int can hold, so a width worked out in plain int
    /// arithmetic would overflow.
    /// </summary>
    [Theory]
    [InlineData(0, 3)]
    [InlineData(-5, 5)]
    [InlineData(int.MinValue, int.MaxValue)]
    public void IntsStayInTheirHalfOpenRange(int min, int max)
    {
        var random = new GameRandom(11);
        for (var i = 0; i < Draws; i++)
        {
            var value = random.Range(min, max);
            Assert.True(value >= min && value < max, $"{value} outside [{min}, {max})");
        }
    }

    /// <summary>
    /// Neither an empty nor a reversed range throws: (4, 4) gives 4 and (9, 2) gives 9.
    /// </summary>
    [Theory]
    [InlineData(4, 4)]
    [InlineData(9, 2)]
    public void EmptyIntRangeGivesItsMinimum(int min, int max)
    {
        Assert.Equal(min, new GameRandom(3).Range(min, max));
    }

    [Fact]
    public void IntsAreRoughlyUniform()
    {
        var random = new GameRandom(2024);
        var counts = new int[10];
        const int draws = 100_000;
        for (var i = 0; i < draws; i++)
        {
            counts[random.Range(0, 10)]++;
        }

        // Each bucket expects 10 000 with a standard deviation near 95; ±800 is far outside chance.
        Assert.All(counts, count => Assert.InRange(count, 9_200, 10_800));
    }

    [Fact]
    public void DiscPointsAndRotationsAreWellFormed()
    {
        var random = new GameRandom(5);
        var outerRing = 0;
        for (var i = 0; i < Draws; i++)
        {
            var point = random.InsideUnitDisc();
            Assert.True(point.LengthSquared() <= 1f + 1e-5f, $"{point} outside the disc");
            // Picking the radius evenly would crowd points towards the centre and leave only about
            // 29% beyond 0.707, or some 5,900 of 20,000, well below the 9,000 required.
            if (point.Length() > MathF.Sqrt(0.5f))
            {
                outerRing++;
            }

            Assert.Equal(1f, random.Rotation().Length(), 4);
        }

        // Uniform over the area: the ring beyond radius √½ holds half the points.
        Assert.InRange(outerRing, Draws * 0.45, Draws * 0.55);
    }
}
