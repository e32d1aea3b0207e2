using Swarmfall.Game.Core;
using Swarmfall.Game.Player;

namespace Swarmfall.Game.Augments;

/// <summary>Starts the player's regeneration at its first press; every press adds 1 percent a second, ten times.</summary>
public sealed class PARegen : PassiveAugmentCard
{
    public PlayerHealth? playerHealth;

    public override string Description => "<uppercase>Gaın Health Regen<br><color=#04AF00>+%1</color><uppercase>";

    public override int Step => 1;

    public override int Bound => 10;

    public override string PressText => "<uppercase>Increase Health Regen<br><color=red>%{0}</color> <color=#04AF00>+ %1</color><uppercase>";

    protected override void Apply()
    {
        if (level == 1)
        {
            playerHealth?.StartRegeneration();
        }

        PassiveAugment.IncreaseHealthRegen(1f);
    }
}
