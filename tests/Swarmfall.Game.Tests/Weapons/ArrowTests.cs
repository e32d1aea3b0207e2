/*
 * Fires single arrows in a WeaponArena and follows them through a hit, a short stay as a spent
 * arrow and the return to their pool. Two tests shoot by calling GetClosestEnemy directly, which
 * picks the target and also fires, so no volley has to be waited for; the third takes an arrow
 * from the pool by hand. Critical chance and damage bonus are static fields of PassiveAugment, set
 * after the arena has been built and before the shot.
 */
using System.Numerics;
using Swarmfall.Game.Core;
using Swarmfall.Game.Enemies;
using Swarmfall.Game.Weapons;

namespace Swarmfall.Game.Tests.Weapons;

public class ArrowTests
{
    [Theory]
    [InlineData(0, 0, 10, false)]
    [InlineData(0, 50, 15, false)]
    [InlineData(100, 50, 22, true)]
    public void AShotFliesIntoTheNearestEnemyAndDealsTheRolledDamage(int critChance, int damageBonus, int expected, bool critical)
    {
        var arena = new WeaponArena();
        var enemy = arena.Place(EnemyTiers.Basic, new Vector3(8f, 1f, 3f), speed: 3f);
        PassiveAugment.critChance = critChance;
        PassiveAugment.damage = damageBonus;

        arena.Closest.GetClosestEnemy(arena.Closest.activeEnemies);
        var arrow = arena.ActiveArrows().Single().Get<Arrow>()!;
        Assert.True(arena.Test.Host.RunUntil(() => enemy.health < 1000, 50));

        Assert.Equal(1000 - expected, enemy.health);
        var popUp = Assert.Single(arena.ActivePopUps());
        Assert.Equal(expected.ToString(System.Globalization.CultureInfo.InvariantCulture), popUp.TextMesh!.Text);
        Assert.Equal(critical ? 7f : 5f, popUp.TextMesh.Size);
        Assert.False(arrow.firePart!.ActiveSelf);
        Assert.True(arrow.fireParticles.Single().IsPlaying);
    }

    [Fact]
    public void AnArrowAimedAtItsOwnSpawnPointStandsStillAndGoesBackTwoSecondsAfterTheShot()
    {
        var arena = new WeaponArena();
        var arrow = Pools.Instance!.SpawnFromPool(ClosestProjectile.ArrowPoolTag, new Vector3(2f, 1f, 2f), Quaternion.Identity)!;
        var turned = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 1f);
        // Aiming at the arrow's own position leaves no direction to fly in, so place and rotation
        // must stay exactly as given.
        arrow.Get<Arrow>()!.Spawned(arrow.Position, turned);
        Assert.True(arrow.Get<Arrow>()!.firePart!.ActiveSelf);

        // Frames last 0.02 s, so 1.98 s and then 0.04 s more bracket the two-second return by one
        // frame on either side.
        arena.Test.Host.RunSeconds(1.98f);
        Assert.True(arrow.IsActive);
        Assert.Equal(new Vector3(2f, 1f, 2f), arrow.Position);
        Assert.Equal(turned, arrow.Rotation);

        arena.Test.Host.RunSeconds(0.04f);
        Assert.False(arrow.IsActive);
    }

    [Fact]
    public void AnArrowThatHitStaysHalfASecondHurtingEveryEnemyThatWalksInThenGoesBack()
    {
        var arena = new WeaponArena();
        PassiveAugment.critChance = 0;
        var first = arena.Place(EnemyTiers.Basic, new Vector3(5f, 1f, 0f), health: 10);
        arena.Closest.GetClosestEnemy(arena.Closest.activeEnemies);
        var arrow = arena.ActiveArrows().Single();
        Assert.True(arena.Test.Host.RunUntil(() => !first.isAlive, 30));
        var hitAt = arena.Now;
        var stoppedAt = arrow.Position;

        // A second enemy walks towards the player straight through the spent arrow.
        var second = arena.Place(EnemyTiers.Basic, stoppedAt + new Vector3(1.2f, 0f, 0f), speed: 3f);
        // Time already spent since the hit is subtracted, so the check falls 0.44 s after it. The
        // next 0.08 s leads to 0.52 s, just past the half second.
        arena.Test.Host.RunSeconds(0.44f - (arena.Now - hitAt));

        Assert.Equal(990, second.health);
        Assert.True(arrow.IsActive);
        Assert.Equal(stoppedAt, arrow.Position);

        // The first hit's "Die" is the one due first; the second hit's comes later and changes nothing.
        arena.Test.Host.RunSeconds(0.08f);
        Assert.False(arrow.IsActive);
    }
}
