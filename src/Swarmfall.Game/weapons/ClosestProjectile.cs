using Swarmfall.Platform.Scene;

namespace Swarmfall.Game.Weapons;

/// <summary>
/// The nearest-enemy launcher. For now it holds the candidate list the pools fill with every
/// enemy copy; the list exists before any creation hook runs, since the pools fill it while the
/// launcher may still be switched off.
/// </summary>
public sealed class ClosestProjectile : Behaviour
{
    public const int CandidateSlots = 500;

    public Entity?[] activeEnemies = new Entity?[CandidateSlots];
}
