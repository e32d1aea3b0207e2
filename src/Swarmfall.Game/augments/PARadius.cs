using Swarmfall.Game.Core;
using Swarmfall.Game.Weapons;

namespace Swarmfall.Game.Augments;

/// <summary>
/// Widens every area weapon by 0.05 a press, ten times, and rebuilds the torus at its size. Its
/// first label reads "LV", later ones "Lv".
/// </summary>
public sealed class PARadius : PassiveAugmentCard
{
    public const float RadiusStep = 0.05f;

    public TorusAttack? torus;

    protected override string PressLevelPrefix => LowerLevelPrefix;

    public override string Description => "<uppercase>Increase Radıus of Area Skılls<br><color=#04AF00>+%5</color><uppercase>";

    public override int Step => 5;

    public override int Bound => 10;

    public override string PressText => "<uppercase>Increase Radıus<br><color=red>%{0}</color> <color=#04AF00>+ %5</color><uppercase>";

    protected override void Apply() => PassiveAugment.IncreaseDamageRadius(RadiusStep);

    protected override void AfterText() => torus?.ChangeRadius(0f, TorusAttack.currentCount);
}
