/*
 * Raises critical damage through PassiveAugment when the inherited Clicked runs, while the card's
 * text comes from its own running total.
 */
using Swarmfall.Game.Core;

namespace Swarmfall.Game.Augments;

/// <summary>Adds 10 percent to critical damage a press, ten times.</summary>
public sealed class PACritDamage : PassiveAugmentCard
{
    public override string Description => "<uppercase>Increase Crıtıcal Damage<br><color=#04AF00>+%10</color><uppercase>";

    public override int Step => 10;

    /// <summary>
    /// Level starts at 1, so the tenth press makes it 11, passing this bound with 100 shown.
    /// </summary>
    public override int Bound => 10;

    public override string PressText => "<uppercase>Increase Crıtıcal Damage<br><color=red>%{0}</color> <color=#04AF00>+ %10</color><uppercase>";

    protected override void Apply() => PassiveAugment.IncreaseCriticalDamage(10);
}
