/*
 * Raises the meteor's static damage, count, cooldown and size as its card is picked, and words
 * what the following pick will give. Each level from 2 to 10 applies what the level before it
 * announced, so a changed step needs editing in two neighbouring cases. The current values are
 * read after the change.
 */
using Swarmfall.Game.Core;
using Swarmfall.Game.Weapons;

namespace Swarmfall.Game.Augments;

/// <summary>
/// The meteor's card: over ten levels +450 damage, +2 meteors a volley, +0.5 size and −3 s
/// cooldown. It shows the size as ten times the meteor's multiplier.
/// </summary>
public sealed class AAMeteor : ActiveAugmentCard
{
    public override string Description => "<uppercase>Falls Upon Random Enemıes<uppercase>";

    protected override string? Upgrade(int pressedLevel)
    {
        switch (pressedLevel)
        {
            case 1:
                return Damage("20");
            case 2:
                Damages.baseMeteorDamage += 20;
                return Damage("30");
            case 3:
                Damages.baseMeteorDamage += 30;
                return $"<uppercase>Meteor Count <color=red>{Count}</color> <color=#04AF00>+ 1</color><br><br>Cooldown <color=red>{CoolDown}</color> <color=#04AF00>- 1</color><uppercase>";
            case 4:
                // Level 3 announced the extra meteor and the shorter cooldown in one text, so both
                // are applied together.
                MeteorSpawner.meteorCount += 1;
                MeteorSpawner.meteorCoolDown -= 1.0f;
                return Damage("50");
            case 5:
                Damages.baseMeteorDamage += 50;
                return $"<uppercase>Cooldown<br><color=red>{CoolDown}</color> <color=#04AF00>- 2</color><uppercase>";
            case 6:
                MeteorSpawner.meteorCoolDown -= 2.0f;
                return $"<uppercase>Radıus<br><color=red>{CardNumber.Of(Meteor.meteorRadius * 10f)}</color> <color=#04AF00>+ 5</color><uppercase>";
            case 7:
                // The card shows the size times ten, so this 0.5 is the + 5 announced at level 6.
                Meteor.meteorRadius += 0.5f;
                return $"<uppercase>Meteor Count<br><color=red>{Count}</color> <color=#04AF00>+ 1</color><uppercase>";
            case 8:
                MeteorSpawner.meteorCount += 1;
                return Damage("150");
            case 9:
                Damages.baseMeteorDamage += 150;
                return Damage("200");
            case 10:
                // Completes the damage total: 20 + 30 + 50 + 150 + 200 = 450.
                Damages.baseMeteorDamage += 200;
                return null;
            default:
                return null;
        }
    }

    private static string Count => NumberText.Of(MeteorSpawner.meteorCount);

    private static string CoolDown => CardNumber.Of(MeteorSpawner.meteorCoolDown);

    /// <summary>
    /// The step is only printed, never applied: "30" at level 2 has to match the 30 added at level
    /// 3.
    /// </summary>
    private static string Damage(string step) =>
        $"<uppercase>Damage<br><color=red>{NumberText.Of(Damages.baseMeteorDamage)}</color> <color=#04AF00>+ {step}</color><uppercase>";
}
