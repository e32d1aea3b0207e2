using Swarmfall.Game.Core;

namespace Swarmfall.Game.Augments;

/// <summary>Adds 10 percent to the player's movement speed a press, ten times.</summary>
public sealed class PASpeed : PassiveAugmentCard
{
    public override string Description => "<uppercase>Increase Speed<br><color=#04AF00>+%10</color><uppercase>";

    public override int Step => 10;

    public override int Bound => 10;

    public override string PressText => "<uppercase>Increase Speed<br><color=red>%{0}</color> <color=#04AF00>+ %10</color><uppercase>";

    protected override void Apply() => PassiveAugment.IncreaseSpeed(10f);
}
