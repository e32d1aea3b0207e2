using System.Numerics;

namespace Swarmfall.Platform.Physics;

/// <summary>
/// One solid pair the contact solver holds apart this step: the slots of its two bodies (-1 for a
/// fixed side), the normal on the plane from the first to the second, the gap between them where
/// the step began (negative while they overlap), the relative speed the constraint allows along
/// the normal, the inverse of its effective mass and the impulse summed so far.
/// </summary>
internal struct SolverContact
{
    public long Key;
    public int BodyA;
    public int BodyB;
    public Vector2 Normal;
    public float Target;
    public float InverseEffectiveMass;
    public float Impulse;
}
