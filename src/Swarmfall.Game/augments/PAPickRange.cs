using Swarmfall.Game.Player;

namespace Swarmfall.Game.Augments;

/// <summary>Widens the player's pick sphere by 0.3 units a press, ten times; its text counts 30 a press.</summary>
public sealed class PAPickRange : PassiveAugmentCard
{
    public const float RadiusStep = 0.3f;

    public override string Description => "<uppercase>Increase Pıck Range<br><color=#04AF00>+%30</color><uppercase>";

    public override int Step => 30;

    public override int Bound => 10;

    public override string PressText => "<uppercase>Increase Pıck Range<br><color=red>%{0}</color> <color=#04AF00>+ %30</color><uppercase>";

    protected override void Apply()
    {
        if (PlayerLevelManager.pickRange is { } sphere)
        {
            sphere.Radius += RadiusStep;
        }
    }
}
