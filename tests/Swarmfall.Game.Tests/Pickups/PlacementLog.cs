using Swarmfall.Platform.Scene;

namespace Swarmfall.Game.Tests.Pickups;

/// <summary>
/// On a pickup copy: notes the scaled time of each placement, as the pool activates the copy. The
/// pools make every copy active before putting it away, so the first enable is no placement.
/// </summary>
internal sealed class PlacementLog(List<(long Ticks, Entity Copy)> placements) : Behaviour
{
    public PlacementLog()
        : this([])
    {
    }

    private bool made;

    protected override void OnEnabled()
    {
        if (made)
        {
            placements.Add((Clock.NowTicks, Entity));
        }

        made = true;
    }
}
