/*
 * Supplies the amounts and cooldown change for the inherited press sequence, which calls Apply
 * before adding Step to the shown total.
 */
using Swarmfall.Game.Core;

namespace Swarmfall.Game.Augments;

/// <summary>Takes 5 percent off every weapon's cooldown a press, ten times.</summary>
public sealed class PACoolDown : PassiveAugmentCard
{
    public override string Description => "<uppercase>Reduce All Cooldowns<br><color=#04AF00>+%5</color><uppercase>";

    /// <summary>
    /// Must match the 5f in Apply, or the shown total drifts from the reduction requested.
    /// </summary>
    public override int Step => 5;

    public override int Bound => 10;

    public override string PressText => "<uppercase>Reduce CoolDowns<br><color=red>%{0}</color> <color=#04AF00>+ %5</color><uppercase>";

    protected override void Apply() => PassiveAugment.IncreaseCoolDownReduction(5f);
}
