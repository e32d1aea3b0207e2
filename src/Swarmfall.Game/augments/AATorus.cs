using Swarmfall.Game.Core;
using Swarmfall.Game.Weapons;

namespace Swarmfall.Game.Augments;

/// <summary>
/// The orbiting torus's card: over ten levels +100 damage, +3 orbs, +2 units of radius and +108
/// degrees a second. It shows the radius as four times the ring radius and the speed divided by 18.
/// </summary>
public sealed class AATorus : ActiveAugmentCard
{
    public TorusAttack? torus;

    public override string Description => "<uppercase>Rotatıng Projectıle Dealıng Damage When Hıts<uppercase>";

    protected override string? Upgrade(int pressedLevel)
    {
        switch (pressedLevel)
        {
            case 1:
                return Damage("12");
            case 2:
                Damages.baseTorusDamage += 12;
                return Damage("12");
            case 3:
                Damages.baseTorusDamage += 12;
                return $"<uppercase>Orb Count<br><color=red>{Count}</color> <color=#04AF00>+ 1</color><uppercase>";
            case 4:
                torus?.ChangeCount(TorusAttack.currentCount + 1);
                return $"<uppercase>Radıus <color=red>{Radius}</color> <color=#04AF00>+ 2</color><br><br>Orb Speed <color=red>{Speed}</color> <color=#04AF00>+ 3</color><uppercase>";
            case 5:
                TorusAttack.rotationSpeed += 36f;
                torus?.ChangeRadius(0.5f, TorusAttack.currentCount);
                return Damage("36");
            case 6:
                Damages.baseTorusDamage += 36;
                return $"<uppercase>Radıus <color=red>{Radius}</color> <color=#04AF00>+ 4</color><br><br>Orb Count <color=red>{Count}</color> <color=#04AF00>+ 1</color><uppercase>";
            case 7:
                // The count is read before anything changes; the ring grows by 1.5 units in this press.
                var count = TorusAttack.currentCount;
                TorusAttack.torusRadius += 1f;
                torus?.ChangeRadius(0.5f, count + 1);
                return $"<uppercase>Orb Speed<br><color=red>{Speed}</color> <color=#04AF00>+ 5</color><uppercase>";
            case 8:
                TorusAttack.rotationSpeed += 36f;
                return Damage("100");
            case 9:
                Damages.baseTorusDamage += 40;

                // The red colour tag after the count is never closed: the game's text as it is.
                return $"<uppercase>Orb Count <color=red>{Count} <color=#04AF00>+ 1</color><br><br>Orb Speed <color=red>{Speed}</color> <color=#04AF00>+ 8</color><uppercase>";
            case 10:
                torus?.ChangeCount(TorusAttack.currentCount + 1);
                TorusAttack.rotationSpeed += 36f;
                return "MAX";
            default:
                return null;
        }
    }

    private static string Count => NumberText.Of(TorusAttack.currentCount);

    private static string Radius => CardNumber.Of(TorusAttack.torusRadius * 4f);

    private static string Speed => CardNumber.Of(TorusAttack.rotationSpeed / 18f);

    private static string Damage(string step) =>
        $"<uppercase>Damage<br><color=red>{NumberText.Of(Damages.baseTorusDamage)}</color> <color=#04AF00>+ {step}</color><uppercase>";
}
