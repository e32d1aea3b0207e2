/*
 * Adds one to a total and to a per-enemy count for each contact begun with an object tagged
 * "Enemy", so Hits equals the sum of the ByEnemy values.
 */
using Swarmfall.Platform.Physics;
using Swarmfall.Platform.Scene;

namespace Swarmfall.Benchmarks.Checks;

/// <summary>Counts the enemy contacts its object begins, by enemy.</summary>
internal sealed class ContactTally : Behaviour
{
    public int Hits { get; private set; }

    public Dictionary<Entity, int> ByEnemy { get; } = [];

    protected internal override void OnContactBegin(Volume other)
    {
        if (other.Entity.Tag != "Enemy")
        {
            return;
        }

        Hits++;
        // An enemy not yet in the dictionary reads as 0, so its first contact stores 1.
        ByEnemy[other.Entity] = ByEnemy.GetValueOrDefault(other.Entity) + 1;
    }
}
