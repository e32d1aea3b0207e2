using Swarmfall.Game.Core;
using Swarmfall.Game.Weapons;

namespace Swarmfall.Game.Augments;

/// <summary>
/// The piercing rays' card: over ten levels +190 to the damage both rays share and 3 s off the
/// lightning ray's pause (5 to 2). It never touches the piercing launcher's own cooldown or count.
/// </summary>
public sealed class AAPiercing : ActiveAugmentCard
{
    public override string Description => "<uppercase>A ray Pıercıng Through Enemıes<uppercase>";

    protected override string? Upgrade(int pressedLevel)
    {
        // The preview at level 7 promises - 1 where the next row takes off 0.5: the game's texts as they are.
        switch (pressedLevel)
        {
            case 1:
                return Damage("10");
            case 2:
                Damages.basePiercingDamage += 10;
                return CoolDownPreview("0.5");
            case 3:
                RayActivator.raycoolDown -= 0.5f;
                return Damage("10");
            case 4:
                Damages.basePiercingDamage += 10;
                return CoolDownPreview("0.5");
            case 5:
                RayActivator.raycoolDown -= 0.5f;
                return $"<uppercase>Cooldown <color=red>{CoolDown}</color> <color=#04AF00>- 0.5</color><br><br>Damage <color=red>{DamageValue}</color> <color=#04AF00>+ 20</color><uppercase>";
            case 6:
                Damages.basePiercingDamage += 20;
                RayActivator.raycoolDown -= 0.5f;
                return Damage("50");
            case 7:
                Damages.basePiercingDamage += 50;
                return CoolDownPreview("1");
            case 8:
                RayActivator.raycoolDown -= 0.5f;

                // This one text ends with a blank.
                return Damage("100") + " ";
            case 9:
                Damages.basePiercingDamage += 100;
                return $"<uppercase>Cooldown <br><color=red>{CoolDown}</color> <color=#04AF00>- 1</color><uppercase>";
            case 10:
                RayActivator.raycoolDown -= 1f;
                return "MAX";
            default:
                return null;
        }
    }

    private static string CoolDown => CardNumber.Of(RayActivator.raycoolDown);

    private static string DamageValue => NumberText.Of(Damages.basePiercingDamage);

    private static string Damage(string step) =>
        $"<uppercase>Damage<br><color=red>{DamageValue}</color> <color=#04AF00>+ {step}</color><uppercase>";

    private static string CoolDownPreview(string step) =>
        $"<uppercase>Cooldown<br><color=red>{CoolDown}</color> <color=#04AF00>- {step}</color><uppercase>";
}
