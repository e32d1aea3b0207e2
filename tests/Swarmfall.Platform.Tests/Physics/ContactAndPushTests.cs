/*
 * Checks how solid volumes touch and how bodies are pushed apart, from single pairs up to a crowd
 * of 200. Each test spawns entities in a PhysicsHarness, advances it by fixed steps of 0.02 s and
 * looks at positions or at the contact lines that Step returns. Steered and Chaser set a body's
 * velocity anew on every step, so the solver has to hold bodies apart against a constant drive.
 * The spheres and capsules used here have a radius of 0.5, which makes 1 the touching distance
 * between two of them.
 */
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

        // The gap closes after about 27 steps, and the enemy then presses on for the rest of the
        // 400. Just one line for each side shows that the contact never broke and began again.
        var lines = h.Step(400);

        Assert.Equal(["player contact enemy", "enemy contact player"], lines);
        Assert.True(h.Engine.Physics.AreTouching(player.Require<CapsuleVolume>(), enemy.Require<CapsuleVolume>()));
        var apart = Vector3.Distance(player.Position, enemy.Position);
        Assert.InRange(apart, 0.999f, 1f + PhysicsWorld.ContactMargin);

        // Backing off beyond the margin ends the contact; coming back makes a new one.
        chaser.Speed = -4f;
        // Five steps at 4 units a second open a gap of about 0.4, well past the margin. The end of
        // a contact writes no line.
        Assert.Empty(h.Step(5));
        chaser.Speed = 4f;
        Assert.Equal(["player contact enemy", "enemy contact player"], h.Step(20));
    }

    /// <summary>
    /// The gap is measured between surfaces: half the box and the sphere's radius add up to 1. The
    /// last case overlaps by 0.2 and still makes no contact, since neither side has a body.
    /// </summary>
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
            // Being kinematic, the body allows the contact without being pushed, so the gap stays
            // as given.
            ball.Add(new Body { IsKinematic = true });
        }

        Assert.Equal(contact ? ["wall contact ball", "ball contact wall"] : [], h.Step());
    }

    [Theory]
    [InlineData(1f, 1f)]
    [InlineData(1f, 3f)]
    [InlineData(4f, 1f)]
    public void OverlappingBodiesArePartedInProportionToTheirMassesALittleAStep(float massA, float massB)
    {
        var h = new PhysicsHarness();
        var a = h.Spawn("a", Vector3.Zero, new Body { Mass = massA }, new SphereVolume());
        var b = h.Spawn("b", new Vector3(0.7f, 0f, 0f), new Body { Mass = massB }, new SphereVolume());

        // A step takes out a share of the overlap, never more than the correction cap, split by mass.
        h.Step();
        // The distance gained between the two, counted from their starting gap of 0.7.
        var parted = b.Position.X - 0.7f - a.Position.X;
        Assert.InRange(parted, 0.01f, ContactSolver.MaxCorrection + 1e-5f);
        // Each body moves in inverse proportion to its mass: with masses 1 and 3, the first goes
        // three times as far as the second.
        Assert.Equal(massB / massA, -a.Position.X / (b.Position.X - 0.7f), 3);

        h.Step(60);

        // Parted to touching, within the slop the solver leaves, each having moved by the other's share.
        var apart = b.Position.X - a.Position.X;
        Assert.InRange(apart, 1f - ContactSolver.Slop - 1e-4f, 1f);
        Assert.Equal(massB / massA, -a.Position.X / (b.Position.X - 0.7f), 3);
    }

    [Theory]
    [InlineData(1f, 3f)]
    [InlineData(2f, 2f)]
    public void TwoBodiesSteeredHeadOnMeetAtTouchingDistanceAndMoveOnWithTheirSharedMomentum(float massA, float massB)
    {
        var h = new PhysicsHarness();
        // Steered restores the full 4 units a second before every step, so the shared motion has
        // to be worked out anew each time.
        var a = h.Spawn("a", new Vector3(-3f, 0f, 0f), new Body { Mass = massA }, new SphereVolume(), new Steered { Velocity = new Vector3(4f, 0f, 0f) });
        var b = h.Spawn("b", new Vector3(3f, 0f, 0f), new Body { Mass = massB }, new SphereVolume(), new Steered { Velocity = new Vector3(-4f, 0f, 0f) });

        // They meet after 0.625 s; give them a few steps more.
        h.Step(40);
        var before = (a.Position.X + b.Position.X) / 2f;
        h.Step(10);

        // Held at touching distance with nothing of the one in the other, drifting together as one body would.
        Assert.InRange(b.Position.X - a.Position.X, 1f - ContactSolver.Slop, 1f + 1e-4f);
        // Momentum over total mass: masses 1 and 3 give (4 - 12) / 4 = -2 units a second, or -0.4
        // units over the ten steps. Equal masses stand still.
        var shared = ((massA * 4f) - (massB * 4f)) / (massA + massB);
        Assert.Equal(shared * 10 * 0.02f, ((a.Position.X + b.Position.X) / 2f) - before, 3);
    }

    [Fact]
    public void ALineDrivenAgainstAFixedWallRestsAtTouchingDistanceAndNoneTunnels()
    {
        var h = new PhysicsHarness();
        // Centred at -0.5 and 1 wide, so the face that the line meets lies at x = 0.
        h.Spawn("wall", new Vector3(-0.5f, 0f, 0f), new BoxVolume { Size = new Vector3(1f, 2f, 20f) });
        var line = Enumerable.Range(0, 12)
            .Select(i => h.Spawn($"b{i}", new Vector3(2f + (i * 1.3f), 0f, 0f), new Body(), new SphereVolume(), new Steered { Velocity = new Vector3(-4f, 0f, 0f) }))
            .ToList();

        // The last body starts at 16.3 and rests near 11.5. That takes about 60 steps at 0.08 a
        // step, and the rest of the time presses the line together.
        h.Step(400);

        // Body i rests with its centre at 0.5 + i: the wall's face at 0, each touching the next.
        for (var i = 0; i < line.Count; i++)
        {
            // Between body i and the wall lie i + 1 contacts, each of which may give by a little,
            // so the lower bound loosens along the line.
            Assert.InRange(line[i].Position.X, 0.5f + i - ((i + 1) * ContactSolver.Slop * 2f), 0.5f + i + 1e-3f);
            Assert.Equal(0f, line[i].Position.Z, 4);
        }
    }

    [Fact]
    public void ARingChasingAPinnedBodySettlesNearHexagonalPackingWithLittleOverlap()
    {
        var h = new PhysicsHarness();
        var centre = h.Spawn("centre", Vector3.Zero, new Body { IsKinematic = true }, new SphereVolume());
        const int Count = 200;
        var crowd = new List<Entity>();
        for (var i = 0; i < Count; i++)
        {
            // Each body is set about 137.5 degrees on from the one before and 0.08 further out,
            // which spreads the crowd over distances from 8 to 23.92.
            var angle = i * 2.399963f;
            var distance = 8f + (0.08f * i);
            crowd.Add(h.Spawn($"e{i}", new Vector3(MathF.Cos(angle) * distance, 0f, MathF.Sin(angle) * distance), new Body(), new SphereVolume(), new Chaser { Target = centre, Speed = 3.5f }));
        }

        // At 3.5 units a second, 30 s is far more than the way in, so the crowd has time to settle
        // while still pushing inwards.
        h.Step(1500);

        var (meanDepth, deepest) = Overlaps(crowd, 0.5f);
        var radius = crowd.Max(e => e.Position.Length());

        // Discs of radius 0.5 packed hexagonally fill a circle of r·√(N·2√3/π) around the centre's own.
        var hexagonal = 0.5f * MathF.Sqrt((Count + 1) * 2f * MathF.Sqrt(3f) / MathF.PI);
        Assert.True(meanDepth <= 0.03f, $"mean overlap {meanDepth}");
        Assert.True(deepest <= 0.1f, $"deepest overlap {deepest}");
        // For 201 discs, the centre one included, the ideal radius is about 7.44, so the outermost
        // centre must lie between about 7.07 and 8.19.
        Assert.InRange(radius, hexagonal * 0.95f, hexagonal * 1.1f);
    }

    /// <summary>Mean and deepest overlap of the touching pairs among discs of one radius.</summary>
    private static (float Mean, float Deepest) Overlaps(List<Entity> discs, float radius)
    {
        var sum = 0f;
        var count = 0;
        var deepest = 0f;
        for (var i = 0; i < discs.Count; i++)
        {
            // Starting after i visits each pair once and never compares a disc with itself.
            for (var j = i + 1; j < discs.Count; j++)
            {
                var depth = (2f * radius) - Vector3.Distance(discs[i].Position, discs[j].Position);
                // Pairs that are apart or only just touch are left out, so distant pairs cannot
                // dilute the mean.
                if (depth > 0f)
                {
                    sum += depth;
                    count++;
                    deepest = MathF.Max(deepest, depth);
                }
            }
        }

        // With no overlapping pair the mean is 0 rather than the NaN of 0 / 0.
        return (count == 0 ? 0f : sum / count, deepest);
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
            // A disabled body must act like none at all, leaving the volume as a fixed obstacle.
            body.Enabled = obstacleKind != "disabled body";
        }

        var mover = h.Spawn("mover", new Vector3(0.6f, 0f, 0.8f * 0.5f), new Body(), new SphereVolume());
        var before = mover.Position;

        // An overlap of 0.28, far deeper than one step's correction: it comes apart over a few steps.
        h.Step(40);

        Assert.Equal(Vector3.Zero, obstacle.Position);
        Assert.InRange(mover.Position.Length(), 1f - ContactSolver.Slop - 1e-4f, 1f + 1e-4f);
        // The push runs along the line between the centres, so the mover leaves in the direction
        // it stood in.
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
        // In the "same body" case the second volume sits on a child without a body of its own and
        // so belongs to a's body.
        var b = why == "same body"
            ? h.SpawnUnder(a, "b", new Vector3(0.5f, 0f, 0f), new SphereVolume { Layer = 1 })
            : h.Spawn("b", new Vector3(0.5f, 0f, 0f), new Body(), new SphereVolume { Layer = 2, IsTrigger = why == "trigger" });
        // Layers 1 and 2 meet in every case but the one that tests this, so each case has a single
        // reason for not pushing.
        h.Engine.Physics.Layers.Set(1, 2, why != "layers that do not meet");

        h.Step(3);

        // Compared exactly, because even the smallest correction would count as a push.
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
        // With no constraints this body is free to rise, so its unchanged height of 0.4 shows that
        // the push itself is kept flat. The body below it has the default constraints, which
        // freeze the vertical axis.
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
        // None of the four has a volume, so they can share a starting point without pushing one
        // another.
        var free = h.Spawn("free", Vector3.Zero, new Body { Velocity = velocity, Constraints = BodyConstraints.FreezeRotation });
        var flat = h.Spawn("flat", Vector3.Zero, new Body { Velocity = velocity });
        // Naming constraints replaces the default ones, so this body moves vertically, which the
        // one with default constraints does not.
        var pinned = h.Spawn("pinned", Vector3.Zero, new Body { Velocity = velocity, Constraints = BodyConstraints.FreezePositionX | BodyConstraints.FreezePositionZ });
        var off = h.Spawn("off", Vector3.Zero, new Body { Velocity = velocity });
        off.SetActive(false);

        h.Step(10);

        // Ten steps of 0.02 s make 0.2 s, so the free body ends at (0.2, 0.4, 0.6).
        AssertNear(velocity * 0.2f, free.Position);
        AssertNear(new Vector3(0.2f, 0f, 0.6f), flat.Position);
        AssertNear(new Vector3(0f, 0.4f, 0f), pinned.Position);
        Assert.Equal(Vector3.Zero, off.Position);
    }

    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");

    /// <summary>Sets its body's velocity every step, as the game's movers do.</summary>
    private sealed class Steered : Behaviour
    {
        public Vector3 Velocity { get; init; }

        protected internal override void OnPhysicsStep() => Entity.Require<Body>().Velocity = Velocity;
    }

    /// <summary>
    /// Steers its body straight at the target, or away from it when Speed is negative, reading the
    /// target's position anew on each step.
    /// </summary>
    private sealed class Chaser : Behaviour
    {
        public required Entity Target { get; init; }

        public float Speed { get; set; }

        protected internal override void OnPhysicsStep()
        {
            var towards = Target.Position - Entity.Position;
            // Dropping the height keeps the drive horizontal. The two must not share the same x
            // and z, because normalizing a zero vector gives NaN.
            towards.Y = 0f;
            Entity.Require<Body>().Velocity = Vector3.Normalize(towards) * Speed;
        }
    }
}
