using System.Numerics;
using Swarmfall.Desktop.Rendering;

namespace Swarmfall.Desktop.Tests;

public sealed class InstanceBatchTests
{
    // Looking down +z from the origin (render space): depth is simply z.
    private static readonly Vector3 Eye = Vector3.Zero;
    private static readonly Vector3 Forward = Vector3.UnitZ;

    [Fact]
    public void SortingPutsTheNearestFirstAndKeepsEachInstancesColour()
    {
        var batch = new InstanceBatch();
        float[] depths = [30f, 5f, 18f, 5.5f, 12f];
        foreach (var z in depths)
        {
            batch.Add(Matrix4x4.CreateTranslation(0f, 0f, z), new Vector3(z, 0f, 0f));
        }

        batch.SortFrontToBack(Eye, Forward);

        float[] expected = [5f, 5.5f, 12f, 18f, 30f];
        for (var i = 0; i < expected.Length; i++)
        {
            var m = batch.RaylibTransform(i);
            Assert.Equal(expected[i], m.M34);
            Assert.Equal(expected[i], m.M41);
        }
    }

    /// <summary>
    /// The batch must come out exactly as sorting its matrices by depth with Array.Sort would:
    /// instances at one depth in that sort's order (which depends on every move it makes), behind
    /// the eye and at both zeros included, over the sizes either side of the radix sort's threshold
    /// and past the batch's first capacity.
    /// </summary>
    [Theory]
    [InlineData(700, 0f, 50f, false)]
    [InlineData(700, 0f, 50f, true)]
    [InlineData(300, -20f, 20f, false)]
    [InlineData(300, -20f, 20f, true)]
    [InlineData(47, 0f, 50f, false)]
    [InlineData(48, 0f, 50f, false)]
    [InlineData(49, 0f, 50f, true)]
    public void SortingOrdersAsSortingTheMatricesByDepthWouldTiesIncluded(int count, float nearest, float farthest, bool ties)
    {
        var random = new Random(count);
        var depths = new float[count];
        for (var i = 0; i < count; i++)
        {
            var z = nearest + ((farthest - nearest) * random.NextSingle());
            depths[i] = ties ? MathF.Round(z) : z;
        }

        if (ties)
        {
            // Both zeros are one depth to the comparison sort.
            depths[0] = 0f;
            depths[1] = -0f;
        }

        var sortedDepths = (float[])depths.Clone();
        var expected = Enumerable.Range(0, count).Select(i => (float)i).ToArray();
        Array.Sort(sortedDepths, expected);
        var expectedOnceMore = (float[])expected.Clone();
        Array.Sort(sortedDepths, expectedOnceMore);

        // Sorted twice, as frame after frame: the second sort starts from the order of the first.
        var twice = Filled(depths);
        twice.SortFrontToBack(Eye, Forward);
        twice.SortFrontToBack(Eye, Forward);
        Assert.Equal(expectedOnceMore, Places(twice));

        // The depths noted for finding the small ones moved with their instances: at one pixel a
        // unit, those beyond a depth of 25 are narrower than a fiftieth of a pixel.
        var once = Filled(depths);
        once.SortFrontToBack(Eye, Forward);
        Assert.Equal(expected, Places(once));
        var small = new InstanceBatch();
        once.MoveSmallInto(small, pixelsPerUnitAtOne: 1f, minRadiusPixels: 0.5f / 25f);
        Assert.Equal(count, once.Count + small.Count);
        Assert.All(Depths(once), depth => Assert.True(depth <= 25f));
        Assert.All(Depths(small), depth => Assert.True(depth > 25f));
    }

    /// <summary>A batch with an instance at each depth, at x its place among them.</summary>
    private static InstanceBatch Filled(float[] depths)
    {
        var batch = new InstanceBatch(8);
        for (var i = 0; i < depths.Length; i++)
        {
            batch.Add(Matrix4x4.CreateTranslation(i, 0f, depths[i]), Vector3.Zero);
        }

        return batch;
    }

    private static float[] Places(InstanceBatch batch) =>
        [.. Enumerable.Range(0, batch.Count).Select(i => batch.RaylibTransform(i).M14)];

    /// <param name="sorted">Sorted nearest first, or only their depths noted, as for blended looks.</param>
    [Theory]
    [InlineData(true, new[] { 15f, 20f }, new[] { 10f, 40f })]
    [InlineData(false, new[] { 20f, 15f }, new[] { 10f, 40f })]
    public void InstancesSmallOnScreenMoveToTheOtherBatchInOrder(bool sorted, float[] kept, float[] moved)
    {
        var batch = new InstanceBatch();
        var small = new InstanceBatch();

        // Width 1 at depth 10 with 100 pixels a unit at depth one: a radius of 5 pixels.
        batch.Add(Matrix4x4.CreateTranslation(0f, 0f, 10f), Vector3.Zero);
        batch.Add(Matrix4x4.CreateScale(4f, 1f, 1f) * Matrix4x4.CreateTranslation(0f, 0f, 20f), Vector3.Zero);
        batch.Add(Matrix4x4.CreateTranslation(0f, 0f, 40f), Vector3.Zero);
        batch.Add(Matrix4x4.CreateScale(1f, 1f, 3f) * Matrix4x4.CreateTranslation(0f, 0f, 15f), Vector3.Zero);
        if (sorted)
        {
            batch.SortFrontToBack(Eye, Forward);
        }
        else
        {
            batch.NoteDepths(Eye, Forward);
        }

        batch.MoveSmallInto(small, pixelsPerUnitAtOne: 100f, minRadiusPixels: 8f);

        // Radii: 5 px at 10, 10 px at 15 (wide along z), 10 px at 20 (wide along x), 1.25 px at 40.
        Assert.Equal(kept, Depths(batch));
        Assert.Equal(moved, Depths(small));
    }

    private static float[] Depths(InstanceBatch batch) =>
        [.. Enumerable.Range(0, batch.Count).Select(i => batch.RaylibTransform(i).M34)];
}
