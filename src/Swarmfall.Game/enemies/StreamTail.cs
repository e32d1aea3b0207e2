namespace Swarmfall.Game.Enemies;

/// <summary>How a stream's pause grows once its six ramp steps are taken.</summary>
public enum StreamTail
{
    /// <summary>Tiers 1 and 2: the pause grows by 0.2 s per enemy.</summary>
    Flat,

    /// <summary>Tiers 3 and 4: the pause grows by a step that itself grows by 0.2 per enemy.</summary>
    Growing,
}
