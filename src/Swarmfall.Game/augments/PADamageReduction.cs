using Swarmfall.Game.Core;

namespace Swarmfall.Game.Augments;

/// <summary>Takes 5 percent off the damage the player takes a press, ten times.</summary>
public sealed class PADamageReduction : PassiveAugmentCard
{
    public override string Description => "<uppercase>Reduce Incomıng Damage<br><color=#04AF00>+%5</color><uppercase>";

    public override int Step => 5;

    public override int Bound => 10;

    public override string PressText => "<uppercase>Reduce Incomıng Damage<br><color=red>%{0}</color> <color=#04AF00>+ %5</color><uppercase>";

    protected override void Apply() => PassiveAugment.IncreaseDamageReduction(5);
}
