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
