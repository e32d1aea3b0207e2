using System.Numerics;
using Swarmfall.Game.Core;
using Swarmfall.Game.Enemies;
using Swarmfall.Game.Scenes;
using Swarmfall.Game.Tests.Support;
using Swarmfall.Game.Tests.Weapons;
using Swarmfall.Game.Weapons;
using Swarmfall.Platform.Scene;

namespace Swarmfall.Game.Tests.Rays;

/// <summary>
/// A bare player where the arena's stands, both rays built at it as the arena builds them, and the
/// arena's real pools with the light rays' appended. No spawner.
/// </summary>
internal sealed class RaysArena
{
    public RaysArena(float frameSeconds = 0.02f)
    {
        // Volleys fired by hand come before any switch-on, which would put these back.
        PiercingProjectile.piercingCoolDown = PiercingProjectile.StartCoolDown;
        PiercingProjectile.piercingCount = PiercingProjectile.StartCount;
        var built = new TestArena()
            .ResetRun()
            .Layers()
            .Player()
            .Then((world, b) => Rays = ArenaRays.Build(world, b.Player))
            .ArenaPoolsWith(ArenaRays.Pools())
            .Build(frameSeconds);
        Test = built.Test;
        Player = built.Player;
    }

    public GameTestEngine Test { get; }

    public Entity Player { get; }

    public RaysLaunchers Rays { get; private set; } = null!;

    public LightningRay Beam => Rays.Ray.ray!;

    public float Now => Test.Engine.Clock.Time;

    public IReadOnlyCollection<Entity> RayCopies => Pools.Instance!.CustomerDictionary[PiercingProjectile.PoolTag];

    public IEnumerable<Entity> ActiveRays() => RayCopies.Where(r => r.IsActive);

    /// <summary>A standing enemy at <paramref name="at"/> with <paramref name="health"/> points, its start hook run.</summary>
    public Enemy Place(Vector3 at, int health = 1000) => PlacedEnemy.Place(Test.Host, EnemyTiers.Basic, at, health, speed: 0f);

    /// <summary>Runs frames for <paramref name="seconds"/>, noting the time of every light ray that came out of the pool.</summary>
    public List<float> RayTimesOver(float seconds)
    {
        var times = new List<float>();
        var wasActive = new HashSet<Entity>(ActiveRays());
        var end = Now + seconds;
        while (Now < end - 1e-4f)
        {
            Test.Host.RunFrame();
            foreach (var ray in RayCopies)
            {
                if (!ray.IsActive)
                {
                    wasActive.Remove(ray);
                }
                else if (wasActive.Add(ray))
                {
                    times.Add(Now);
                }
            }
        }

        return times;
    }

    /// <summary>Runs frames for <paramref name="seconds"/>, noting when the beam's object became active and inactive.</summary>
    public (List<float> On, List<float> Off) BeamTimesOver(float seconds)
    {
        var on = new List<float>();
        var off = new List<float>();
        var wasOn = Beam.Entity.IsActive;
        var end = Now + seconds;
        while (Now < end - 1e-4f)
        {
            Test.Host.RunFrame();
            if (Beam.Entity.IsActive != wasOn)
            {
                wasOn = !wasOn;
                (wasOn ? on : off).Add(Now);
            }
        }

        return (on, off);
    }
}
