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
/// are resolved from arrays alone.
/// </summary>
internal sealed class PushSolver
{
    private float[] masses = new float[64];
    private BodyConstraints[] constraints = new BodyConstraints[64];
    private Vector3[] pending = new Vector3[64];
    private bool[] marked = new bool[64];
    private readonly ReusableBuffer<int> pushed = new();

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
        Array.Resize(ref constraints, size);
        Array.Resize(ref pending, size);
        Array.Resize(ref marked, size);
    }

    public void ReadBody(int slot, Body body)
    {
        masses[slot] = body.Mass;
        constraints[slot] = body.Constraints;
    }

    /// <summary>
    /// Resolves <paramref name="pairs"/> in order. <paramref name="pushBodies"/> holds, per volume,
    /// the slot of the body a push moves, or -1.
    /// </summary>
    public void Resolve(ReadOnlySpan<SlotPair> pairs, ReadOnlySpan<WorldShape> shapes, ReadOnlySpan<int> pushBodies)
    {
        foreach (var pair in pairs)
        {
            var bodyA = pushBodies[pair.A];
            var bodyB = pushBodies[pair.B];
            var shapeA = shapes[pair.A].Moved(bodyA >= 0 ? pending[bodyA] : Vector3.Zero);
            var shapeB = shapes[pair.B].Moved(bodyB >= 0 ? pending[bodyB] : Vector3.Zero);
            var separation = NarrowPhase.Separation(shapeA, shapeB, out var normal);
            if (separation >= 0f)
            {
                continue;
            }

            var push = new Vector3(normal.X, 0f, normal.Z) * -separation;
            if (push == Vector3.Zero)
            {
                continue;
            }

            var shareA = bodyB < 0 ? 1f : bodyA < 0 ? 0f : MassShare(masses[bodyB], masses[bodyA]);
            if (bodyA >= 0)
            {
                Push(bodyA, Constrain(constraints[bodyA], push * -shareA));
            }

            if (bodyB >= 0)
            {
                Push(bodyB, Constrain(constraints[bodyB], push * (1f - shareA)));
            }
        }
    }

    /// <summary>Takes a pushed body's summed push, leaving it zero.</summary>
    public Vector3 TakePush(int bodySlot)
    {
        var move = pending[bodySlot];
        pending[bodySlot] = Vector3.Zero;
        return move;
    }

    /// <summary>Forgets which bodies were pushed, once their shapes have been read again.</summary>
    public void EndStep()
    {
        foreach (var slot in pushed.Span)
        {
            marked[slot] = false;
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

    private void Push(int slot, Vector3 move)
    {
        pending[slot] += move;
        if (!marked[slot])
        {
            marked[slot] = true;
            pushed.Add(slot);
        }
    }
}
