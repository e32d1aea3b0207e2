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
            HitIfActive(listed[i], baseDamage, random, weapon);
        }

        listed.Clear();
    }

    /// <summary>
    /// An enemy entering a falling weapon: listed for the next blast, or hit at once when the blast
    /// went off earlier in the same step. The floor and the enemy met the weapon in one step, so the
    /// enemy is in that blast whichever of the two events the step delivered first.
    /// </summary>
    public static void ListOrHit(List<Entity> listed, Entity enemy, bool blastThisStep, int baseDamage, GameRandom random, Weapon weapon)
    {
        if (blastThisStep)
        {
            HitIfActive(enemy, baseDamage, random, weapon);
        }
        else
        {
            listed.Add(enemy);
        }
    }

    private static void HitIfActive(Entity enemy, int baseDamage, GameRandom random, Weapon weapon)
    {
        if (enemy.IsActive && enemy.GetInParents<IDamageable>() is { } target)
        {
            DamageRoll.Hit(target, baseDamage, random, weapon);
        }
    }
}
