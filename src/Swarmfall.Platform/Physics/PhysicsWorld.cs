using System.Numerics;
using Swarmfall.Platform.Scene;
using Swarmfall.Platform.Time;

namespace Swarmfall.Platform.Physics;

/// <summary>
/// Bodies and volumes of the loaded scene. One step, after the physics-step hooks:
/// <list type="number">
/// <item>every enabled body on an active object moves by velocity × 0.02 (frozen axes stay);</item>
/// <item>every volume's shape is read where its object stands now (moved bodies, set positions);</item>
/// <item>the broad phase lists nearby pairs whose layers meet; overlapping solid volumes of bodies are
/// pushed apart on the horizontal plane, and if anything moved the pairs are listed again;</item>
/// <item>the pairs that touch are compared with the last step's and the events delivered in pair order.</item>
/// </list>
/// Volumes on the same object or the same body never meet. Nothing here allocates once the arrays
/// have grown to the scene's size.
/// </summary>
public sealed class PhysicsWorld
{
    /// <summary>Solid volumes this close (or closer) are in contact.</summary>
    public const float ContactMargin = 0.05f;

    /// <summary>
    /// Broad-phase boxes are grown by half the margin plus this, so the pairs listed before the pushes
    /// still hold every pair in contact after them as long as no body was pushed farther; after a
    /// longer push the pairs are listed again.
    /// </summary>
    internal const float PushSlack = 0.025f;

    /// <summary>
    /// Passes over the overlapping pairs per step. A second pass cut the crowd's broken and re-made
    /// contacts by a further quarter but cost more than it saved.
    /// </summary>
    internal const int PushPasses = 1;

    private readonly UniformGrid grid = new();
    private readonly PairTracker tracker = new();
    private readonly ReusableBuffer<SlotPair> candidates = new(1024);
    private readonly ReusableBuffer<SlotPair> pushPairs = new(1024);
    private readonly PushSolver pushes = new();
    private Volume[] volumes = new Volume[64];
    private WorldShape[] shapes = new WorldShape[64];
    private Bounds[] bounds = new Bounds[64];
    private int[] layers = new int[64];

    // Read beside each volume's shape, so the pair loops need not visit the volumes.
    private VolumeFlags[] flags = new VolumeFlags[64];
    private int[] pushBodies = new int[64];
    private Entity[] owners = new Entity[64];
    private Body?[] attached = new Body?[64];
    private Body[] bodies = new Body[64];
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

    /// <summary>Integration, pushes and volume events of one 0.02 s step.</summary>
    internal void Step()
    {
        var timings = Timings;
        timings?.Begin();
        Integrate();
        timings?.End(StepPhase.Integrate);
        ReadShapes(onlyPushed: false);
        timings?.End(StepPhase.ReadShapes);
        FindCandidates();
        timings?.End(StepPhase.BroadPhase);
        var longestPush = ResolvePushes();
        timings?.End(StepPhase.Pushes);
        if (pushes.Pushed.Length > 0)
        {
            ReadShapes(onlyPushed: true);
        }

        timings?.End(StepPhase.ReadPushed);

        // The pairs listed before the pushes hold every pair in contact after them unless a body
        // was pushed farther than the boxes' extra growth.
        if (longestPush > PushSlack)
        {
            FindCandidates();
        }

        timings?.End(StepPhase.SecondBroadPhase);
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
            timings.PushPairs += pushPairs.Count;
            timings.Touching += tracker.Touching.Length;
            timings.SecondBroadPhases += longestPush > PushSlack ? 1 : 0;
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
    }

    private void Integrate()
    {
        pushes.Reserve(bodyCount);
        for (var i = 0; i < bodyCount; i++)
        {
            var body = bodies[i];
            pushes.ReadBody(i, body);
            if (!body.IsActiveAndEnabled)
            {
                continue;
            }

            var move = body.Constrain(body.Velocity * GameClock.StepSeconds);
            if (move != Vector3.Zero)
            {
                body.Entity.Position += move;
            }
        }
    }

    private void ReadShapes(bool onlyPushed)
    {
        for (var i = 0; i < volumeCount; i++)
        {
            var volume = volumes[i];
            if (onlyPushed)
            {
                var pushed = pushBodies[i];
                if (pushed < 0 || !pushes.IsPushed(pushed))
                {
                    continue;
                }
            }

            shapes[i] = volume.ComputeShape();
            bounds[i] = shapes[i].ComputeBounds().Inflated((ContactMargin * 0.5f) + PushSlack);
            if (onlyPushed)
            {
                continue;
            }

            layers[i] = volume.Layer;
            var body = volume.AttachedBody;
            var live = body is { Slot: >= 0 };
            var pushable = live && !body!.IsKinematic;
            flags[i] = (volume.IsTrigger ? VolumeFlags.Trigger : VolumeFlags.None)
                | (live ? VolumeFlags.OnLiveBody : VolumeFlags.None) | (pushable ? VolumeFlags.Pushable : VolumeFlags.None);
            pushBodies[i] = pushable ? body!.Slot : -1;
            owners[i] = volume.Entity;
            attached[i] = body;
        }

        if (onlyPushed)
        {
            pushes.EndStep();
        }
    }

    private void FindCandidates()
    {
        candidates.Clear();
        grid.FindPairs(bounds.AsSpan(0, volumeCount), layers.AsSpan(0, volumeCount), Layers, candidates);
    }

    /// <summary>
    /// Lists the pairs of solid volumes of which at least one is on a pushable body and resolves
    /// them (<see cref="PushSolver"/>, <see cref="PushPasses"/> passes over the pairs), then moves
    /// the pushed bodies.
    /// </summary>
    /// <returns>The longest push any body took this step.</returns>
    private float ResolvePushes()
    {
        pushPairs.Clear();
        var flagOf = flags.AsSpan(0, volumeCount);
        foreach (var pair in candidates.Span)
        {
            var a = flagOf[pair.A];
            var b = flagOf[pair.B];
            if (((a | b) & VolumeFlags.Trigger) == 0 && ((a | b) & VolumeFlags.Pushable) != 0 && !SharesOwner(pair))
            {
                pushPairs.Add(pair);
            }
        }

        for (var pass = 0; pass < PushPasses; pass++)
        {
            pushes.Resolve(pushPairs.Span, shapes.AsSpan(0, volumeCount), pushBodies.AsSpan(0, volumeCount));
        }

        var longest = 0f;
        foreach (var slot in pushes.Pushed)
        {
            var move = pushes.TakePush(slot);
            if (move != Vector3.Zero)
            {
                bodies[slot].Entity.Position += move;
                longest = MathF.Max(longest, move.Length());
            }
        }

        return longest;
    }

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

            var separation = NarrowPhase.Separation(shapes[pair.A], shapes[pair.B], out _);
            if (kind == PairKind.Contact)
            {
                Timings?.NoteSeparation(separation);
            }

            if (separation <= reach)
            {
                tracker.Add(new PairRecord(volumes[pair.A], volumes[pair.B], kind));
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
        Array.Resize(ref bounds, size);
        Array.Resize(ref layers, size);
        Array.Resize(ref flags, size);
        Array.Resize(ref pushBodies, size);
        Array.Resize(ref owners, size);
        Array.Resize(ref attached, size);
    }
}
