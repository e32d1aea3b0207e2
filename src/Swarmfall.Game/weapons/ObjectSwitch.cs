using Swarmfall.Platform.Scene;

namespace Swarmfall.Game.Weapons;

/// <summary>
/// Lets a card that switches components on switch a whole object on: enabling this component makes
/// <see cref="target"/> active. The standing fields are switched on this way at their card's first press.
/// </summary>
public sealed class ObjectSwitch : Behaviour
{
    public Entity? target;

    protected override void OnEnabled() => target?.SetActive(true);
}
