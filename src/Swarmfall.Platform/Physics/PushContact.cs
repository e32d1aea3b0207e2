namespace Swarmfall.Platform.Physics;

/// <summary>
/// A pair being pushed apart this step, with what every pass over it needs: its volumes' slots,
/// the slots of the bodies a push moves (-1 for none), the part of the push the first side takes,
/// and whether both are upright rounds.
/// </summary>
internal struct PushContact
{
    public int A;
    public int B;
    public int BodyA;
    public int BodyB;
    public float ShareA;
    public bool Upright;
}
