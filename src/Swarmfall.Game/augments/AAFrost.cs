using Swarmfall.Game.Core;
using Swarmfall.Game.Weapons;

namespace Swarmfall.Game.Augments;

/// <summary>
/// The frost field's card: its picks alternately widen the field by 0.5 (shown × 10) and raise the
/// slow by 5 percent, ending at radius 3.5 and a slow of 40 percent.
/// </summary>
public sealed class AAFrost : ActiveAugmentCard
{
    public override string Description => "<uppercase>Slows Enemıes Within Radıus<uppercase>";

    protected override string? Upgrade(int pressedLevel)
    {
        switch (pressedLevel)
        {
            case 1:
                return RadiusPreview;
            case 2 or 4 or 6 or 8:
                FrozenField.frostRadius += 0.5f;
                return SlowRatePreview;
            case 3 or 5 or 7 or 9:
                Damages.slowRate += 5;
                return RadiusPreview;
            case 10:
                FrozenField.frostRadius += 0.5f;
                return null;
            default:
                return null;
        }
    }

    private static string RadiusPreview =>
        $"<uppercase>Radıus<br><color=red>{CardNumber.Of(FrozenField.frostRadius * 10f)}</color> <color=#04AF00>+ 5</color><uppercase>";

    private static string SlowRatePreview =>
        $"<uppercase>Slow Rate<br><color=red>{NumberText.Of(Damages.slowRate)}</color> <color=#04AF00>+ %5</color><uppercase>";
}
