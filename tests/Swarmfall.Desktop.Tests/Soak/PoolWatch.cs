using Swarmfall.Game.Core;
using Swarmfall.Game.Enemies;
using Swarmfall.Platform.Scene;

namespace Swarmfall.Desktop.Tests.Soak;

/// <summary>
/// Watches the arena's pools frame after frame. Each pool must only ever hold and hand out the copies
/// it made when the arena loaded: the same number, none twice, none from another pool, none destroyed.
/// It also counts the enemies that finished dying: an enemy copy seen dying (not alive) in one frame
/// and alive again in a later one, which only the end of its death brings about. A death takes half a
/// second, far longer than a frame, so none is missed. Copies back in their pool are watched too,
/// though a blow there is ignored (the lightning ray keeps hitting the enemies on its list after
/// they have gone back). A dying enemy's health never changes (hits on it are ignored), so one seen
/// dying in two frames with a different health died again in between.
/// </summary>
internal sealed class PoolWatch
{
    private readonly Pools pools;
    private readonly Dictionary<string, HashSet<Entity>> owned = [];
    private readonly List<Enemy> enemies = [];
    private readonly List<bool> dying = [];
    private readonly List<int> healthSeen = [];

    public PoolWatch()
    {
        pools = Pools.Instance ?? throw new InvalidOperationException("no pools");
        foreach (var (tag, copies) in pools.CustomerDictionary)
        {
            owned[tag] = [.. copies];
            Assert.Equal(copies.Count, owned[tag].Count);
            foreach (var copy in copies)
            {
                if (copy.Get<Enemy>() is { } enemy)
                {
                    enemies.Add(enemy);
                    dying.Add(false);
                    healthSeen.Add(enemy.health);
                }
            }
        }

        var all = owned.Values.SelectMany(c => c).ToList();
        Assert.Equal(all.Count, all.Distinct().Count());
    }

    /// <summary>Enemies seen to finish dying so far.</summary>
    public int FinishedDeaths { get; private set; }

    /// <summary>Frames checked so far.</summary>
    public int Checks { get; private set; }

    public void Check()
    {
        Checks++;
        Assert.Same(pools, Pools.Instance);
        foreach (var (tag, copies) in pools.CustomerDictionary)
        {
            var mine = owned[tag];
            Assert.True(copies.Count == mine.Count, $"pool {tag} holds {copies.Count} copies, made {mine.Count}");
            foreach (var copy in copies)
            {
                if (!mine.Contains(copy) || copy.IsDestroyed)
                {
                    Assert.Fail($"pool {tag} holds {copy}, which it did not make or which is destroyed");
                }
            }
        }

        for (var i = 0; i < enemies.Count; i++)
        {
            var enemy = enemies[i];
            var nowDying = !enemy.isAlive;
            if (dying[i] && (!nowDying || enemy.health != healthSeen[i]))
            {
                FinishedDeaths++;
            }

            dying[i] = nowDying;
            healthSeen[i] = enemy.health;
        }
    }
}
