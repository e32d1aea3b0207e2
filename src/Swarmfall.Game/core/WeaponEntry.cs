using Swarmfall.Game.Scenes;

namespace Swarmfall.Game.Core;

/// <summary>
/// One damage-dealing weapon as the rest of the game knows it.
/// </summary>
/// <param name="Id">Its place in the run's damage ledger.</param>
/// <param name="Card">The weapon card that brings it (an <see cref="Augments.ActiveAugmentCard"/> type).</param>
/// <param name="Look">Its card's name, title, icon and tint; the run summary shows the same.</param>
/// <param name="PickRank">Where the scripted player ranks its card among new weapons, lowest first.</param>
/// <param name="BaseDamage">The base damage every run starts it at.</param>
/// <param name="SetDamage">Writes the base damage its fighting objects read.</param>
/// <param name="ReadDamage">Reads that base damage back.</param>
public sealed record WeaponEntry(
    Weapon Id,
    Type Card,
    CardLook Look,
    int PickRank,
    int BaseDamage,
    Action<int> SetDamage,
    Func<int> ReadDamage);
