using Swarmfall.Platform.Scene;

namespace Swarmfall.Game.Weapons;

/// <summary>
/// What the piercing card's first press switches on: the card upgrades the lightning ray as well as
/// the piercing rays, so one switch starts both launchers, in the order given.
/// </summary>
public sealed class RaysSwitch : Behaviour
{
    public List<Behaviour> launchers = [];

    protected override void OnEnabled()
    {
        for (var i = 0; i < launchers.Count; i++)
        {
            launchers[i].Enabled = true;
        }
    }
}
