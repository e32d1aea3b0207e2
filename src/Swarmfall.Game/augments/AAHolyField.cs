using Swarmfall.Game.Core;
using Swarmfall.Game.Weapons;

namespace Swarmfall.Game.Augments;

/// <summary>
/// The holy field's card: over ten levels the per-tick damage goes 4 → 48 and the radius 1 → 2.1.
/// Its texts show the damage per second (five ticks) and the radius times ten.
/// </summary>
public sealed class AAHolyField : ActiveAugmentCard
{
    public override string Description => "<uppercase>Constant Damage Within Radıus<uppercase>";

    protected override string? Upgrade(int pressedLevel)
    {
        // The previews after levels 5 and 6 promise + 20 a second where the next picks add 25: the game's texts as they are.
        switch (pressedLevel)
        {
            case 1:
                return DamagePreview("5");
            case 2:
                Damages.baseHolyDPS += 1;
                return DamagePreview("5");
            case 3:
                Damages.baseHolyDPS += 1;
                return DamagePreview("10");
            case 4:
                Damages.baseHolyDPS += 2;
                return $"<uppercase>Radıus<br><color=red>{Radius}</color> <color=#04AF00>+ 2</color><uppercase>";
            case 5:
                PosionField.holyRadius += 0.2f;
                return DamagePreview("20");
            case 6:
                Damages.baseHolyDPS += 5;
                return DamagePreview("20");
            case 7:
                Damages.baseHolyDPS += 5;
                return RadiusAndDamagePreview("4", "30");
            case 8:
                PosionField.holyRadius += 0.4f;
                Damages.baseHolyDPS += 6;
                return DamagePreview("50");
            case 9:
                Damages.baseHolyDPS += 10;
                return RadiusAndDamagePreview("5", "70");
            case 10:
                Damages.baseHolyDPS += 14;
                PosionField.holyRadius += 0.5f;
                return null;
            default:
                return null;
        }
    }

    private static string PerSecond => NumberText.Of(Damages.baseHolyDPS * 5);

    private static string Radius => CardNumber.Of(PosionField.holyRadius * 10f);

    private static string DamagePreview(string step) =>
        $"<uppercase>Damage<br><color=red>{PerSecond}</color> <color=#04AF00>+ {step}</color><uppercase>";

    private static string RadiusAndDamagePreview(string radiusStep, string damageStep) =>
        $"<uppercase>Radıus <color=red>{Radius}</color> <color=#04AF00>+ {radiusStep}</color><br><br>Damage <color=red>{PerSecond}</color> <color=#04AF00>+ {damageStep}</color><uppercase>";
}
