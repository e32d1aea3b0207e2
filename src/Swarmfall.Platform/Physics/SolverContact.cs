using System.Numerics;

namespace Swarmfall.Platform.Physics;

/// <summary>
/// One solid pair the contact solver holds apart this step: the slots of its two bodies (a fixed
/// side has the solver's still slot), the normal on the plane from the first to the second, how an
/// impulse along it changes each body's velocity (the normal masked by the body's free axes and
/// scaled by its inverse mass), the relative speed the constraint allows along the normal, the
/// inverse of its effective mass and the impulse summed so far.
/// </summary>
internal struct SolverContact
{
    public long Key;
    public int BodyA;
    public int BodyB;
    public Vector2 Normal;
    public Vector2 PerImpulseA;
    public Vector2 PerImpulseB;
    public float Target;
    public float InverseEffectiveMass;
    public float Impulse;
}
