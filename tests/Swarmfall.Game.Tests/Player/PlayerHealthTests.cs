/*
 * Follows the player's health through its stored start, damage, pickups, the maximum health card,
 * regeneration and death. Each test builds a PlayerRig, acts on its Health directly or through the
 * running scene, and compares the health with the bar, the feedback or the clock. The maximum and
 * the passive bonuses are static, while current health belongs to one rig. Where an effect takes
 * time, the test steps the host.
 */
using System.Numerics;
using Swarmfall.Game.Core;
using Swarmfall.Game.Enemies;
using Swarmfall.Game.Player;
using Swarmfall.Game.Tests.Support;
using Swarmfall.Platform.Storage;

namespace Swarmfall.Game.Tests.Player;

public class PlayerHealthTests
{
    [Fact]
    public void HealthStartsAtTheStoredMaximumOrOneHundred()
    {
        var rig = new PlayerRig();
        // Read before the second rig is built, because maxHealth is static and that rig replaces
        // it with 140.
        Assert.Equal((100, 100f, 100f, 100f), (PlayerHealth.maxHealth, rig.Health.currentHealth, rig.HealthBar.Max, rig.HealthBar.Value));

        var store = PreferenceStore.InMemory();
        store.SetInt("MaxHealth", 140);
        var stored = new PlayerRig(store);
        Assert.Equal((140, 140f), (PlayerHealth.maxHealth, stored.Health.currentHealth));
    }

    /// <summary>
    /// The product is cut to a whole number before it is subtracted: 10 * 85 / 100 gives 8, not
    /// 8.5, and leaves 92; 40 * 85 / 100 gives 34 and leaves 66.
    /// </summary>
    [Theory]
    [InlineData(0, 10, 90f)]
    [InlineData(15, 10, 92f)]
    [InlineData(15, 40, 66f)]
    public void DamageIsReducedByThePassiveWithIntegerArithmetic(int reduction, int damage, float left)
    {
        var rig = new PlayerRig();
        PassiveAugment.damageReduction = reduction;

        rig.Health.TakeDamage(damage, false);

        Assert.Equal(left, rig.Health.currentHealth);
        Assert.Equal(left, rig.HealthBar.Value);
        Assert.Equal(1, rig.Test.Engine.Feedback.VibrationCount);
    }

    [Fact]
    public void OnlyBlowsThatTakeHealthFromALivingPlayerAreNotedForTheHitFeedback()
    {
        var rig = new PlayerRig();
        var health = rig.Health;
        // Moves the clock off zero, so that the noted time can't match merely by being unset.
        rig.Test.Host.RunSeconds(0.5f);

        health.TakeDamage(10, false);
        Assert.Equal((1, 0.1f, rig.Test.Engine.Clock.Time), (health.hurtCount, health.lastHurtShare, health.lastHurtTime));

        // Wholly absorbed, it takes nothing; the killing blow still counts, with its full share.
        PassiveAugment.damageReduction = 100;
        health.TakeDamage(10, false);
        PassiveAugment.damageReduction = 0;
        health.TakeDamage(400, false);
        // The share is capped at 1: a blow of 400 against a maximum of 100 would otherwise count
        // as 4. The count is 2 because the absorbed blow added nothing.
        Assert.Equal((2, 1f), (health.hurtCount, health.lastHurtShare));

        // Blows on the dead player are not noted.
        health.TakeDamage(10, false);
        Assert.Equal(2, health.hurtCount);
    }

    [Fact]
    public void AnEnemyPressedAgainstThePlayerHurtsOncePerContact()
    {
        var rig = new PlayerRig();
        Pools.Instance!.SpawnFromPool(EnemyTiers.Basic, rig.Player.Position + new Vector3(3f, 0f, 0f), Quaternion.Identity);

        // At a speed of 3 the enemy covers the three units in about a second and presses on for
        // the rest, yet only one contact of 10 is taken.
        rig.Test.Host.RunSeconds(3f);

        Assert.Equal(90f, rig.Health.currentHealth);
    }

    [Fact]
    public void HealthPickupAddsFortyPastTheMaximumAndGoesBack()
    {
        var rig = new PlayerRig();
        rig.Health.TakeDamage(10, false);
        var pickup = rig.Pickup("Health", rig.Player.Position + new Vector3(1f, 0f, 0f));

        rig.Test.Host.RunSeconds(0.1f);

        // 100 - 10 + 40 = 130, above the maximum of 100; the bar can only show full.
        Assert.Equal(130f, rig.Health.currentHealth);
        Assert.Equal(1f, rig.HealthBar.Normalized);
        Assert.False(pickup.IsActive);
    }

    [Fact]
    public void MaxHealthCardRaisesMaximumHealthAndBarTogether()
    {
        var rig = new PlayerRig();
        rig.Health.TakeDamage(50, false);

        rig.Health.ChangeMaxHealth(10);

        // The card adds its 10 to current health as well as to the maximum, so 50 becomes 60 and
        // not just 50 out of 110.
        Assert.Equal((110, 60f, 110f, 60f), (PlayerHealth.maxHealth, rig.Health.currentHealth, rig.HealthBar.Max, rig.HealthBar.Value));
    }

    [Fact]
    public void RegenerationAddsAPercentOfCurrentHealthEachSecondAndResumesAfterLaterDamage()
    {
        var rig = new PlayerRig(frameSeconds: 0.05f);
        rig.Health.StartRegeneration();
        PassiveAugment.IncreaseHealthRegen(1);
        rig.Test.Host.RunSeconds(2f);
        // At full health the ticks add nothing, but they keep running, so later damage is healed
        // without another start.
        Assert.Equal(100f, rig.Health.currentHealth);

        rig.Health.TakeDamage(50, false);
        rig.Test.Host.RunSeconds(1f);
        Assert.Equal(50.5f, rig.Health.currentHealth, 3);
        rig.Test.Host.RunSeconds(1f);
        // Each tick takes 1% of the health at that moment, so the gain compounds: 50 to 50.5, then
        // 50.5 * 1.01 = 51.005.
        Assert.Equal(51.005f, rig.Health.currentHealth, 3);
        Assert.Equal(rig.Health.currentHealth, rig.HealthBar.Value);
    }

    [Fact]
    public void DeathShowsThePanelAndSlowsTimeOneSecondLater()
    {
        var rig = new PlayerRig(frameSeconds: 0.05f);
        rig.Health.TakeDamage(70, false);

        rig.Health.TakeDamage(40, false);

        // The blow of 40 meets 30 points, and health stops at 0 instead of going to -10. The panel
        // and the trigger are set within the call, before any frame runs.
        Assert.Equal(0f, rig.Health.currentHealth);
        Assert.True(rig.DeathPanel.Entity.IsActive);
        Assert.False(rig.Health.fill!.IsActive);
        Assert.True(rig.Player.Get<Swarmfall.Platform.Effects.AnimationController>()!.IsTriggerSet(PlayerHealth.DeadTrigger));
        // The two runs bracket the one-second delay: normal speed at 0.95 s, slowed by 1.05 s.
        rig.Test.Host.RunSeconds(0.95f);
        Assert.Equal(1f, rig.Test.Engine.Clock.TimeScale);
        rig.Test.Host.RunSeconds(0.1f);
        Assert.Equal(0.02f, rig.Test.Engine.Clock.TimeScale);
    }
}
