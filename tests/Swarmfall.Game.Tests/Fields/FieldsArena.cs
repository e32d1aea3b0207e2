using System.Numerics;
using Swarmfall.Game.Core;
using Swarmfall.Game.Enemies;
using Swarmfall.Game.Scenes;
using Swarmfall.Game.Tests.Support;
using Swarmfall.Platform.Physics;
using Swarmfall.Platform.Scene;

namespace Swarmfall.Game.Tests.Fields;

/// <summary>
/// A player with a body standing where the arena's does, the nova, volleys and fields built at it
/// exactly as the arena builds them, and the arena's real pools with the volleys' appended. No spawner.
/// </summary>
internal sealed class FieldsArena
{
    public static readonly Vector3 PlayerAt = TestArena.PlayerAt;

    public FieldsArena(float frameSeconds = 0.02f)
    {
        var built = new TestArena()
            .ResetRun()
            .Layers()
            .Player(mass: 20f)
            .Then((world, b) => Fields = ArenaFields.Build(world, b.Player))
            .ArenaPoolsWith(ArenaFields.Pools())
            .Build(frameSeconds);
        Test = built.Test;
        Player = built.Player;
        PlayerBody = built.PlayerBody!;
    }

    public GameTestEngine Test { get; }

    public Entity Player { get; }

    public Body PlayerBody { get; }

    public FieldsLaunchers Fields { get; private set; } = null!;

    public float Now => Test.Engine.Clock.Time;

    /// <summary>
    /// An enemy from its pool, standing exactly at <paramref name="at"/> after its start hook has run,
    /// with <paramref name="health"/> points and walking at <paramref name="speed"/>.
    /// </summary>
    public Enemy Place(Vector3 at, int health = 1000, float speed = 0f) =>
        PlacedEnemy.Place(Test.Host, EnemyTiers.Basic, at, health, speed);

    /// <summary>Runs frames until the scaled clock reaches <paramref name="time"/>.</summary>
    public void RunTo(float time)
    {
        while (Now < time - 1e-4f)
        {
            Test.Host.RunFrame();
        }
    }

    public IEnumerable<Entity> ActiveCopies(string poolTag) => Pools.Instance!.CustomerDictionary[poolTag].Where(e => e.IsActive);

    /// <summary>Makes any hit a critical one, so a weapon that rolls for crits shows it.</summary>
    public static void CriticalAlways() => PassiveAugment.critChance = 1000;

    public static void CriticalNever() => PassiveAugment.critChance = 0;
}
