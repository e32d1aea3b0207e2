/*
 * Checks where SceneCollector draws moving things when frames fall between physics steps. Boot
 * builds a world with a sphere, and a camera if asked, that StepMover moves on each step, and a
 * HeadlessHost that runs frames of 1/60 s. The tests run frames first, then pass a step fraction
 * to Collect and read the drawn place through DrawnX and DrawnZ or from CameraPosition. Jumps are
 * made inside a step, by StepMover or PoolReuse, or outside the steps by setting the position
 * directly.
 */
using System.Numerics;
using Swarmfall.Desktop.Rendering;
using Swarmfall.Game.Core;
using Swarmfall.Platform;
using Swarmfall.Platform.Hosting;
using Swarmfall.Platform.Scene;
using Swarmfall.Platform.Visuals;

namespace Swarmfall.Desktop.Tests.Motion;

/// <summary>
/// Physics steps at 50 Hz while frames come at 60: what is drawn sits between the last two step
/// positions by the frame's share of a step, so it moves evenly; jumps are drawn where they land.
/// </summary>
public sealed class DrawnMotionTests
{
    /// <summary>
    /// In units a second: 0.12 for a step of 0.02 s, 0.1 for a frame of 1/60 s.
    /// </summary>
    private const float Speed = 6f;

    [Fact]
    public void ABodyAtConstantSpeedIsDrawnEvenlySpacedAtSixtyFramesASecond()
    {
        var (engine, host, _) = Boot();
        var collector = new SceneCollector();
        // Lets some steps pass first, so that there are two step positions to draw between.
        host.RunFrames(10);

        var drawn = new List<float>();
        var stepped = new List<float>();
        for (var i = 0; i < 61; i++)
        {
            host.RunFrame();
            collector.Collect(engine.World, engine.Clock.Time, engine.StepFraction);
            drawn.Add(DrawnX(collector));
            // Collected again without a fraction, the same frame is drawn at its last step
            // position.
            collector.Collect(engine.World, engine.Clock.Time);
            stepped.Add(DrawnX(collector));
        }

        var (least, most) = Spacing(drawn);
        Assert.True(least > 0f, $"drawn spacing fell to {least}");
        Assert.True((most - least) / most < 0.05f, $"drawn spacing ran from {least} to {most}");
        Assert.Equal(Speed / 60f, (most + least) / 2f, 3);

        // Drawn at the stepped positions alone it judders: one step, then none.
        var (steppedLeast, steppedMost) = Spacing(stepped);
        // Fifty steps over sixty frames leave some frames without a step, a gap of 0, while the
        // others move a whole step, 0.12.
        Assert.Equal(0f, steppedLeast, 5);
        Assert.Equal(Speed * 0.02f, steppedMost, 4);
    }

    [Fact]
    public void TheCameraIsDrawnFromBetweenItsSteps()
    {
        var (engine, host, _) = Boot(withCamera: true);
        var collector = new SceneCollector();
        host.RunFrames(10);

        var xs = new List<float>();
        for (var i = 0; i < 31; i++)
        {
            host.RunFrame();
            collector.Collect(engine.World, engine.Clock.Time, engine.StepFraction);
            xs.Add(collector.CameraPosition.X);
        }

        var (least, most) = Spacing(xs);
        Assert.True((most - least) / most < 0.05f, $"camera spacing ran from {least} to {most}");
    }

    public static TheoryData<string> Jumps => ["far in one step", "taken again from its pool"];

    [Theory]
    [MemberData(nameof(Jumps))]
    public void AnObjectThatJumpedIsDrawnWhereItLandedNotOnTheWay(string how)
    {
        var (engine, host, mover) = Boot();
        var collector = new SceneCollector();
        host.RunFrames(9);
        var pool = engine.World!.Create("Pool").Add(new PoolReuse());
        var target = new Vector3(40f, 0f, -25f);
        switch (how)
        {
            case "far in one step":
                // StepMover adds one step of travel as well, so that is taken off to land exactly
                // on the target.
                mover.jump = target - mover.Entity.LocalPosition - (mover.velocity * 0.02f);
                break;
            default:
                pool.reuse = mover.Entity;
                pool.at = target;
                break;
        }

        // The first frame with it on the target: drawn on the way, it would sit near where it came from.
        Assert.True(host.RunUntil(() => mover.Entity.LocalPosition.X >= target.X - 1e-3f, 10));
        // Near a fraction of 1 the place between the steps would be the landing place anyway, and
        // the checks below would prove nothing.
        Assert.True(engine.StepFraction < 0.99f);

        collector.Collect(engine.World, engine.Clock.Time, engine.StepFraction);
        Assert.Equal(mover.Entity.LocalPosition.X, DrawnX(collector), 4);
        Assert.Equal(target.Z, DrawnZ(collector), 4);

        // The steps after that are drawn in between again.
        host.RunFrames(3);
        // Three frames are 0.05 s, two and a half steps, so both positions it is drawn between lie
        // after the jump.
        var fraction = engine.StepFraction;
        collector.Collect(engine.World, engine.Clock.Time, fraction);
        // It is drawn behind the last step by the part of a step still to come: at a fraction of
        // 0.25 that is 0.12 * 0.75 = 0.09.
        var expected = mover.Entity.LocalPosition.X - (Speed * 0.02f * (1f - fraction));
        Assert.Equal(expected, DrawnX(collector), 4);
    }

    [Fact]
    public void AnObjectMovedOutsideTheStepsIsDrawnWhereItIs()
    {
        var (engine, host, mover) = Boot();
        var collector = new SceneCollector();
        host.RunFrames(10);
        mover.Entity.LocalPosition += new Vector3(0.5f, 0f, 0f);

        // The position no longer matches the last step's, so even a fraction of 0.5 must not pull
        // it back.
        collector.Collect(engine.World, engine.Clock.Time, 0.5f);

        Assert.Equal(mover.Entity.LocalPosition.X, DrawnX(collector), 5);
    }

    private static (float Least, float Most) Spacing(List<float> xs)
    {
        var least = float.MaxValue;
        var most = float.MinValue;
        for (var i = 1; i < xs.Count; i++)
        {
            var gap = xs[i] - xs[i - 1];
            least = MathF.Min(least, gap);
            most = MathF.Max(most, gap);
        }

        return (least, most);
    }

    private static float DrawnX(SceneCollector collector)
    {
        var batch = collector.BatchOf(LookShape.Sphere);
        Assert.Equal(1, batch.Count);
        // RaylibTransform puts the translation in the fourth column: M14 is x and M34 is z.
        return batch.RaylibTransform(0).M14;
    }

    /// <summary>
    /// Render space has z the other way round, so the sign is turned back to the world's.
    /// </summary>
    private static float DrawnZ(SceneCollector collector) => -collector.BatchOf(LookShape.Sphere).RaylibTransform(0).M34;

    private static (Engine Engine, HeadlessHost Host, StepMover Mover) Boot(bool withCamera = false)
    {
        Pools.Instance = null;
        StepMover? mover = null;
        var engine = new Engine(new EngineOptions
        {
            KeepsStepPositions = true,
            Scenes =
            [
                new SceneDefinition("Motion", world =>
                {
                    var body = world.Create("Runner");
                    var look = body.CreateChild("Mesh");
                    // The look sits on a child, so its drawn place has to follow the parent; the
                    // offset is in height and leaves x and z alone.
                    look.LocalPosition = new Vector3(0f, 0.5f, 0f);
                    look.Add(new ShapeLook { Shape = LookShape.Sphere, Color = new Rgba(0.3f, 0.6f, 0.9f) });
                    mover = body.Add(new StepMover { velocity = new Vector3(Speed, 0f, 0f) });
                    if (withCamera)
                    {
                        var camera = world.Create("Camera");
                        camera.LocalPosition = new Vector3(0f, 10f, -8f);
                        camera.Add(new CameraView());
                        camera.Add(new StepMover { velocity = new Vector3(Speed, 0f, 0f) });
                    }
                }),
            ],
        });
        // Booting runs the scene's build, which sets mover; until then it is null.
        engine.Boot(0);
        return (engine, new HeadlessHost(engine, 1f / 60f), mover!);
    }
}
