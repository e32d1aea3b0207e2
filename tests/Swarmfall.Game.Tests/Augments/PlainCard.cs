using Swarmfall.Game.Augments;

namespace Swarmfall.Game.Tests.Augments;

/// <summary>A card that changes nothing and leaves the offers after <see cref="bound"/> presses.</summary>
internal sealed class PlainCard : AugmentCard
{
    public int bound = 10;

    public override string Description => "plain";

    public override void Clicked() => AdvanceLevel(bound);
}
