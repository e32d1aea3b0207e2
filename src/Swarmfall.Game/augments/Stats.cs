using Swarmfall.Game.Core;
using Swarmfall.Game.Player;
using Swarmfall.Platform.Scene;
using Swarmfall.Platform.UI;

namespace Swarmfall.Game.Augments;

/// <summary>
/// The player's statistics, one label each, so the passive cards' effect can be read. It refreshes
/// when shown and after every frame's other work while shown; a label is rebuilt only when its
/// value changed, so an unchanged panel costs no allocation.
/// </summary>
public sealed class Stats : Behaviour
{
    public Label? critDamage;
    public Label? critChance;
    public Label? Damage;
    public Label? damageReduction;
    public Label? pickRadius;
    public Label? maxHealth;
    public Label? healthRegen;
    public Label? radius;
    public Label? projectile;
    public Label? cooldown;
    public Label? speed;

    private StatLabel[] lines = [];

    /// <summary>Writes every label from the values held now.</summary>
    public void Refresh()
    {
        if (lines.Length == 0)
        {
            lines =
            [
                new(critDamage, "Crit Damage  "),
                new(critChance, "Crit Chance  "),
                new(Damage, "Damage  "),
                new(damageReduction, "Damage Reduction  "),
                new(pickRadius, "Pick Radius  "),
                new(maxHealth, "Max Health  "),
                new(healthRegen, "Health Regen  "),
                new(radius, "Radius  "),
                new(projectile, "Projectile  "),
                new(cooldown, "Cooldown  "),
                new(speed, "Speed  "),
            ];
        }

        lines[0].Show(PassiveAugment.critDamage);
        lines[1].Show(PassiveAugment.critChance);
        lines[2].Show(PassiveAugment.damage);
        lines[3].Show(PassiveAugment.damageReduction);

        // The player's pick sphere, the one the pick-range card widens (not the last gem's sphere).
        lines[4].Show(PlayerLevelManager.pickRange?.Radius ?? 0f);
        lines[5].Show(PlayerHealth.maxHealth);
        lines[6].Show(PassiveAugment.healthRegen);
        lines[7].Show(PassiveAugment.radiusIncrease);
        lines[8].Show(PassiveAugment.extraProjectile);
        lines[9].Show(PassiveAugment.coolDownReduction);
        lines[10].Show(PlayerMovement.movementMultiplier);
    }

    // Showing counts as the first refresh, so the panel never appears with a frame-old value.
    protected override void OnEnabled() => Refresh();

    protected override void OnLateFrame() => Refresh();
}
