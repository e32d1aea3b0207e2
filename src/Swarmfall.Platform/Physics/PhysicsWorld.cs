using System.Numerics;
using Swarmfall.Platform.Scene;
using Swarmfall.Platform.Time;

namespace Swarmfall.Platform.Physics;

/// <summary>
/// Bodies and volumes of the loaded scene. One step, after the physics-step hooks:
/// <list type="number">
/// <item>every enabled body on an active object is read: its velocity, mass and frozen axes;</item>
/// <item>every volume's shape is read where its object stands now (set positions included), before the bodies move;</item>
/// <item>the broad phase lists nearby pairs whose layers meet, once: its boxes are grown by the contact
/// margin and, for volumes on bodies, by the farthest the body can move in the step;</item>
/// <item>solid pairs with a pushable body become contacts that hold the bodies apart at the velocity
/// level (<see cref="ContactSolver"/>), and every body moves by its solved velocity (frozen axes stay),
/// its volumes' shapes with it;</item>
/// <item>the listed pairs that touch are compared with the last step's and the events delivered in pair
/// order, each to both sides (<see cref="VolumeEventDelivery"/> says what a handler can and cannot stop).</item>
/// </list>
/// Volumes on the same object or the same body never meet. Nothing here allocates once the arrays
/// have grown to the scene's size.
/// </summary>
public sealed class PhysicsWorld
{
    /// <summary>Solid volumes this close (or closer) are in contact.</summary>
    public const float ContactMargin = 0.05f;

    /// <summary>A rounding's worth added to every moving volume's broad-phase box.</summary>
    private const float Rounding = 1e-3f;

    private readonly UniformGrid grid = new();
    private readonly PairTracker tracker = new();
    private readonly ReusableBuffer<SlotPair> candidates = new(1024);
    private readonly ContactSolver solver = new();
    private Volume[] volumes = new Volume[64];
    private WorldShape[] shapes = new WorldShape[64];
    private UprightRound[] rounds = new UprightRound[64];
    private Bounds[] bounds = new Bounds[64];
    private int[] layers = new int[64];
    private int[] serials = new int[64];

    // Read beside each volume's shape, so the pair loops need not visit the volumes.
    private VolumeFlags[] flags = new VolumeFlags[64];
    private int[] pushBodies = new int[64];
    private Entity[] owners = new Entity[64];
    private Body?[] attached = new Body?[64];
    private Body[] bodies = new Body[64];

    /// <summary>Per body, where the step moves it (set by <see cref="MoveBodies"/>).</summary>
    private Vector3[] moves = new Vector3[64];
    private int volumeCount;
    private int bodyCount;
    private int lastSerial;

    public LayerMatrix Layers { get; } = new();

    /// <summary>When set, each step books the time of its parts here.</summary>
    internal StepTimings? Timings { get; set; }

    /// <summary>Volumes taking part: enabled on active objects.</summary>
    public int VolumeCount => volumeCount;

    public int BodyCount => bodyCount;

    /// <summary>
    /// Fills <paramref name="results"/> (cleared first) with the enabled volumes, triggers included,
    /// whose layer is in <paramref name="layerMask"/> and that overlap the sphere where they stand now.
    /// </summary>
    public int OverlapSphere(Vector3 centre, float radius, int layerMask, List<Volume> results)
    {
        ArgumentNullException.ThrowIfNull(results);
        results.Clear();
        var probe = WorldShape.Round(centre, centre, radius);
        for (var i = 0; i < volumeCount; i++)
        {
            var volume = volumes[i];
            if ((layerMask & (1 << volume.Layer)) == 0 || !volume.IsActiveAndEnabled)
            {
                continue;
            }

            var shape = volume.ComputeShape();
            if (NarrowPhase.Separation(probe, shape, out _) <= 0f)
            {
                results.Add(volume);
            }
        }

        return results.Count;
    }

    /// <summary>True when the two volumes ended the latest step overlapping (triggers) or in contact.</summary>
    public bool AreTouching(Volume a, Volume b)
    {
        foreach (var pair in tracker.Touching)
        {
            if ((pair.A == a && pair.B == b) || (pair.A == b && pair.B == a))
            {
                return pair.IsLive;
            }
        }

        return false;
    }

    internal void Add(Volume volume)
    {
        if (volume.Slot >= 0)
        {
            return;
        }

        EnsureVolumeCapacity(volumeCount + 1);
        volume.Serial = ++lastSerial;
        volume.AttachedBody = volume.Entity.GetInParents<Body>();
        volume.Slot = volumeCount;
        volumes[volumeCount++] = volume;
    }

    internal void Remove(Volume volume)
    {
        var slot = volume.Slot;
        if (slot < 0)
        {
            return;
        }

        var last = volumes[--volumeCount];
        volumes[slot] = last;
        last.Slot = slot;
        volumes[volumeCount] = null!;

        // The step's copies past the end are never read again, but would keep a finished scene alive.
        owners[volumeCount] = null!;
        attached[volumeCount] = null;
        volume.Slot = -1;
        volume.Serial = 0;
    }

    internal void Add(Body body)
    {
        if (body.Slot >= 0)
        {
            return;
        }

        if (bodyCount == bodies.Length)
        {
            Array.Resize(ref bodies, bodies.Length * 2);
        }

        body.Slot = bodyCount;
        bodies[bodyCount++] = body;

        // Volumes enabled before this body was added move with it from now on.
        AttachVolumesBelow(body.Entity);
    }

    internal void Remove(Body body)
    {
        var slot = body.Slot;
        if (slot < 0)
        {
            return;
        }

        var last = bodies[--bodyCount];
        bodies[slot] = last;
        last.Slot = slot;
        bodies[bodyCount] = null!;
        body.Slot = -1;
    }

    /// <summary>Contacts, moves and volume events of one 0.02 s step.</summary>
    internal void Step()
    {
        var timings = Timings;
        timings?.Begin();
        ReadBodies();
        timings?.End(StepPhase.Integrate);
        ReadShapes();
        timings?.End(StepPhase.ReadShapes);
        candidates.Clear();
        grid.FindPairs(bounds.AsSpan(0, volumeCount), layers.AsSpan(0, volumeCount), Layers, candidates);
        timings?.End(StepPhase.BroadPhase);
        SolveContacts();
        timings?.End(StepPhase.Pushes);
        MoveBodies();
        timings?.End(StepPhase.MovePushed);
        CollectTouchingPairs();
        timings?.End(StepPhase.TouchingTests);
        tracker.Compare();
        timings?.End(StepPhase.Compare);
        try
        {
            VolumeEventDelivery.Deliver(tracker);
        }
        finally
        {
            tracker.EndDelivery();
        }

        timings?.End(StepPhase.Delivery);
        if (timings is not null)
        {
            timings.Candidates += candidates.Count;
            timings.PushPairs += solver.ContactCount;
            timings.Touching += tracker.Touching.Length;
        }
    }

    internal void Clear()
    {
        for (var i = 0; i < volumeCount; i++)
        {
            volumes[i].Slot = -1;
            volumes[i].Serial = 0;
        }

        for (var i = 0; i < bodyCount; i++)
        {
            bodies[i].Slot = -1;
        }

        Array.Clear(volumes, 0, volumeCount);
        Array.Clear(owners, 0, volumeCount);
        Array.Clear(attached, 0, volumeCount);
        Array.Clear(bodies, 0, bodyCount);
        volumeCount = 0;
        bodyCount = 0;
        candidates.Clear();
        tracker.Clear();
        solver.Clear();
    }

    private void ReadBodies()
    {
        solver.Reserve(bodyCount);
        if (moves.Length < bodyCount)
        {
            Array.Resize(ref moves, Math.Max(bodyCount, moves.Length * 2));
        }

        for (var i = 0; i < bodyCount; i++)
        {
            solver.ReadBody(i, bodies[i], bodies[i].IsActiveAndEnabled);
        }
    }

    private void ReadShapes()
    {
        for (var i = 0; i < volumeCount; i++)
        {
            var volume = volumes[i];
            var body = volume.AttachedBody;
            var live = body is { Slot: >= 0 };
            var pushable = live && !body!.IsKinematic;
            var shape = volume.ComputeShape();
            var upright = UprightRound.TryRead(shape, out rounds[i]);
            shapes[i] = shape;

            // Grown so that the pairs listed now hold every pair that touches once the bodies have moved.
            var growth = volume.IsTrigger ? 0f : ContactMargin * 0.5f;
            if (live)
            {
                growth += Rounding + VerticalReach(body!) + solver.OwnReach(body!.Slot) + (pushable ? ContactSolver.MaxStepPush : 0f);
            }

            bounds[i] = shape.ComputeBounds().Inflated(growth);
            layers[i] = volume.Layer;
            serials[i] = volume.Serial;
            flags[i] = (volume.IsTrigger ? VolumeFlags.Trigger : VolumeFlags.None)
                | (live ? VolumeFlags.OnLiveBody : VolumeFlags.None) | (pushable ? VolumeFlags.Pushable : VolumeFlags.None)
                | (upright ? VolumeFlags.Upright : VolumeFlags.None);
            pushBodies[i] = live ? body!.Slot : -1;
            owners[i] = volume.Entity;
            attached[i] = body;
        }
    }

    /// <summary>
    /// Makes a contact of every listed pair of solid volumes of which at least one is on a pushable
    /// body, and solves them (<see cref="ContactSolver"/>).
    /// </summary>
    private void SolveContacts()
    {
        solver.BeginStep();
        var flagOf = flags.AsSpan(0, volumeCount);
        foreach (var pair in candidates.Span)
        {
            var a = flagOf[pair.A];
            var b = flagOf[pair.B];
            if (((a | b) & VolumeFlags.Trigger) != 0 || ((a | b) & VolumeFlags.Pushable) == 0 || SharesOwner(pair))
            {
                continue;
            }

            Vector2 normal;
            float gap;
            if ((a & b & VolumeFlags.Upright) != 0)
            {
                ref readonly var ra = ref rounds[pair.A];
                ref readonly var rb = ref rounds[pair.B];
                var squared = UprightRound.CoreDistanceSquared(ra, rb, 0f, 0f, out var dx, out var dz);
                var planarSquared = (dx * dx) + (dz * dz);
                var planar = MathF.Sqrt(planarSquared);

                // Height spans that overlap (the usual case) leave the cores' distance on the plane.
                gap = (squared == planarSquared ? planar : MathF.Sqrt(squared)) - ra.Radius - rb.Radius;
                normal = planar > NarrowPhase.Epsilon ? new Vector2(dx, dz) / planar : Vector2.UnitX;
            }
            else
            {
                gap = NarrowPhase.Separation(shapes[pair.A], shapes[pair.B], out var normal3);
                var flat = new Vector2(normal3.X, normal3.Z);
                var length = flat.Length();

                // A pair that meets straight up or down (a body on the floor) is not pushed: pushes stay on the plane.
                if (length < 1e-3f)
                {
                    continue;
                }

                normal = flat / length;
            }

            var key = ((long)Math.Min(serials[pair.A], serials[pair.B]) << 32) | (uint)Math.Max(serials[pair.A], serials[pair.B]);
            var first = serials[pair.A] < serials[pair.B];
            solver.Add(key, first ? pushBodies[pair.A] : pushBodies[pair.B], first ? pushBodies[pair.B] : pushBodies[pair.A], first ? normal : -normal, gap);
        }

        solver.Solve();
    }

    /// <summary>Moves every body by its solved velocity, and its volumes' shapes with it (shapes are not read again).</summary>
    private void MoveBodies()
    {
        for (var i = 0; i < bodyCount; i++)
        {
            var body = bodies[i];
            if (!body.IsActiveAndEnabled)
            {
                moves[i] = Vector3.Zero;
                continue;
            }

            var plane = solver.MoveOf(i);
            var own = body.Constrain(body.Velocity * GameClock.StepSeconds);
            var move = new Vector3(plane.X, own.Y, plane.Y);
            moves[i] = move;
            if (move != Vector3.Zero)
            {
                body.Entity.Position += move;
            }
        }

        for (var i = 0; i < volumeCount; i++)
        {
            var body = pushBodies[i];
            if (body < 0)
            {
                continue;
            }

            var move = moves[body];
            if (move == Vector3.Zero)
            {
                continue;
            }

            // In place: a shape is large, and copying it out and back costs more than the move.
            ref var shape = ref shapes[i];
            shape.Center += move;
            shape.P0 += move;
            shape.P1 += move;
            rounds[i].X += move.X;
            rounds[i].Z += move.Z;
            rounds[i].Bottom += move.Y;
            rounds[i].Top += move.Y;
        }
    }

    /// <summary>How far a body's own velocity moves it up or down in a step.</summary>
    private static float VerticalReach(Body body) => MathF.Abs(body.Constrain(body.Velocity).Y) * GameClock.StepSeconds;

    private void CollectTouchingPairs()
    {
        var flagOf = flags.AsSpan(0, volumeCount);
        foreach (var pair in candidates.Span)
        {
            var either = flagOf[pair.A] | flagOf[pair.B];
            PairKind kind;
            float reach;
            if ((either & VolumeFlags.Trigger) != 0)
            {
                kind = PairKind.Trigger;
                reach = 0f;
            }
            else if ((either & VolumeFlags.OnLiveBody) != 0)
            {
                kind = PairKind.Contact;
                reach = ContactMargin;
            }
            else
            {
                continue;
            }

            if (SharesOwner(pair))
            {
                continue;
            }

            var separation = (flagOf[pair.A] & flagOf[pair.B] & VolumeFlags.Upright) != 0
                ? UprightRound.Separation(rounds[pair.A], rounds[pair.B])
                : NarrowPhase.Separation(shapes[pair.A], shapes[pair.B], out _);
            if (kind == PairKind.Contact)
            {
                Timings?.NoteSeparation(separation);
            }

            if (separation <= reach)
            {
                tracker.Add(new PairRecord(volumes[pair.A], serials[pair.A], volumes[pair.B], serials[pair.B], kind));
            }
        }
    }

    /// <summary>Volumes on the same object or the same body never meet.</summary>
    private bool SharesOwner(SlotPair pair) =>
        owners[pair.A] == owners[pair.B] || (attached[pair.A] is { } body && body == attached[pair.B]);

    private static void AttachVolumesBelow(Entity entity)
    {
        var components = entity.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is Volume { Slot: >= 0 } volume)
            {
                volume.AttachedBody = entity.GetInParents<Body>();
            }
        }

        var children = entity.Children;
        for (var i = 0; i < children.Count; i++)
        {
            AttachVolumesBelow(children[i]);
        }
    }

    private void EnsureVolumeCapacity(int count)
    {
        if (volumes.Length >= count)
        {
            return;
        }

        var size = volumes.Length * 2;
        Array.Resize(ref volumes, size);
        Array.Resize(ref shapes, size);
        Array.Resize(ref rounds, size);
        Array.Resize(ref bounds, size);
        Array.Resize(ref layers, size);
        Array.Resize(ref serials, size);
        Array.Resize(ref flags, size);
        Array.Resize(ref pushBodies, size);
        Array.Resize(ref owners, size);
        Array.Resize(ref attached, size);
    }
}
