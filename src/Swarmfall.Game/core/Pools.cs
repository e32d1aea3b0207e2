using System.Numerics;
using Swarmfall.Game.Weapons;
using Swarmfall.Platform.Scene;

namespace Swarmfall.Game.Core;

/// <summary>
/// Makes every pooled copy when the arena loads and hands them out by pool tag in ring order. A
/// pool never grows and never checks whether a copy is still in use: when it runs out, the copy
/// handed out longest ago is taken again wherever it is. A copy goes back by being made inactive.
/// </summary>
public sealed partial class Pools : Behaviour
{
    public const string EnemyTag = "Enemy";

    /// <summary>The pool manager of the loaded scene.</summary>
    public static Pools? Instance;

    /// <summary>The launcher whose candidate list receives the enemy copies.</summary>
    public ClosestProjectile? closest;

    /// <summary>The pool records, in authoring order.</summary>
    public List<Pool> pools = [];

    public Dictionary<string, Queue<Entity>> CustomerDictionary = [];

    /// <summary>Enemy copies registered in the candidate list so far: the next free slot.</summary>
    public int current;

    /// <summary>
    /// Takes the next copy of the pool, activates it (its enable hooks run now), places it and
    /// moves it to the back of its queue. Null, with "Error" in the log, for an unknown tag.
    /// </summary>
    public Entity? SpawnFromPool(string tag, Vector3 position, Quaternion rotation)
    {
        if (!CustomerDictionary.TryGetValue(tag, out var queue))
        {
            Engine.Log.Write("Error");
            return null;
        }

        var copy = queue.Dequeue();
        copy.SetActive(true);
        copy.Position = position;
        copy.Rotation = rotation;
        queue.Enqueue(copy);
        return copy;
    }

    protected override void OnCreated()
    {
        Instance = this;
        CustomerDictionary = [];
        foreach (var record in pools)
        {
            var queue = new Queue<Entity>(record.size);
            for (var i = 0; i < record.size; i++)
            {
                var copy = World.Spawn(record.template);
                if (copy.Tag == EnemyTag)
                {
                    Register(copy);
                }

                copy.SetActive(false);
                queue.Enqueue(copy);
            }

            CustomerDictionary.Add(record.tag, queue);
        }
    }

    private void Register(Entity enemy)
    {
        if (closest is null)
        {
            return;
        }

        if (current >= closest.activeEnemies.Length)
        {
            throw new InvalidOperationException(
                $"The pools hold more than {closest.activeEnemies.Length} enemy copies; the candidate list has no room for '{enemy.Name}'.");
        }

        closest.activeEnemies[current++] = enemy;
    }
}
