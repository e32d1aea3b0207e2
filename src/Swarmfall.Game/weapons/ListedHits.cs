using Swarmfall.Game.Core;
using Swarmfall.Platform.Randomness;
using Swarmfall.Platform.Scene;

namespace Swarmfall.Game.Weapons;

/// <summary>
/// The falling weapons' blast: every enemy listed since the last blast is hit once per listing,
/// wherever it stands now. Entries whose objects have gone inactive (dead, or back in their pool)
/// are skipped. The list is emptied afterwards.
/// </summary>
public static class ListedHits
{
    public static void DamageAll(List<Entity> listed, int baseDamage, GameRandom random, Weapon weapon)
    {
        for (var i = 0; i < listed.Count; i++)
        {
            var enemy = listed[i];
            if (!enemy.IsActive)
            {
                continue;
            }

            if (enemy.GetInParents<IDamageable>() is { } target)
            {
                DamageRoll.Hit(target, baseDamage, random, weapon);
            }
        }

        listed.Clear();
    }
}
