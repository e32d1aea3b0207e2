using Swarmfall.Game.Augments;
using Swarmfall.Game.Core;
using Swarmfall.Platform.Scene;

namespace Swarmfall.Desktop.Simulation;

/// <summary>
/// The scripted player's choice among the offered cards, first match wins:
/// <list type="number">
/// <item>a weapon card for a weapon not yet owned, while fewer than <see cref="MaxWeapons"/> are owned, in the order of <see cref="WeaponOrder"/>;</item>
/// <item>an upgrade of an owned weapon, the one at the lowest level (leftmost on a tie), then a new weapon not in that order;</item>
/// <item>a passive card, in the order of <see cref="PassiveOrder"/> (survival first, then damage, then reach);</item>
/// <item>the leftmost card.</item>
/// </list>
/// It reads only the cards themselves, so the same run always makes the same choices.
/// </summary>
public static class CardPolicy
{
    public const int MaxWeapons = 4;

    /// <summary>
    /// The weapon cards by the weapons' pick ranks (those that hit from the start first). The frost
    /// field, which only slows, is not listed: it comes after the upgrades.
    /// </summary>
    private static readonly Type[] WeaponOrder = [.. WeaponRegistry.All.OrderBy(w => w.PickRank).Select(w => w.Card).Distinct()];

    private static readonly Type[] PassiveOrder =
    [
        typeof(PAMaxHealth),
        typeof(PARegen),
        typeof(PADamageReduction),
        typeof(PACoolDown),
        typeof(PASpeed),
        typeof(PACritChange),
        typeof(PACritDamage),
        typeof(PAProjectileCoutn),
        typeof(PARadius),
        typeof(PAPickRange),
    ];

    /// <summary>The index of the card to take among <paramref name="offered"/>, left to right.</summary>
    /// <param name="weaponsOwned">Weapon cards chosen so far in this run.</param>
    public static int Choose(IReadOnlyList<Entity> offered, int weaponsOwned)
    {
        var best = 0;
        var bestRank = int.MaxValue;
        for (var i = 0; i < offered.Count; i++)
        {
            var rank = Rank(offered[i], weaponsOwned);
            if (rank < bestRank)
            {
                best = i;
                bestRank = rank;
            }
        }

        return best;
    }

    /// <summary>Lower is better: new weapons, then upgrades by level, then passives in their order.</summary>
    private static int Rank(Entity card, int weaponsOwned)
    {
        const int Upgrades = 100;
        const int Passives = 1000;
        const int Anything = 10_000;
        var button = card.Get<AugmentButton>();
        var augment = card.Get<AugmentCard>();
        if (button is null || augment is null)
        {
            return Anything;
        }

        if (button.isActive)
        {
            if (button.clicked > 0)
            {
                return Upgrades + augment.level;
            }

            var place = Array.IndexOf(WeaponOrder, augment.GetType());
            return weaponsOwned >= MaxWeapons ? Anything : place >= 0 ? place : Passives - 1;
        }

        return Passives + OrderOf(PassiveOrder, augment);
    }

    /// <summary>The card's place in <paramref name="order"/>; a card not listed comes after every listed one.</summary>
    private static int OrderOf(Type[] order, AugmentCard card)
    {
        var place = Array.IndexOf(order, card.GetType());
        return place >= 0 ? place : order.Length;
    }
}
