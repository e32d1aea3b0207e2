using Swarmfall.Game.Core;
using Swarmfall.Game.Player;
using Swarmfall.Platform.Physics;
using Swarmfall.Platform.Scene;

namespace Swarmfall.Desktop.Tests.Soak;

/// <summary>
/// Holds the two sides of every gem pickup against each other, frame after frame. A gem's side is its
/// flight: a copy seen active with its trigger sphere off has been collected (the flight lasts 0.4 s,
/// far longer than a frame, so none is missed). The player's side is the experience it holds: what the
/// levels gained took, the current experience and the surplus. Every flight seen must have added its
/// gem's value to that exactly once, and nothing else may add to it. It also counts the frames in which
/// a magnet pull is in force, so a run can show it took magnets.
/// </summary>
internal sealed class GemWatch
{
    private readonly PlayerLevelManager levels;
    private readonly List<(Entity Gem, SphereVolume Sphere, int Value)> gems = [];
    private readonly List<bool> flying = [];

    public GemWatch(World world)
    {
        levels = world.FindComponent<PlayerLevelManager>() ?? throw new InvalidOperationException("no player levels");
        foreach (var (tag, copies) in Pools.Instance!.CustomerDictionary)
        {
            if (PlayerLevelManager.ExperienceOf(tag) is not { } value)
            {
                continue;
            }

            foreach (var copy in copies)
            {
                gems.Add((copy, copy.Require<SphereVolume>(), value));
                flying.Add(false);
            }
        }

        Assert.NotEmpty(gems);
    }

    /// <summary>The summed values of the gems seen collected so far.</summary>
    public long Collected { get; private set; }

    public int Flights { get; private set; }

    public int MagnetFrames { get; private set; }

    public void Check()
    {
        for (var i = 0; i < gems.Count; i++)
        {
            var (gem, sphere, value) = gems[i];
            var nowFlying = gem.IsActive && !sphere.Enabled;
            if (nowFlying && !flying[i])
            {
                Collected += value;
                Flights++;
            }

            flying[i] = nowFlying;
        }

        if (Experience.collected)
        {
            MagnetFrames++;
        }

        Assert.Equal(Collected, Held());
    }

    /// <summary>All the experience the player has taken in: level L has used 1000 × (1 + 2 + ... + (L - 1)).</summary>
    private long Held()
    {
        long level = PlayerLevelManager.playerLevel;
        return (PlayerLevelManager.ExperiencePerLevel * level * (level - 1) / 2) + PlayerLevelManager.currentExp + levels.surPlusExp;
    }
}
