using Swarmfall.Game.Core;
using Swarmfall.Game.Weapons;

namespace Swarmfall.Game.Augments;

/// <summary>One more shot for every launcher a press, three times; the torus lays itself out again with one orb more.</summary>
public sealed class PAProjectileCoutn : PassiveAugmentCard
{
    public TorusAttack? torus;

    public override string Description => "<uppercase>Addıtıonal Projectıle<br><color=#04AF00>+1</color><uppercase>";

    public override int Step => 1;

    public override int Bound => 3;

    public override string PressText => "<uppercase>Addıtıonal Projectıle<br><color=red>{0}</color> <color=#04AF00>+ 1</color><uppercase>";

    protected override void Apply() => PassiveAugment.IncreaseProjectile(1);

    protected override void AfterText() => torus?.ChangeCount(TorusAttack.currentCount + 1);
}
