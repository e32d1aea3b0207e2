namespace Swarmfall.Platform.Physics;

/// <summary>What a step needs to know of a volume, read once per step beside its shape.</summary>
[Flags]
internal enum VolumeFlags : byte
{
    None = 0,
    Trigger = 1,

    /// <summary>Its body takes part in physics: its solid pairs are contacts.</summary>
    OnLiveBody = 2,

    /// <summary>Its body takes part and is not kinematic: pushes move it.</summary>
    Pushable = 4,

    /// <summary>A sphere or an upright capsule: its <see cref="UprightRound"/> form is read too.</summary>
    Upright = 8,
}
