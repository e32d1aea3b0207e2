using System.Numerics;
using Swarmfall.Game.Augments;
using Swarmfall.Game.Core;
using Swarmfall.Game.Enemies;
using Swarmfall.Platform.Input;
using Swarmfall.Platform.Scene;

namespace Swarmfall.Desktop.Simulation;

/// <summary>
/// Plays the arena for the <c>flee</c> policy. Cards: <see cref="CardPolicy"/>. The overlay after a
/// choice is tapped away at once. Steering: away from the enemies within <see cref="FleeRadius"/>, each pushing harder the
/// closer it is (1/distance), while any is within <see cref="DangerRadius"/>; otherwise to the nearest
/// gem within <see cref="GemRadius"/> with the same pushes added at <see cref="PushWeight"/>, so it
/// skirts the crowd; otherwise by the weighted pushes alone, standing when there are none. The player
/// outruns every tier, so it lives long by running; the radii were tuned over seeds 1 to 8 for long
/// runs that still collect enough gems to level.
/// </summary>
public sealed class ScriptedPlayer : IPlayerScript
{
    public const float FleeRadius = 9f;
    public const float DangerRadius = 4.5f;
    public const float GemRadius = 60f;
    public const float PushWeight = 2f;

    private static readonly string[] GemPools = ["Experience", "Experience1", "Experience2", "Experience3", "Experience4"];

    private readonly Entity player;
    private readonly AugmentChooser chooser;
    private readonly Entity? tapToResume;
    private readonly Entity? boss;
    private readonly List<Entity> enemies = [];
    private readonly List<Enemy> enemyParts = [];
    private readonly List<Entity> gems = [];

    /// <summary>Reads the arena's pools once: they are made when the arena loads and never grow.</summary>
    public ScriptedPlayer(World world)
    {
        player = world.FindWithTag("Player") ?? throw new InvalidOperationException("the arena has no player");
        chooser = world.FindComponent<AugmentChooser>() ?? throw new InvalidOperationException("the arena has no card chooser");
        tapToResume = chooser.tapToResume;
        boss = world.FindComponent<EnemySpawner>()?.boss;
        var pools = Pools.Instance ?? throw new InvalidOperationException("the arena has no pools");
        foreach (var (tag, copies) in pools.CustomerDictionary)
        {
            foreach (var copy in copies)
            {
                if (Array.IndexOf(GemPools, tag) >= 0)
                {
                    gems.Add(copy);
                }
                else if (copy.Tag == Pools.EnemyTag && copy.Get<Enemy>() is { } enemy)
                {
                    enemies.Add(copy);
                    enemyParts.Add(enemy);
                }
            }
        }
    }

    /// <summary>Cards chosen so far.</summary>
    public int Choices { get; private set; }

    public InputFrame Next()
    {
        if (chooser.Entity.IsActive && chooser.OfferedCards.Count > 0)
        {
            Choices++;
            return new InputFrame { DigitPressed = CardPolicy.Choose(chooser.OfferedCards, chooser.chosenActiveAugments.Count) + 1 };
        }

        if (tapToResume is { IsActive: true })
        {
            return new InputFrame { AnyButtonPressed = true };
        }

        var here = Flat(player.Position);
        var push = Push(here, out var danger);
        if (danger)
        {
            return Towards(push);
        }

        if (NearestGem(here) is { } gem)
        {
            return Towards(Vector2.Normalize(gem - here) + (push * PushWeight));
        }

        return Towards(push * PushWeight);
    }

    /// <summary>The sum of the pushes away from every enemy within the flee radius, 1/distance each; whether one is dangerously close.</summary>
    private Vector2 Push(Vector2 here, out bool danger)
    {
        var push = Vector2.Zero;
        danger = false;
        for (var i = 0; i < enemies.Count; i++)
        {
            if (enemies[i].IsActive && enemyParts[i].isAlive)
            {
                Add(enemies[i], here, ref push, ref danger);
            }
        }

        if (boss is { IsActive: true })
        {
            Add(boss, here, ref push, ref danger);
        }

        return push;
    }

    private static void Add(Entity enemy, Vector2 here, ref Vector2 push, ref bool danger)
    {
        var away = here - Flat(enemy.Position);
        var distanceSquared = away.LengthSquared();
        if (distanceSquared >= FleeRadius * FleeRadius || distanceSquared < 1e-8f)
        {
            return;
        }

        push += away / distanceSquared;
        danger |= distanceSquared < DangerRadius * DangerRadius;
    }

    private Vector2? NearestGem(Vector2 here)
    {
        Vector2? nearest = null;
        var best = GemRadius * GemRadius;
        foreach (var gem in gems)
        {
            if (!gem.IsActive)
            {
                continue;
            }

            var at = Flat(gem.Position);
            var distance = Vector2.DistanceSquared(at, here);
            if (distance < best && distance > 1e-4f)
            {
                best = distance;
                nearest = at;
            }
        }

        return nearest;
    }

    private static InputFrame Towards(Vector2 direction)
    {
        if (direction.LengthSquared() < 1e-8f)
        {
            return InputFrame.None;
        }

        var unit = Vector2.Normalize(direction);
        return InputFrame.Keys(unit.X, unit.Y);
    }

    private static Vector2 Flat(Vector3 position) => new(position.X, position.Z);
}
