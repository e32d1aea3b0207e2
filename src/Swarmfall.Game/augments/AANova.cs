using Swarmfall.Game.Core;
using Swarmfall.Game.Weapons;

namespace Swarmfall.Game.Augments;

/// <summary>
/// The nova's card: over ten levels +330 damage, +0.8 radius (shown ×5, 5 → 9) and −2 s cooldown
/// (3.5 → 1.5). Every radius change rescales the area at once through <see cref="nova"/>.
/// </summary>
public sealed class AANova : ActiveAugmentCard
{
    public NovaAttack? nova;

    public override string Description => "<uppercase>Deals Damage To Enemıes Nearby<uppercase>";

    protected override string? Upgrade(int pressedLevel)
    {
        // Two previews promise other steps than the next row applies (- 1 then - 0.5, + 80 then + 100): the game's texts as they are.
        switch (pressedLevel)
        {
            case 1:
                return DamagePreview("15");
            case 2:
                Damages.baseNovaDamage += 15;
                return DamagePreview("15");
            case 3:
                Damages.baseNovaDamage += 15;
                return $"<uppercase>Cooldown <color=red>{CoolDown}</color> <color=#04AF00>- 0.5</color><br><br>Radıus <color=red>{Radius}</color> <color=#04AF00>+ 1</color><uppercase>";
            case 4:
                GrowRadius(0.2f);
                ArcherNova.novaCoolDown -= 0.5f;

                // Here and after level 7 the red colour tag of the radius is never closed: the game's text as it is.
                return $"<uppercase>Damage <color=red>{Damage}</color> <color=#04AF00>+ 20</color><br><br>Radıus<color=red>{Radius} <color=#04AF00>+ 1</color><uppercase>";
            case 5:
                GrowRadius(0.2f);
                Damages.baseNovaDamage += 20;
                return $"<uppercase>Cooldown<br><color=red>{CoolDown}</color> <color=#04AF00>- 1</color><uppercase>";
            case 6:
                ArcherNova.novaCoolDown -= 0.5f;
                return $"<uppercase>Damage <color=red>{Damage}</color> <color=#04AF00>+ 60</color><br><br>Cooldown <color=red>{CoolDown}</color> <color=#04AF00>- 0.5</color><uppercase>";
            case 7:
                Damages.baseNovaDamage += 60;
                ArcherNova.novaCoolDown -= 0.5f;
                return $"<uppercase>Radıus<br><color=red>{Radius} <color=#04AF00>+ 2</color><uppercase>";
            case 8:
                GrowRadius(0.4f);
                return DamagePreview("80");
            case 9:
                Damages.baseNovaDamage += 100;
                return $"<uppercase>Cooldown <color=red>{CoolDown}</color> <color=#04AF00>- 1</color><br><br>Damage <color=red>{Damage}</color> <color=#04AF00>+ 120</color><uppercase>";
            case 10:
                ArcherNova.novaCoolDown -= 0.5f;
                Damages.baseNovaDamage += 120;
                return "MAX";
            default:
                return null;
        }
    }

    private static string Damage => NumberText.Of(Damages.baseNovaDamage);

    private static string CoolDown => CardNumber.Of(ArcherNova.novaCoolDown);

    private static string Radius => CardNumber.Of(NovaAttack.novaRadius * 5f);

    private static string DamagePreview(string step) =>
        $"<uppercase>Damage<br><color=red>{Damage}</color> <color=#04AF00>+ {step}</color><uppercase>";

    private void GrowRadius(float step)
    {
        NovaAttack.novaRadius += step;
        nova?.ChangeNovaRadius();
    }
}
