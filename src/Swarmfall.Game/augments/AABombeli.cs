using Swarmfall.Game.Core;
using Swarmfall.Game.Weapons;

namespace Swarmfall.Game.Augments;

/// <summary>
/// The explosive orbs' card: over ten levels +330 damage, +2 orbs a volley, +0.5 size and −1.2 s
/// cooldown. It shows the size as five times the orb's multiplier.
/// </summary>
public sealed class AABombeli : ActiveAugmentCard
{
    public override string Description => "<uppercase>Arc Projectıle Dealıng Area Damage<uppercase>";

    protected override string? Upgrade(int pressedLevel)
    {
        // Some previews promise other steps than the next row applies (+ 10 then + 30, radius + 1 for
        // + 0.2): the game's texts as they are.
        switch (pressedLevel)
        {
            case 1:
                return Damage("10");
            case 2:
                Damages.baseExplosiveDamage += 10;
                return $"<uppercase>Damage<br><color=red>{DamageValue}</color> <color=#04AF00>+ 10</color><br><br>Explosive Count <color=red>{Count}</color> <color=#04AF00>+ 1</color><uppercase>";
            case 3:
                Damages.baseExplosiveDamage += 30;
                BombeliProjectile.explosiveCount += 1;

                // The red colour tag after the cooldown is never closed: the game's text as it is.
                return $"<uppercase>Cooldown<br><color=red>{CoolDown} <color=#04AF00>- 0.4</color><uppercase>";
            case 4:
                BombeliProjectile.explosiveCoolDown -= 0.4f;
                return RadiusAndCoolDown("1", "0.3");
            case 5:
                BombeliArrow.explosiveRadius += 0.2f;
                BombeliProjectile.explosiveCoolDown -= 0.3f;
                return Damage("40");
            case 6:
                Damages.baseExplosiveDamage += 40;
                return $"<uppercase>Orb Count<br><color=red>{Count}</color> <color=#04AF00>+ 1</color><uppercase>";
            case 7:
                BombeliProjectile.explosiveCount += 1;
                return RadiusAndCoolDown("1.5", "0.5");
            case 8:
                BombeliArrow.explosiveRadius += 0.3f;
                BombeliProjectile.explosiveCoolDown -= 0.5f;
                return Damage("100");
            case 9:
                Damages.baseExplosiveDamage += 100;
                return Damage("150");
            case 10:
                Damages.baseExplosiveDamage += 150;
                return null;
            default:
                return null;
        }
    }

    private static string DamageValue => NumberText.Of(Damages.baseExplosiveDamage);

    private static string Count => NumberText.Of(BombeliProjectile.explosiveCount);

    private static string CoolDown => CardNumber.Of(BombeliProjectile.explosiveCoolDown);

    private static string Damage(string step) =>
        $"<uppercase>Damage<br><color=red>{DamageValue}</color> <color=#04AF00>+ {step}</color><uppercase>";

    private static string RadiusAndCoolDown(string radiusStep, string coolDownStep) =>
        $"<uppercase>Radıus <color=red>{CardNumber.Of(BombeliArrow.explosiveRadius * 5f)}</color> <color=#04AF00>+ {radiusStep}</color><br><br>Cooldown <color=red>{CoolDown}</color> <color=#04AF00>- {coolDownStep}</color><uppercase>";
}
