using System.Numerics;
using System.Runtime.CompilerServices;
using Swarmfall.Platform.Time;

namespace Swarmfall.Platform.Physics;

/// <summary>
/// Holds solid bodies apart on the horizontal plane at the velocity level, before they move: each
/// pair near enough to touch within the step becomes a contact that removes the part of the two
/// velocities closing the gap beyond what the gap allows ("speculative": a pair 0.1 apart may close
/// by 0.1 and no more), so bodies meet at touching distance instead of driving into each other and
/// being pushed out afterwards. A pair that still overlaps is parted by a small correcting speed, a
/// share of the overlap beyond <see cref="Slop"/> a step and never more than
/// <see cref="MaxCorrection"/>. Impulses are shared by inverse mass, so each body of a pair gives way
/// in proportion to the other's mass; a kinematic body, a disabled one or a volume with no body is a
/// fixed obstacle (a kinematic body's own velocity still counts). Contacts are resolved one after
/// another, <see cref="Iterations"/> times over, in an order drawn from the broad phase's (which
/// depends only on the scene, so a step repeats exactly): the broad phase lists a volume's pairs
/// together, so the list is cut into <see cref="Lanes"/> stretches taken from in turn, and contacts
/// resolved one after another seldom share a body and wait for each other. Each starts from the
/// impulse its pair ended the last step with, so a crowd pressing on one point is held from the
/// first iteration instead of the pressure spreading one neighbour an iteration. The solved velocities only move the bodies: a body's own
/// <see cref="Body.Velocity"/> is left as the game set it. No body moves more than its own speed
/// allows plus <see cref="MaxStepPush"/> in a step, so the broad phase, whose boxes are grown by that
/// much, has listed every pair that can touch once the bodies have moved.
/// </summary>
internal sealed class ContactSolver
{
    public const int Iterations = 4;

    /// <summary>How many stretches of the contact list an iteration takes its contacts from in turn.</summary>
    public const int Lanes = 4;

    /// <summary>Overlap left alone, so a pair pressed together rests in contact rather than jittering.</summary>
    public const float Slop = 0.005f;

    /// <summary>Share of the overlap beyond the slop taken out in one step.</summary>
    public const float CorrectionRate = 0.4f;

    /// <summary>The most overlap corrected in one step.</summary>
    public const float MaxCorrection = 0.06f;

    /// <summary>How much farther than its own speed carries it a body may be moved in one step.</summary>
    public const float MaxStepPush = 0.12f;

    private const float Step = GameClock.StepSeconds;

    private readonly ReusableBuffer<SolverContact> contacts = new(1024);
    /// <summary>The impulses of the last step's contacts; read as a step's contacts start, then refilled.</summary>
    private readonly ImpulseTable lastImpulses = new();

    private float[] inverseMasses = new float[64];

    /// <summary>Per body, 1 along each plane axis (x, z) it may move along, 0 along a frozen one.</summary>
    private Vector2[] freedom = new Vector2[64];

    /// <summary>Per body, its velocity on the plane as the game set it (frozen axes zeroed), then as solved.</summary>
    private Vector2[] velocities = new Vector2[64];

    /// <summary>Per body, <see cref="OwnReach"/>, worked out once as the body is read.</summary>
    private float[] reaches = new float[64];

    public int ContactCount => contacts.Count;

    /// <summary>The slot past the bodies, standing still with no mass: the side of a pair that has no body.</summary>
    private int still;

    /// <summary>Makes room for <paramref name="bodyCount"/> bodies and the still slot after them.</summary>
    public void Reserve(int bodyCount)
    {
        still = bodyCount;
        if (inverseMasses.Length > bodyCount)
        {
            SetStill();
            return;
        }

        var size = Math.Max(bodyCount + 1, inverseMasses.Length * 2);
        Array.Resize(ref inverseMasses, size);
        Array.Resize(ref freedom, size);
        Array.Resize(ref velocities, size);
        Array.Resize(ref reaches, size);
        SetStill();
    }

    /// <summary>Reads a body taking part; <paramref name="moving"/> is false for one that stands still this step (disabled).</summary>
    public void ReadBody(int slot, Body body, bool moving)
    {
        var c = body.Constraints;
        var free = new Vector2((c & BodyConstraints.FreezePositionX) != 0 ? 0f : 1f, (c & BodyConstraints.FreezePositionZ) != 0 ? 0f : 1f);
        var velocity = moving ? new Vector2(body.Velocity.X, body.Velocity.Z) * free : Vector2.Zero;
        freedom[slot] = free;
        velocities[slot] = velocity;
        reaches[slot] = velocity.Length() * Step;
        inverseMasses[slot] = moving && !body.IsKinematic ? 1f / MathF.Max(body.Mass, 1e-6f) : 0f;
    }

    /// <summary>The plane speed (units a step) a body's own velocity gives it.</summary>
    public float OwnReach(int slot) => reaches[slot];

    public void BeginStep() => contacts.Clear();

    /// <summary>
    /// A solid pair whose bodies are <paramref name="bodyA"/> and <paramref name="bodyB"/> (-1 for a
    /// fixed side), <paramref name="gap"/> apart along <paramref name="normal"/> (a unit vector on the
    /// plane, from a to b) where the step began. Pairs too far apart to meet this step are left out.
    /// </summary>
    public void Add(long key, int bodyA, int bodyB, Vector2 normal, float gap)
    {
        bodyA = bodyA >= 0 ? bodyA : still;
        bodyB = bodyB >= 0 ? bodyB : still;
        var perA = freedom[bodyA] * normal * inverseMasses[bodyA];
        var perB = freedom[bodyB] * normal * inverseMasses[bodyB];
        var k = Vector2.Dot(perA, normal) + Vector2.Dot(perB, normal);
        if (k <= 0f)
        {
            return;
        }

        // The most the pair could close in one step; beyond that it cannot meet.
        var closing = OwnReach(bodyA) + OwnReach(bodyB) + (2f * MaxStepPush);
        if (gap > closing)
        {
            return;
        }

        var target = gap >= 0f ? -gap / Step : MathF.Min(CorrectionRate * MathF.Max(-gap - Slop, 0f), MaxCorrection) / Step;
        contacts.Add(new SolverContact
        {
            Key = key,
            BodyA = bodyA,
            BodyB = bodyB,
            Normal = normal,
            PerImpulseA = perA,
            PerImpulseB = perB,
            Target = target,
            InverseEffectiveMass = 1f / k,
        });
    }

    /// <summary>Warm-starts every contact from the last step, resolves them <see cref="Iterations"/> times and keeps their impulses for the next step.</summary>
    public void Solve()
    {
        var all = contacts.Span;
        for (var i = 0; i < all.Length; i++)
        {
            ref var contact = ref all[i];
            var impulse = lastImpulses.Get(contact.Key);
            if (impulse > 0f)
            {
                contact.Impulse = impulse;
                Apply(contact, impulse);
            }
        }

        // Taken from Lanes stretches of the list in turn (the first of each, then the second of
        // each, ...), then the few left over: contacts taken one after another then rarely share a
        // body, so one need not wait for the last to have written its bodies' velocities.
        var v = velocities.AsSpan();
        var stretch = all.Length / Lanes;
        var rest = stretch * Lanes;
        for (var iteration = 0; iteration < Iterations; iteration++)
        {
            for (var j = 0; j < stretch; j++)
            {
                for (var lane = 0; lane < Lanes; lane++)
                {
                    Resolve(ref all[(lane * stretch) + j], v);
                }
            }

            for (var i = rest; i < all.Length; i++)
            {
                Resolve(ref all[i], v);
            }
        }

        // Every contact, those that ended at zero too, so the next step's contacts find theirs in order.
        lastImpulses.Reset(all.Length);
        for (var i = 0; i < all.Length; i++)
        {
            lastImpulses.Set(all[i].Key, all[i].Impulse);
        }
    }

    /// <summary>Where the solved velocity takes a body this step on the plane, within its reach.</summary>
    public Vector2 MoveOf(int slot)
    {
        var move = velocities[slot] * Step;
        var reach = OwnReach(slot) + MaxStepPush;
        var length = move.Length();
        return length > reach ? move * (reach / length) : move;
    }

    public void Clear()
    {
        contacts.Clear();
        lastImpulses.Reset(0);
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static void Resolve(ref SolverContact contact, Span<Vector2> v)
    {
        ref var a = ref v[contact.BodyA];
        ref var b = ref v[contact.BodyB];
        var closing = Vector2.Dot(b - a, contact.Normal);
        var impulse = contact.Impulse;
        var summed = MathF.Max(impulse + ((contact.Target - closing) * contact.InverseEffectiveMass), 0f);
        var change = summed - impulse;
        contact.Impulse = summed;
        a -= contact.PerImpulseA * change;
        b += contact.PerImpulseB * change;
    }

    private void Apply(in SolverContact contact, float impulse)
    {
        velocities[contact.BodyA] -= contact.PerImpulseA * impulse;
        velocities[contact.BodyB] += contact.PerImpulseB * impulse;
    }

    private void SetStill()
    {
        inverseMasses[still] = 0f;
        freedom[still] = Vector2.Zero;
        velocities[still] = Vector2.Zero;
        reaches[still] = 0f;
    }
}
