using Swarmfall.Game.Core;
using Swarmfall.Platform.Physics;
using Swarmfall.Platform.Scene;

namespace Swarmfall.Game.Weapons;

/// <summary>
/// What the standing fields share: the list of enemies inside the volume, in order of entry. Every
/// entry appends, with no check for duplicates; an exit removes the first reference, whatever its
/// tag. A tick walks the list and then drops the entries whose objects are inactive, so an enemy
/// that died inside leaves the list at the end of the next tick even though no exit came for it.
/// </summary>
public abstract class EnemyField : Behaviour
{
    // Room for a full crowd inside from the start (an enemy that walks out and in again is listed
    // twice until a tick), so a field that sweeps through it does not grow its lists mid-run.
    private const int Room = 1024;

    /// <summary>The enemies inside the volume, in order of entry.</summary>
    public List<Entity> potentialTargets = new(Room);

    /// <summary>Scratch list of one tick; empty between ticks.</summary>
    public List<Entity> diedList = new(Room);

    /// <summary>Drops every listed object that is not active, its first occurrence per inactive entry.</summary>
    protected void DropInactiveTargets()
    {
        for (var i = 0; i < potentialTargets.Count; i++)
        {
            if (!potentialTargets[i].IsActive)
            {
                diedList.Add(potentialTargets[i]);
            }
        }

        for (var i = 0; i < diedList.Count; i++)
        {
            potentialTargets.Remove(diedList[i]);
        }

        diedList.Clear();
    }

    protected override void OnTriggerBegin(Volume other)
    {
        if (other.Entity.Tag == Pools.EnemyTag)
        {
            potentialTargets.Add(other.Entity);
        }
    }

    protected override void OnTriggerEnd(Volume other) => potentialTargets.Remove(other.Entity);
}
