using Swarmfall.Game.Core;
using Swarmfall.Game.Weapons;

namespace Swarmfall.Game.Augments;

/// <summary>
/// The lightning strike's card: over ten levels +295 damage, +2 strikes a volley, +0.8 size and
/// −3.8 s cooldown. It shows the size as ten times the strike's multiplier, and after its first
/// press its label reads "Lv" where the other weapon cards read "LV".
/// </summary>
public sealed class AALightningStrike : ActiveAugmentCard
{
    public override string Description => "<uppercase>Strıkes Random Enemıes<uppercase>";

    protected override string PressLevelPrefix => LowerLevelPrefix;

    protected override string? Upgrade(int pressedLevel)
    {
        // The first preview promises + 15 where the next row adds 20: the game's text as it is.
        switch (pressedLevel)
        {
            case 1:
                return Damage("15");
            case 2:
                Damages.baseLightningStrikeDamage += 20;
                return CountPreview();
            case 3:
                LightningSpawner.lightningCount += 1;
                return $"<uppercase>Cooldown<br><color=red>{CoolDown}</color> <color=#04AF00>- 0.8</color><uppercase>";
            case 4:
                LightningSpawner.lightningCoolDown -= 0.8f;
                return $"<uppercase>Radıus <color=red>{Radius}</color> <color=#04AF00>+ 3</color><br><br>Damage <color=red>{DamageValue}</color> <color=#04AF00>+ 25</color><uppercase>";
            case 5:
                Damages.baseLightningStrikeDamage += 25;
                LightningDrop.lightningRadius += 0.3f;
                return $"<uppercase>Cooldown<br><color=red>{CoolDown}</color> <color=#04AF00>- 1.5</color><uppercase>";
            case 6:
                LightningSpawner.lightningCoolDown -= 1.5f;
                return CountPreview();
            case 7:
                LightningSpawner.lightningCount += 1;
                return Damage("50");
            case 8:
                Damages.baseLightningStrikeDamage += 50;
                return $"<uppercase>Cooldown <color=red>{CoolDown}</color> <color=#04AF00>- 1.5</color><br><br>Radıus <color=red>{Radius}</color> <color=#04AF00>+ 5</color><uppercase>";
            case 9:
                LightningDrop.lightningRadius += 0.5f;
                LightningSpawner.lightningCoolDown -= 1.5f;
                return Damage("200");
            case 10:
                Damages.baseLightningStrikeDamage += 200;
                return null;
            default:
                return null;
        }
    }

    private static string DamageValue => NumberText.Of(Damages.baseLightningStrikeDamage);

    private static string CoolDown => CardNumber.Of(LightningSpawner.lightningCoolDown);

    private static string Radius => CardNumber.Of(LightningDrop.lightningRadius * 10f);

    private static string CountPreview() =>
        $"<uppercase>Lıghtnıng Count<br><color=red>{NumberText.Of(LightningSpawner.lightningCount)}</color> <color=#04AF00>+ 1</color><uppercase>";

    private static string Damage(string step) =>
        $"<uppercase>Damage<br><color=red>{DamageValue}</color> <color=#04AF00>+ {step}</color><uppercase>";
}
