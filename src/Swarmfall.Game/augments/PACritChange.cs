using Swarmfall.Game.Core;

namespace Swarmfall.Game.Augments;

/// <summary>
/// Adds 10 to the critical chance a press. It leaves after nine presses, when the chance that
/// started at 10 is 100. Its first label reads "Lv", later ones "LV".
/// </summary>
public sealed class PACritChange : PassiveAugmentCard
{
    protected override string FirstLevelPrefix => LowerLevelPrefix;

    public override string Description => "<uppercase>Increase Crıtıcal Chance<br><color=#04AF00>+%10</color><uppercase>";

    public override int Step => 10;

    public override int Bound => 9;

    public override string PressText => "<uppercase>Increase Crıtıcal Chance<br><color=red>%{0}</color> <color=#04AF00>+ %10</color><uppercase>";

    protected override void Apply() => PassiveAugment.IncreaseCriticalChance(10, Engine.Log);
}
