namespace Swarmfall.Desktop.Diagnostics;

/// <summary>The parts of a window frame <see cref="PartTimes"/> tells apart, in the order they run.</summary>
public enum FramePart
{
    Game,
    Collect,
    Swap,
    Solid,
    Floor,
    Shadows,
    Fields,
    Marks,
    SeeThrough,
    Particles,
    InSight,
    WorldText,
    Ui,
}
