using System.Numerics;
using Swarmfall.Desktop.Rendering;

namespace Swarmfall.Desktop.Tests;

public sealed class BossPointerTests
{
    private const float Width = 1280f;
    private const float Height = 720f;

    public static TheoryData<float, float, bool, float, float> Cases => new()
    {
        // where the boss is seen, behind the eye, and which way the arrow must point (0, 0: no arrow)
        { 640f, 360f, false, 0f, 0f },
        { 1200f, 100f, false, 0f, 0f },
        { 3000f, 360f, false, 1f, 0f },
        { -500f, 360f, false, -1f, 0f },
        { 640f, 2000f, false, 0f, 1f },
        { 640f, -900f, false, 0f, -1f },
        { 640f, 1000f, true, 0f, -1f },
        { 4640f, 4360f, false, 0.7071f, 0.7071f },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void TheArrowShowsOnlyForABossOutOfViewAndPointsItsWayFromInsideTheEdge(float x, float y, bool behind, float dx, float dy)
    {
        var placed = BossPointer.Place(new Vector2(x, y), behind, Width, Height);
        if (dx == 0f && dy == 0f)
        {
            Assert.Null(placed);
            return;
        }

        var (tip, direction) = placed!.Value;
        Assert.Equal(dx, direction.X, 3);
        Assert.Equal(dy, direction.Y, 3);
        var margin = BossPointer.MarginShare * Height;
        Assert.InRange(tip.X, margin - 0.01f, Width - margin + 0.01f);
        Assert.InRange(tip.Y, margin - 0.01f, Height - margin + 0.01f);

        // The tip lies on an edge of the inset frame, on the line from the centre.
        var onEdge = MathF.Abs(tip.X - margin) < 0.01f || MathF.Abs(tip.X - (Width - margin)) < 0.01f
            || MathF.Abs(tip.Y - margin) < 0.01f || MathF.Abs(tip.Y - (Height - margin)) < 0.01f;
        Assert.True(onEdge, $"the tip {tip} is not at the frame's edge");
    }
}
