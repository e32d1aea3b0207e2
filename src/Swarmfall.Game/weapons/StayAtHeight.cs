using Swarmfall.Platform.Scene;

namespace Swarmfall.Game.Weapons;

/// <summary>
/// Holds a look at a fixed world height while its parent moves and scales: the fields sit at the
/// player's centre, where the enemies are, but are drawn on the floor.
/// </summary>
public sealed class StayAtHeight : Behaviour
{
    public float height;

    protected override void OnLateFrame() => Entity.Position = Entity.Position with { Y = height };
}
