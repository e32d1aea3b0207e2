using Swarmfall.Platform;

namespace Swarmfall.Game.Flow;

/// <summary>
/// The seed of each run. Every arena reseeds the game's random source when it loads, so a run is
/// fully fixed by its seed (and the player's input), whatever came before it in the process: the
/// seed shown on the pause menu and the end panels plays the same run again. Without a fixed seed
/// each run draws its own from the engine's source, which the window seeds from the system.
/// </summary>
public static class RunSeed
{
    /// <summary>Seeds are drawn below this, so they stay short enough to read off and type in.</summary>
    public const ulong DrawnBelow = 1_000_000_000UL;

    /// <summary>The seed every run plays, to replay one; null draws a new one for each run.</summary>
    public static ulong? Fixed { get; set; }

    /// <summary>The seed of the run in the arena now, or of the last one.</summary>
    public static ulong Current { get; private set; }

    /// <summary>Chooses this run's seed and reseeds the engine's random source with it.</summary>
    public static ulong Begin(Engine engine)
    {
        Current = Fixed ?? Draw(engine);
        engine.Random.Reseed(Current);
        return Current;
    }

    private static ulong Draw(Engine engine)
    {
        var wide = ((ulong)engine.Random.NextUInt() << 32) | engine.Random.NextUInt();
        return (wide % (DrawnBelow - 1)) + 1;
    }
}
