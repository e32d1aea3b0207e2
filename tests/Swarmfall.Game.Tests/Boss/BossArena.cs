using System.Numerics;
using Swarmfall.Game.Core;
using Swarmfall.Game.Enemies;
using Swarmfall.Game.Flow;
using Swarmfall.Game.Player;
using Swarmfall.Game.Scenes;
using Swarmfall.Game.Tests.Support;
using Swarmfall.Platform.Physics;
using Swarmfall.Platform.Scene;
using Swarmfall.Platform.Storage;
using BossBehaviour = Swarmfall.Game.Enemies.Boss;

namespace Swarmfall.Game.Tests.Boss;

/// <summary>
/// A standing player with its real health, the arena's pools, the boss as the arena builds it
/// (held back until <see cref="Arrive"/>) and the win panel; no spawner.
/// </summary>
internal sealed class BossArena
{
    public BossArena(PreferenceStore? preferences = null)
    {
        var built = new TestArena()
            .ResetRun(level: false)
            .Layers()
            .Pools()
            .Player(at: new Vector3(0f, 1f, 0f), mass: 20f)
            .Then((world, b) =>
            {
                b.Player.Add(new CapsuleVolume { Radius = 0.5f, Height = 2f, Layer = GameLayers.Player });
                Health = b.Player.Add(new PlayerHealth());
                BossObject = ArenaBoss.Build(world, b.Player);
                Win = ArenaBoss.BuildWinPanel(world);
                BossObject.Require<BossBehaviour>().winPanel = Win.Entity;
            })
            .Build(preferences: preferences, firstFrame: true);
        Test = built.Test;
        Player = built.Player;
    }

    public GameTestEngine Test { get; }

    public Entity Player { get; }

    public PlayerHealth Health { get; private set; } = null!;

    public Entity BossObject { get; private set; } = null!;

    public BossBehaviour Boss => BossObject.Require<BossBehaviour>();

    public WinPanel Win { get; private set; } = null!;

    /// <summary>Brings the boss in as the spawner does at the end of the timeline.</summary>
    public BossBehaviour Arrive()
    {
        BossObject.SetActive(true);
        return Boss;
    }

    /// <summary>Puts the boss <paramref name="distance"/> units from the player along +x and runs one physics step.</summary>
    public void StandAt(float distance)
    {
        BossObject.Position = Player.Position + new Vector3(distance, 0f, 0f);
        Test.Host.RunFrame();
    }

    public IEnumerable<BossHit> Markers() => Test.World.Roots.Where(e => e.IsActive).Select(e => e.Get<BossHit>()).OfType<BossHit>();
}
