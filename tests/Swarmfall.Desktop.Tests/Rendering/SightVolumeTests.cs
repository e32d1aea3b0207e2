using System.Numerics;
using Swarmfall.Desktop.Rendering;

namespace Swarmfall.Desktop.Tests.Rendering;

public sealed class SightVolumeTests
{
    // From the origin down +z, 60° high and twice as wide as high: at depth 10 the view reaches
    // 5.77 up and down and 11.55 either side.
    private static readonly SightVolume Sight = new(Vector3.Zero, Vector3.UnitZ, Vector3.UnitY, 60f, 2f);

    /// <summary>
    /// A ball counts as seen while any of it is inside: balls beyond an edge by less than their
    /// radius (measured square to the leaning edge) stay, balls past it by more go, the sides are wider than the top by the aspect, and
    /// what is behind the eye goes unless it reaches past the eye.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 10f, 0.1f, true)]
    [InlineData(12.3f, 0f, 10f, 0.6f, true)]
    [InlineData(12.6f, 0f, 10f, 0.6f, false)]
    [InlineData(-12.6f, 0f, 10f, 0.6f, false)]
    [InlineData(0f, 6.2f, 10f, 0.6f, true)]
    [InlineData(0f, 6.5f, 10f, 0.6f, false)]
    [InlineData(9f, 0f, 10f, 0.1f, true)]
    [InlineData(0f, 0f, -2f, 1f, false)]
    [InlineData(0f, 0f, -0.5f, 1f, true)]
    public void ABallIsSeenWhileAnyOfItIsInView(float x, float y, float z, float radius, bool seen) =>
        Assert.Equal(seen, Sight.Touches(new Vector3(x, y, z), radius));

    /// <summary>
    /// A batch keeps, in order, the instances any part of whose shape is in view: a shape scaled
    /// up stays though its centre is out of view, the same centre at its unit size goes.
    /// </summary>
    [Fact]
    public void ABatchKeepsInOrderWhatAnyOfWhichIsInView()
    {
        var batch = new InstanceBatch();
        batch.Add(Matrix4x4.CreateTranslation(0f, 0f, 10f), new Vector3(1f, 0f, 0f));
        batch.Add(Matrix4x4.CreateTranslation(14f, 0f, 10f), new Vector3(2f, 0f, 0f));
        batch.Add(Matrix4x4.CreateScale(4f) * Matrix4x4.CreateTranslation(14f, 0f, 10f), new Vector3(3f, 0f, 0f));
        batch.Add(Matrix4x4.CreateTranslation(0f, 0f, -5f), new Vector3(4f, 0f, 0f));
        batch.Add(Matrix4x4.CreateTranslation(-3f, 2f, 20f), new Vector3(5f, 0f, 0f));

        batch.KeepInSight(Sight, new Vector3(0.5f));

        Assert.Equal([1f, 3f, 5f], Enumerable.Range(0, batch.Count).Select(i => batch.RaylibTransform(i).M41));
    }
}
