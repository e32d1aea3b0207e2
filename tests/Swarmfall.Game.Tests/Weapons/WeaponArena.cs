using System.Numerics;
using Swarmfall.Game.Core;
using Swarmfall.Game.Enemies;
using Swarmfall.Game.Scenes;
using Swarmfall.Game.Tests.Support;
using Swarmfall.Game.Weapons;
using Swarmfall.Platform.Scene;

namespace Swarmfall.Game.Tests.Weapons;

/// <summary>
/// A bare player standing where the arena's does, the weapons built at it exactly as the arena
/// builds them, and the arena's real pools with the weapons' appended. No spawner.
/// </summary>
internal sealed class WeaponArena
{
    public static readonly Vector3 PlayerAt = TestArena.PlayerAt;

    public WeaponArena(float frameSeconds = 0.02f)
    {
        var built = new TestArena()
            .ResetRun()
            .Layers()
            .Player()
            .Weapons()
            .ArenaPoolsWith(ArenaWeapons.Pools(), closest: b => b.Weapons!.Closest)
            .Build(frameSeconds);
        Test = built.Test;
        Player = built.Player;
        Weapons = built.Weapons!;
    }

    public GameTestEngine Test { get; }

    public Entity Player { get; }

    public WeaponLaunchers Weapons { get; }

    public ClosestProjectile Closest => Weapons.Closest;

    public TorusAttack Torus => Weapons.Torus;

    public float Now => Test.Engine.Clock.Time;

    public IReadOnlyCollection<Entity> ArrowCopies => Pools.Instance!.CustomerDictionary[ClosestProjectile.ArrowPoolTag];

    public IEnumerable<Entity> ActiveArrows() => ArrowCopies.Where(a => a.IsActive);

    public IEnumerable<DamagePopUp> ActivePopUps() =>
        Pools.Instance!.CustomerDictionary[DamagePopUp.PoolTag].Where(e => e.IsActive).Select(e => e.Get<DamagePopUp>()!);

    /// <summary>
    /// An enemy from its pool, standing exactly at <paramref name="at"/> after its start hook has run,
    /// with <paramref name="health"/> points and walking at <paramref name="speed"/>.
    /// </summary>
    public Enemy Place(string tier, Vector3 at, int health = 1000, float speed = 0f) =>
        PlacedEnemy.Place(Test.Host, tier, at, health, speed);

    /// <summary>Runs frames for <paramref name="seconds"/> and notes the time of every arrow that came out of the pool.</summary>
    public List<float> ShotTimesOver(float seconds)
    {
        var times = new List<float>();
        var wasActive = new HashSet<Entity>(ActiveArrows());
        var end = Now + seconds;
        while (Now < end - 1e-4f)
        {
            Test.Host.RunFrame();
            foreach (var arrow in ArrowCopies)
            {
                if (arrow.IsActive && wasActive.Add(arrow))
                {
                    times.Add(Now);
                }
                else if (!arrow.IsActive)
                {
                    wasActive.Remove(arrow);
                }
            }
        }

        return times;
    }
}
