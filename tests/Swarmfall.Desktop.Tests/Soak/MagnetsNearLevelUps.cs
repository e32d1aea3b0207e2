using System.Numerics;
using Swarmfall.Game.Core;
using Swarmfall.Game.Enemies;
using Swarmfall.Game.Player;
using Swarmfall.Platform.Scene;

namespace Swarmfall.Desktop.Tests.Soak;

/// <summary>
/// Lays a magnet from the field's own pool at the player's feet once a level, when the bar is
/// nearly full, so the pull brings the level-up on and goes on across its pending second; counts
/// the frames in which a pull is in force while a level-up is pending.
/// </summary>
internal sealed class MagnetsNearLevelUps(World world)
{
    /// <summary>How close to the level's need the bar must be for a magnet to be laid.</summary>
    private const int NearlyFull = 300;

    private readonly PlayerLevelManager levels = world.FindComponent<PlayerLevelManager>() ?? throw new InvalidOperationException("no player levels");
    private int levelLaidAt;

    public int FramesAcrossLevelUps { get; private set; }

    public void Check()
    {
        if (Experience.collected && levels.leveledUp)
        {
            FramesAcrossLevelUps++;
        }

        var level = PlayerLevelManager.playerLevel;
        if (levelLaidAt == level || levels.leveledUp || Experience.collected || PlayerLevelManager.currentExp + NearlyFull < levels.expToLevel)
        {
            return;
        }

        if (Pools.Instance!.SpawnFromPool(BuffSpawner.MagnetTag, levels.Entity.Position, Quaternion.Identity) is not null)
        {
            levelLaidAt = level;
        }
    }
}
