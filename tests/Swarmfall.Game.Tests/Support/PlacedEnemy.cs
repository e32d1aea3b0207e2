using System.Numerics;
using Swarmfall.Game.Core;
using Swarmfall.Game.Enemies;
using Swarmfall.Platform.Hosting;

namespace Swarmfall.Game.Tests.Support;

/// <summary>Puts an enemy from its pool exactly where a test wants it, for the weapon fixtures.</summary>
internal static class PlacedEnemy
{
    /// <summary>
    /// An enemy of <paramref name="tier"/> from its pool, standing exactly at <paramref name="at"/>
    /// after its start hook has run (one frame), with <paramref name="health"/> points and walking at
    /// <paramref name="speed"/>.
    /// </summary>
    public static Enemy Place(HeadlessHost host, string tier, Vector3 at, int health, float speed)
    {
        var enemy = Pools.Instance!.SpawnFromPool(tier, at, Quaternion.Identity)!.Get<Enemy>()!;
        host.RunFrame();
        enemy.Entity.Position = at;
        enemy.health = health;
        enemy.currentSpeed = speed;
        return enemy;
    }
}
