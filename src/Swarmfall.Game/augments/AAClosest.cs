/*
 * Applies the nearest-enemy shot's upgrades one level at a time and words the card's next offer.
 * Upgrade first adds the pressed level's steps to static damage and weapon fields, then returns a
 * text that the helpers build from those fields as they now stand. The green step in that text is
 * a typed literal, separate from the amount the next level adds.
 */
using Swarmfall.Game.Core;
using Swarmfall.Game.Weapons;

namespace Swarmfall.Game.Augments;

/// <summary>The nearest-enemy shot's card: over ten levels +405 damage, +2 shots a volley, −1.5 s cooldown.</summary>
public sealed class AAClosest : ActiveAugmentCard
{
    public override string Description => "<uppercase>Shoots A Projectıle To Nearest Enemy<uppercase>";

    protected override string? Upgrade(int pressedLevel)
    {
        // Some previews promise other steps than the next row applies (+ 15 then + 10, - 1.5 then - 0.5): the game's texts as they are.
        switch (pressedLevel)
        {
            // The first press changes no number here; it only previews level 2.
            case 1:
                return Damage("15");
            case 2:
                Damages.baseClosestDamage += 10;
                return $"<uppercase>Fıreball Count<br><color=red>{NumberText.Of(ClosestProjectile.closestCount)}</color> <color=#04AF00>+ 1</color><uppercase>";
            case 3:
                ClosestProjectile.closestCount += 1;
                return $"<uppercase>Cooldown <color=red>{CoolDown}</color> <color=#04AF00>- 0.5</color><br><br>Damage <color=red>{NumberText.Of(Damages.baseClosestDamage)}</color> <color=#04AF00>+ 25</color><uppercase>";
            case 4:
                // Both fields change before the text is built, so the red damage number already
                // includes these 25.
                ClosestProjectile.closestCoolDown -= 0.5f;
                Damages.baseClosestDamage += 25;
                return Damage("40");
            case 5:
                Damages.baseClosestDamage += 70;
                return $"<uppercase>Fıreball Count<br><color=red>{NumberText.Of(ClosestProjectile.closestCount)}</color>  <color=#04AF00>+ 1</color><uppercase>";
            case 6:
                ClosestProjectile.closestCount += 1;
                return CoolDownPreview("0.5");
            case 7:
                ClosestProjectile.closestCoolDown -= 0.5f;
                return Damage("100");
            case 8:
                Damages.baseClosestDamage += 100;
                return CoolDownPreview("1.5");
            case 9:
                // Last of three cuts of 0.5, at levels 4, 7 and 9, which make up the full 1.5.
                // Steps are relative, so running a level twice would subtract twice.
                ClosestProjectile.closestCoolDown -= 0.5f;
                return Damage("200");
            case 10:
                // No level follows, so a fixed word takes the place of a preview.
                Damages.baseClosestDamage += 200;
                return "MAX";
            default:
                return null;
        }
    }

    private static string CoolDown => CardNumber.Of(ClosestProjectile.closestCoolDown);

    private static string Damage(string step) =>
        $"<uppercase>Damage <br><color=red>{NumberText.Of(Damages.baseClosestDamage)}</color> <color=#04AF00>+ {step}</color><uppercase>";

    private static string CoolDownPreview(string step) =>
        $"<uppercase>Cooldown <br><color=red>{CoolDown}</color> <color=#04AF00>- {step}</color><uppercase>";
}
