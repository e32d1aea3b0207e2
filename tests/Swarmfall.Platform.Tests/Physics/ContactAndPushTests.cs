using System.Numerics;
using Swarmfall.Platform.Physics;
using Swarmfall.Platform.Scene;

namespace Swarmfall.Platform.Tests.Physics;

public class ContactAndPushTests
{
    [Fact]
    public void AnEnemySteeredIntoThePlayerEveryStepStaysInOneContact()
    {
        var h = new PhysicsHarness();
        var player = h.Spawn("player", Vector3.Zero, new Body(), new CapsuleVolume { Center = Vector3.UnitY }, h.Recorder());
        var chaser = new Chaser { Target = player, Speed = 4f };
        var enemy = h.Spawn("enemy", new Vector3(3f, 0f, 1f), new Body(), new CapsuleVolume { Center = Vector3.UnitY }, chaser, h.Recorder());

        var lines = h.Step(400);

        Assert.Equal(["player contact enemy", "enemy contact player"], lines);
        Assert.True(h.Engine.Physics.AreTouching(player.Require<CapsuleVolume>(), enemy.Require<CapsuleVolume>()));
        var apart = Vector3.Distance(player.Position, enemy.Position);
        Assert.InRange(apart, 0.999f, 1f + PhysicsWorld.ContactMargin);

        // Backing off beyond the margin ends the contact; coming back makes a new one.
        chaser.Speed = -4f;
        Assert.Empty(h.Step(5));
        chaser.Speed = 4f;
        Assert.Equal(["player contact enemy", "enemy contact player"], h.Step(20));
    }

    [Theory]
    [InlineData(0.04f, true, true)]
    [InlineData(0.06f, true, false)]
    [InlineData(-0.2f, false, false)]
    public void SolidVolumesAreInContactWithinTheMarginWhenOneHasABody(float gap, bool withBody, bool contact)
    {
        var h = new PhysicsHarness();
        h.Spawn("wall", Vector3.Zero, new BoxVolume(), h.Recorder());
        var ball = h.Spawn("ball", new Vector3(1f + gap, 0f, 0f), new SphereVolume(), h.Recorder());
        if (withBody)
        {
            ball.Add(new Body { IsKinematic = true });
        }

        Assert.Equal(contact ? ["wall contact ball", "ball contact wall"] : [], h.Step());
    }

    [Theory]
    [InlineData(1f, 1f)]
    [InlineData(1f, 3f)]
    [InlineData(4f, 1f)]
    public void OverlappingBodiesArePushedApartInProportionToTheirMasses(float massA, float massB)
    {
        var h = new PhysicsHarness();
        var a = h.Spawn("a", Vector3.Zero, new Body { Mass = massA }, new SphereVolume());
        var b = h.Spawn("b", new Vector3(0.7f, 0f, 0f), new Body { Mass = massB }, new SphereVolume());
        var overlap = 0.3f;

        // A push moves a body at most MaxStepPush a step, and both sides of a pair are cut alike.
        h.Step();
        Assert.True(-a.Position.X <= PushSolver.MaxStepPush + 1e-5f && b.Position.X - 0.7f <= PushSolver.MaxStepPush + 1e-5f);
        Assert.Equal(massB / massA, -a.Position.X / (b.Position.X - 0.7f), 3);

        h.Step(2);

        Assert.Equal(-overlap * massB / (massA + massB), a.Position.X, 4);
        Assert.Equal(0.7f + (overlap * massA / (massA + massB)), b.Position.X, 4);
        Assert.Equal(1f, b.Position.X - a.Position.X, 4);
    }

    [Theory]
    [InlineData("kinematic body")]
    [InlineData("no body")]
    [InlineData("disabled body")]
    public void FixedObstaclesDoNotMoveAndTheBodyTakesTheWholePush(string obstacleKind)
    {
        var h = new PhysicsHarness();
        var obstacle = h.Spawn("obstacle", Vector3.Zero, new SphereVolume());
        if (obstacleKind != "no body")
        {
            var body = obstacle.Add(new Body { IsKinematic = obstacleKind == "kinematic body" });
            body.Enabled = obstacleKind != "disabled body";
        }

        var mover = h.Spawn("mover", new Vector3(0.6f, 0f, 0.8f * 0.5f), new Body(), new SphereVolume());
        var before = mover.Position;

        // An overlap of 0.28, deeper than one step's push: it comes apart over two steps.
        h.Step(3);

        Assert.Equal(Vector3.Zero, obstacle.Position);
        Assert.Equal(1f, mover.Position.Length(), 4);
        AssertNear(Vector3.Normalize(before), Vector3.Normalize(mover.Position));
    }

    [Theory]
    [InlineData("trigger")]
    [InlineData("layers that do not meet")]
    [InlineData("same body")]
    public void SomeOverlapsNeverPush(string why)
    {
        var h = new PhysicsHarness();
        var a = h.Spawn("a", Vector3.Zero, new Body(), new SphereVolume { Layer = 1 });
        var b = why == "same body"
            ? h.SpawnUnder(a, "b", new Vector3(0.5f, 0f, 0f), new SphereVolume { Layer = 1 })
            : h.Spawn("b", new Vector3(0.5f, 0f, 0f), new Body(), new SphereVolume { Layer = 2, IsTrigger = why == "trigger" });
        h.Engine.Physics.Layers.Set(1, 2, why != "layers that do not meet");

        h.Step(3);

        Assert.Equal(Vector3.Zero, a.Position);
        Assert.Equal(new Vector3(0.5f, 0f, 0f), b.Position);
    }

    [Fact]
    public void PushesStayOnTheHorizontalPlane()
    {
        var h = new PhysicsHarness();
        h.Spawn("floor", new Vector3(0f, -0.5f, 0f), new BoxVolume { Size = new Vector3(200f, 1f, 200f) });
        var standing = h.Spawn("standing", new Vector3(3f, 0f, 3f),
            new Body { Constraints = BodyConstraints.None }, new CapsuleVolume { Center = new Vector3(0f, 0.95f, 0f) });
        var low = h.Spawn("low", Vector3.Zero, new Body(), new SphereVolume());
        var high = h.Spawn("high", new Vector3(0.5f, 0.4f, 0f), new Body { Constraints = BodyConstraints.None }, new SphereVolume());

        h.Step();

        // Sunk 0.05 into the floor, pushed straight up by the smallest move: nothing horizontal, no lift.
        Assert.Equal(new Vector3(3f, 0f, 3f), standing.Position);
        Assert.Equal(0f, low.Position.Y);
        Assert.Equal(0.4f, high.Position.Y);
        Assert.True(high.Position.X - low.Position.X > 0.5f);
        Assert.Equal(0f, low.Position.Z);
    }

    [Fact]
    public void BodiesMoveByVelocityExceptAlongFrozenAxes()
    {
        var h = new PhysicsHarness();
        var velocity = new Vector3(1f, 2f, 3f);
        var free = h.Spawn("free", Vector3.Zero, new Body { Velocity = velocity, Constraints = BodyConstraints.FreezeRotation });
        var flat = h.Spawn("flat", Vector3.Zero, new Body { Velocity = velocity });
        var pinned = h.Spawn("pinned", Vector3.Zero, new Body { Velocity = velocity, Constraints = BodyConstraints.FreezePositionX | BodyConstraints.FreezePositionZ });
        var off = h.Spawn("off", Vector3.Zero, new Body { Velocity = velocity });
        off.SetActive(false);

        h.Step(10);

        AssertNear(velocity * 0.2f, free.Position);
        AssertNear(new Vector3(0.2f, 0f, 0.6f), flat.Position);
        AssertNear(new Vector3(0f, 0.4f, 0f), pinned.Position);
        Assert.Equal(Vector3.Zero, off.Position);
    }

    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");

    private sealed class Chaser : Behaviour
    {
        public required Entity Target { get; init; }

        public float Speed { get; set; }

        protected internal override void OnPhysicsStep()
        {
            var towards = Target.Position - Entity.Position;
            towards.Y = 0f;
            Entity.Require<Body>().Velocity = Vector3.Normalize(towards) * Speed;
        }
    }
}
