namespace Swarmfall.Platform.Physics;

internal enum PairKind : byte
{
    /// <summary>At least one trigger; overlapping.</summary>
    Trigger,

    /// <summary>Two solid volumes, at least one on a body, within the contact margin.</summary>
    Contact,
}
