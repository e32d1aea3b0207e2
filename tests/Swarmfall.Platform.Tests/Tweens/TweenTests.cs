/*
 * Checks easing curves and the tweens that use them to drive positions, scales and rotations.
 * Apart from the curve table, each test boots an engine with 0.1 s frames, starts a tween through
 * Engine.Tweens and runs a set number of frames, so progress can be counted in tenths of a second.
 * Linear easing is set where a value partway through is checked, which makes that value a plain
 * proportion.
 */
using System.Numerics;
using Swarmfall.Platform.Tests.Support;
using Swarmfall.Platform.Tweens;

namespace Swarmfall.Platform.Tests.Tweens;

public class TweenTests
{
    /// <summary>
    /// The expected values follow from the formulas: OutQuad at 0.5 is 1 - 0.5² = 0.75, OutCubic is
    /// 1 - 0.5³ = 0.875, and InSine is 1 - cos(45°) = 0.29289.
    /// </summary>
    [Theory]
    [InlineData(Ease.Linear, 0.25f, 0.25f)]
    [InlineData(Ease.OutQuad, 0.5f, 0.75f)]
    [InlineData(Ease.OutCubic, 0.5f, 0.875f)]
    [InlineData(Ease.InSine, 0.5f, 0.29289f)]
    [InlineData(Ease.InOutSine, 0.25f, 0.14645f)]
    [InlineData(Ease.InOutSine, 1f, 1f)]
    [InlineData(Ease.OutCubic, 0f, 0f)]
    public void EasingCurvesHitTheirKnownValues(Ease ease, float t, float expected) =>
        Assert.Equal(expected, Easing.Apply(ease, t), 4);

    [Fact]
    public void MoveReadsItsStartWhenTheDelayEndsAndLandsOnTheTarget()
    {
        var test = new TestEngine(world => world.Create("Mover"), frameSeconds: 0.1f);
        var mover = test.World.Roots[0];
        test.Engine.Tweens.Move(mover, new Vector3(10f, 0f, 0f), 1f).SetEase(Ease.Linear).SetDelay(0.5f);

        test.Host.RunFrames(2);
        // Moved at 0.2 s, during the 0.5 s delay, so a start position read when the tween was made
        // would be 0 instead of 5.
        mover.Position = new Vector3(5f, 0f, 0f);
        test.Host.RunFrames(3);
        Assert.Equal(5f, mover.Position.X, 3);

        test.Host.RunFrames(5);
        // Half of the 1 s move is done: halfway from 5 to 10 is 7.5. A start of 0 would give 5.
        Assert.Equal(7.5f, mover.Position.X, 3);

        test.Host.RunFrames(10);
        Assert.Equal(10f, mover.Position.X, 4);
        // The tween ended at 1.5 s of the 2 s run and must have left the active set by itself.
        Assert.Equal(0, test.Engine.Tweens.Count);
    }

    [Fact]
    public void TweensFreezeAtTimeScaleZeroAndKeepRunningOnInactiveObjects()
    {
        var test = new TestEngine(world => world.Create("Gem"), frameSeconds: 0.1f);
        var gem = test.World.Roots[0];
        test.Engine.Tweens.Scale(gem, 2f, 1f).SetEase(Ease.Linear);

        test.Engine.Clock.TimeScale = 0f;
        test.Host.RunFrames(20);
        Assert.Equal(1f, gem.LocalScale.X, 4);

        test.Engine.Clock.TimeScale = 1f;
        gem.SetActive(false);
        test.Host.RunFrames(5);
        // Five frames count, not twenty-five: halfway from 1 to 2. The object is inactive during
        // all five.
        Assert.Equal(1.5f, gem.LocalScale.X, 3);
    }

    [Fact]
    public void WidgetScaleTweenDrivesTheWidgetsUniformScale()
    {
        var test = new TestEngine(world => world.Create("Button").Add(new Swarmfall.Platform.UI.Button { Scale = 0f }), frameSeconds: 0.1f);
        var button = test.World.FindComponent<Swarmfall.Platform.UI.Button>()!;
        test.Engine.Tweens.ScaleWidget(button, 1f, 0.4f).SetEase(Ease.Linear);

        test.Host.RunFrames(2);
        Assert.Equal(0.5f, button.Scale, 3);
        // Ends at 0.5 s, past the 0.4 s duration, so this also shows that the scale stops at 1
        // without overshooting.
        test.Host.RunFrames(3);
        Assert.Equal(1f, button.Scale, 4);
    }

    [Fact]
    public void TweenEndsWithItsObjectsDestruction()
    {
        var test = new TestEngine(world => world.Create("Doomed"), frameSeconds: 0.1f);
        var doomed = test.World.Roots[0];
        var handle = test.Engine.Tweens.Move(doomed, Vector3.One, 1f).Handle;

        doomed.Destroy();
        test.Host.RunFrame();

        Assert.False(handle.IsActive);
        Assert.Equal(0, test.Engine.Tweens.Count);
    }

    [Fact]
    public void FullTurnByAngleTurnsThroughHalfwayAndEndsWhereItStarted()
    {
        var test = new TestEngine(world => world.Create("Spinner"), frameSeconds: 0.1f);
        var spinner = test.World.Roots[0];
        test.Engine.Tweens.RotateLocal(spinner, new Vector3(0f, 360f, 0f), 1f).SetEase(Ease.Linear);

        test.Host.RunFrames(5);
        var halfway = Vector3.Transform(Vector3.UnitZ, spinner.LocalRotation);
        // Half a turn about Y carries +Z to -Z. Blending between the start and end rotations would
        // not move at all, since 360 degrees is the same orientation as 0.
        Assert.Equal(-1f, halfway.Z, 3);

        test.Host.RunFrames(6);
        var end = Vector3.Transform(Vector3.UnitZ, spinner.LocalRotation);
        Assert.Equal(1f, end.Z, 3);
    }

    [Fact]
    public void OfTwoTweensOnOnePropertyTheNewerWins()
    {
        var test = new TestEngine(world => world.Create("Contested"), frameSeconds: 0.1f);
        var contested = test.World.Roots[0];
        test.Engine.Tweens.MoveAxis(contested, 1, 10f, 1f);
        // Same object, axis (1 is Y) and duration, so creation order alone decides the result.
        test.Engine.Tweens.MoveAxis(contested, 1, -10f, 1f);

        test.Host.RunFrames(11);

        Assert.Equal(-10f, contested.Position.Y, 4);
    }

    [Fact]
    public void KilledHandleStopsTheTweenAndAStaleHandleIsHarmless()
    {
        var test = new TestEngine(world => world.Create("A"), frameSeconds: 0.1f);
        var a = test.World.Roots[0];
        var handle = test.Engine.Tweens.Move(a, new Vector3(10f, 0f, 0f), 1f).Handle;
        test.Host.RunFrames(2);
        handle.Kill();
        var stoppedAt = a.Position.X;
        test.Host.RunFrames(2);
        Assert.Equal(stoppedAt, a.Position.X);

        var recycled = test.Engine.Tweens.Move(a, Vector3.Zero, 1f).Handle;
        // The old handle is killed again after a new tween exists on the same object; it must not
        // reach the new one.
        handle.Kill();
        Assert.True(recycled.IsActive);
    }
}
