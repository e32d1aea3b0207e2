/*
 * Flags for holding a body, one bit each so they combine.
 */
namespace Swarmfall.Platform.Physics;

[Flags]
public enum BodyConstraints
{
    None = 0,
    FreezePositionX = 1,
    FreezePositionY = 2,
    FreezePositionZ = 4,
    FreezeRotation = 8,
}
