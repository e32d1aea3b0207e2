using Swarmfall.Game.Player;

namespace Swarmfall.Game.Augments;

/// <summary>Adds 10 to the player's maximum (and current) health a press, ten times.</summary>
public sealed class PAMaxHealth : PassiveAugmentCard
{
    public PlayerHealth? pHealth;

    public override string Description => "<uppercase>Increase Max Health<br><color=#04AF00>+%10</color><uppercase>";

    public override int Step => 10;

    public override int Bound => 10;

    public override string PressText => "<uppercase>Increase Max Health<br><color=red>%{0}</color> <color=#04AF00>+ %10</color><uppercase>";

    protected override void Apply() => pHealth?.ChangeMaxHealth(10);
}
