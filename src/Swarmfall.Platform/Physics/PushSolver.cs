using System.Numerics;

namespace Swarmfall.Platform.Physics;

/// <summary>
/// Pushes overlapping solid volumes of bodies apart by the horizontal part of the smallest move
/// that separates them, shared so that each body moves in proportion to the other's mass; a
/// kinematic body, a disabled one or a volume without a body does not move. Pairs are resolved
/// one after another, each seeing where the earlier pushes left its bodies: summing every pair's
/// push at once would overshoot in a crowd (a body pressed from one side by many takes all their
/// pushes and flies clear of its other neighbours), while a body squeezed from both sides would not
/// move at all. The pair order is the broad phase's, which depends only on the scene, so a step
/// repeats exactly. A body's mass, constraints and pending push are kept by its slot, so the pairs
/// are resolved from arrays alone. No body is pushed farther than <see cref="MaxStepPush"/> in one
/// step: the broad phase's boxes are grown by that much, so the pairs it listed before the pushes
/// still hold every pair that touches after them; a deeper pile comes apart over a few steps.
/// </summary>
internal sealed class PushSolver
{
    /// <summary>
    /// The farthest a push moves a body in one step: more than the fastest enemy walks in a step
    /// (0.08), so a body pressed against another every step is held off.
    /// </summary>
    public const float MaxStepPush = 0.15f;

    private float[] masses = new float[64];
    /// <summary>Per body, 1 along each plane axis (x, z) it may be pushed along, 0 along a frozen one.</summary>
    private Vector2[] freedom = new Vector2[64];

    /// <summary>Per body, its push so far this step on the plane (x, z): pushes never lift.</summary>
    private Vector2[] pending = new Vector2[64];
    private bool[] marked = new bool[64];
    private readonly ReusableBuffer<int> pushed = new();
    private readonly ReusableBuffer<PushContact> contacts = new(1024);

    /// <summary>Slots of the bodies pushed this step, in the order of their first push.</summary>
    public ReadOnlySpan<int> Pushed => pushed.Span;

    public bool IsPushed(int bodySlot) => marked[bodySlot];

    public void Reserve(int bodyCount)
    {
        if (masses.Length >= bodyCount)
        {
            return;
        }

        var size = Math.Max(bodyCount, masses.Length * 2);
        Array.Resize(ref masses, size);
        Array.Resize(ref freedom, size);
        Array.Resize(ref pending, size);
        Array.Resize(ref marked, size);
    }

    public void ReadBody(int slot, Body body)
    {
        masses[slot] = body.Mass;
        var c = body.Constraints;
        freedom[slot] = new Vector2(
            (c & BodyConstraints.FreezePositionX) != 0 ? 0f : 1f, (c & BodyConstraints.FreezePositionZ) != 0 ? 0f : 1f);
    }

    /// <summary>
    /// Resolves <paramref name="pairs"/> in order, then <paramref name="passes"/> - 1 more times the
    /// pairs that overlapped in the first pass (a crowd's pairs mostly go on overlapping; one that
    /// comes to overlap only later is met again next step). <paramref name="pushBodies"/> holds, per
    /// volume, the slot of the body a push moves, or -1; <paramref name="rounds"/> the compact form of
    /// the volumes flagged <see cref="VolumeFlags.Upright"/>.
    /// </summary>
    public void Resolve(
        ReadOnlySpan<SlotPair> pairs, ReadOnlySpan<WorldShape> shapes, ReadOnlySpan<UprightRound> rounds,
        ReadOnlySpan<VolumeFlags> flags, ReadOnlySpan<int> pushBodies, int passes)
    {
        contacts.Clear();
        foreach (var pair in pairs)
        {
            var bodyA = pushBodies[pair.A];
            var bodyB = pushBodies[pair.B];
            var contact = new PushContact
            {
                A = pair.A,
                B = pair.B,
                BodyA = bodyA,
                BodyB = bodyB,
                ShareA = bodyB < 0 ? 1f : bodyA < 0 ? 0f : MassShare(masses[bodyB], masses[bodyA]),
                Upright = (flags[pair.A] & flags[pair.B] & VolumeFlags.Upright) != 0,
            };
            if (Resolve(contact, shapes, rounds))
            {
                contacts.Add(contact);
            }
        }

        var again = contacts.Span;
        for (var pass = 1; pass < passes; pass++)
        {
            foreach (ref readonly var contact in again)
            {
                Resolve(contact, shapes, rounds);
            }
        }
    }

    /// <summary>A pushed body's summed push this step.</summary>
    public Vector3 PushOf(int bodySlot) => new(pending[bodySlot].X, 0f, pending[bodySlot].Y);

    /// <summary>Pushes one pair apart where the earlier pushes left it; false if it did not overlap.</summary>
    private bool Resolve(in PushContact contact, ReadOnlySpan<WorldShape> shapes, ReadOnlySpan<UprightRound> rounds)
    {
        var bodyA = contact.BodyA;
        var bodyB = contact.BodyB;
        var offsetA = bodyA >= 0 ? pending[bodyA] : Vector2.Zero;
        var offsetB = bodyB >= 0 ? pending[bodyB] : Vector2.Zero;
        Vector2 push;
        if (contact.Upright)
        {
            ref readonly var a = ref rounds[contact.A];
            ref readonly var b = ref rounds[contact.B];
            var squared = UprightRound.CoreDistanceSquared(a, b, offsetB.X - offsetA.X, offsetB.Y - offsetA.Y, out var dx, out var dz);
            var reach = a.Radius + b.Radius;
            if (squared >= reach * reach)
            {
                return false;
            }

            var distance = MathF.Sqrt(squared);
            var depth = reach - distance;
            push = distance > NarrowPhase.Epsilon ? new Vector2(dx, dz) * (depth / distance) : new Vector2(depth, 0f);
        }
        else
        {
            var separation = NarrowPhase.Separation(
                shapes[contact.A].Moved(new Vector3(offsetA.X, 0f, offsetA.Y)), shapes[contact.B].Moved(new Vector3(offsetB.X, 0f, offsetB.Y)), out var normal);
            if (separation >= 0f)
            {
                return false;
            }

            push = new Vector2(normal.X, normal.Z) * -separation;
        }

        if (push == Vector2.Zero)
        {
            return false;
        }

        var moveA = bodyA >= 0 ? freedom[bodyA] * push * -contact.ShareA : Vector2.Zero;
        var moveB = bodyB >= 0 ? freedom[bodyB] * push * (1f - contact.ShareA) : Vector2.Zero;

        // Both sides cut by the same factor, so the pair's push stays split by mass.
        var fit = MathF.Min(bodyA >= 0 ? Fit(offsetA, moveA) : 1f, bodyB >= 0 ? Fit(offsetB, moveB) : 1f);
        if (bodyA >= 0)
        {
            Push(bodyA, moveA * fit);
        }

        if (bodyB >= 0)
        {
            Push(bodyB, moveB * fit);
        }

        return true;
    }

    /// <summary>Forgets this step's pushes, once the bodies and their shapes have been moved.</summary>
    public void EndStep()
    {
        foreach (var slot in pushed.Span)
        {
            marked[slot] = false;
            pending[slot] = Vector2.Zero;
        }

        pushed.Clear();
    }

    /// <summary><paramref name="move"/> with the frozen position axes zeroed.</summary>
    internal static Vector3 Constrain(BodyConstraints c, Vector3 move) => new(
        (c & BodyConstraints.FreezePositionX) != 0 ? 0f : move.X,
        (c & BodyConstraints.FreezePositionY) != 0 ? 0f : move.Y,
        (c & BodyConstraints.FreezePositionZ) != 0 ? 0f : move.Z);

    /// <summary>The part of a push taken by the body whose partner has <paramref name="otherMass"/>.</summary>
    private static float MassShare(float otherMass, float ownMass)
    {
        var other = MathF.Max(otherMass, 1e-6f);
        var own = MathF.Max(ownMass, 1e-6f);
        return other / (other + own);
    }

    /// <summary>
    /// The largest part (0 to 1) of <paramref name="move"/> that keeps a body already pushed by
    /// <paramref name="pushed"/> within <see cref="MaxStepPush"/>: where |pushed + k move| reaches it.
    /// </summary>
    private static float Fit(Vector2 pushed, Vector2 move)
    {
        const float Limit = MaxStepPush * MaxStepPush;
        if ((pushed + move).LengthSquared() <= Limit)
        {
            return 1f;
        }

        var m = move.LengthSquared();
        var b = Vector2.Dot(pushed, move);
        var room = (b * b) - (m * (pushed.LengthSquared() - Limit));
        return m > 0f && room > 0f ? Math.Clamp((MathF.Sqrt(room) - b) / m, 0f, 1f) : 0f;
    }

    private void Push(int slot, Vector2 move)
    {
        pending[slot] += move;
        if (!marked[slot])
        {
            marked[slot] = true;
            pushed.Add(slot);
        }
    }
}
