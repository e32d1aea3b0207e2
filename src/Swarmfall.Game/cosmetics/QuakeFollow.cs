using System.Numerics;
using Swarmfall.Game.Weapons;
using Swarmfall.Platform.Scene;

namespace Swarmfall.Game.Cosmetics;

/// <summary>
/// Keeps the nova under the player's feet, except in the 1.2 s after each pulse: the rocks then
/// rise and sink where the pulse went off while the player walks on, and the nova snaps back after.
/// </summary>
public sealed class QuakeFollow : Behaviour
{
    public Entity? player;

    protected override void OnPhysicsStep()
    {
        if (player is null || ArcherNova.novaAttacking)
        {
            return;
        }

        Entity.Position = player.Position - Vector3.UnitY;
    }
}
