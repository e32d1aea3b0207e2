using System.Numerics;
using Swarmfall.Platform.Scene;

namespace Swarmfall.Game.Cosmetics;

/// <summary>The camera rig: on every physics step it sits at the player's position − (0, 1, 0) + offset.</summary>
public sealed class FollowPlayer : Behaviour
{
    public const string PlayerTag = "Player";

    public Vector3 offset;

    private Entity? player;

    /// <summary>The object followed, once the component has been created.</summary>
    public Entity? Player => player;

    /// <summary>Where the rig sits for the player at <paramref name="playerPosition"/>.</summary>
    public Vector3 PlaceFor(Vector3 playerPosition) => playerPosition - Vector3.UnitY + offset;

    protected override void OnCreated() => player = World.FindWithTag(PlayerTag);

    protected override void OnPhysicsStep()
    {
        if (player is null)
        {
            return;
        }

        Entity.Position = PlaceFor(player.Position);
    }
}
