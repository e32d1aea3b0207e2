/*
 * Checks the boss through a whole fight: arrival, chase, wind-up and strike, death and the win
 * panel. Each test builds a BossArena, where the boss waits inactive until Arrive, and then places
 * it at a chosen distance or damages it directly. Timed checks come in pairs, one just before and
 * one just after the due moment. Kill counts and coins are static, so the payout test has to set
 * them in a fixed order around the arena's construction.
 */
using System.Numerics;
using Swarmfall.Game.Enemies;
using Swarmfall.Game.Flow;
using Swarmfall.Game.Scenes;
using Swarmfall.Platform.Storage;

namespace Swarmfall.Game.Tests.Boss;

public class BossTests
{
    [Fact]
    public void ArrivesTwentyUnitsWestOfThePlayerWithItsBarShownFull()
    {
        var arena = new BossArena();
        // Moved before the arrival, because the boss takes its place from where the player is
        // then: 7 − 20 = −13 along x.
        arena.Player.Position = new Vector3(7f, 1f, -3f);
        Assert.False(arena.Boss.bossHealthBar!.Entity.IsActive);

        var boss = arena.Arrive();

        Assert.Equal(new Vector3(-13f, 1f, -3f), arena.BossObject.Position);
        Assert.True(boss.bossHealthBar!.Entity.IsActive);
        Assert.Equal(BossTemplates.StartingHealth, boss.bossHealthBar.Max);
        Assert.Equal(BossTemplates.StartingHealth, boss.bossHealthBar.Value);
        Assert.True(arena.Test.Engine.Log.Contains("Bosss"));
    }

    /// <summary>
    /// The limit of five units belongs to the chase: at exactly 5 the boss still moves, at 4.99 it
    /// stops and starts its attack. It stands on the +x side, so chasing means a velocity of −5
    /// along x.
    /// </summary>
    [Theory]
    [InlineData(5f, true)]
    [InlineData(4.99f, false)]
    public void ChasesFromFiveUnitsAndWindsUpOnlyCloser(float distance, bool chases)
    {
        var arena = new BossArena();
        var boss = arena.Arrive();

        arena.StandAt(distance);

        Assert.Equal(chases, boss.canMove);
        Assert.Equal(chases ? new Vector3(-5f, 0f, 0f) : Vector3.Zero, boss.rb!.Velocity);
        Assert.Equal(!chases, boss.anim!.IsPlaying && boss.anim.CurrentClip!.Name == BossTemplates.AttackClip);
        Assert.Equal(!chases, boss.anticipation[0].Entity.IsActive && boss.anticipation[0].IsPlaying);
    }

    [Fact]
    public void AStartedStrikeKeepsTheBossStillUntilItMayMoveAgainEvenWhenThePlayerRunsOff()
    {
        var arena = new BossArena();
        var boss = arena.Arrive();
        arena.StandAt(4f);
        var standing = arena.BossObject.Position;
        // The player is now 34 units away, far beyond the chase limit, yet the strike must finish
        // where it began.
        arena.Player.Position += new Vector3(-30f, 0f, 0f);

        arena.Test.Host.RunSeconds(BossTemplates.StrikeAt);
        var marker = Assert.Single(arena.Markers());
        Assert.Equal(standing, marker.Entity.Position);
        Assert.False(boss.anticipation[0].Entity.IsActive);

        // Stops about 0.04 s short of the moment the boss may move; the 0.1 s that follow carry it
        // past.
        arena.Test.Host.RunSeconds(BossTemplates.MoveAgainAt - BossTemplates.StrikeAt - 0.04f);
        Assert.Equal(standing, arena.BossObject.Position);
        Assert.False(boss.canMove);

        arena.Test.Host.RunSeconds(0.1f);
        Assert.True(boss.canMove);
        Assert.True(arena.BossObject.Position.X < standing.X);
        Assert.Equal(100f, arena.Health.currentHealth);
    }

    [Fact]
    public void SlowingIsRefused()
    {
        var arena = new BossArena();
        var boss = arena.Arrive();

        boss.slow(5, 50);

        Assert.Equal(5f, boss.currentSpeed);
        Assert.True(arena.Test.Engine.Log.Contains("immune"));
    }

    [Fact]
    public void TwoKillingBlowsOpenTheWinPanelOnceASecondLaterAndPayOnce()
    {
        var store = PreferenceStore.InMemory();
        store.SetInt("CoinAmount", 30);
        // Loads the 30 stored coins into the static amount, which the payout then raises to 32
        // along with the store.
        Coins.GetCoin(store);
        var arena = new BossArena(store);
        var boss = arena.Arrive();
        // Set after the arena is built, since its constructor clears the count.
        UIManager.enemiesKilled = 14;

        boss.TakeDamage(BossTemplates.StartingHealth + 50, false);
        arena.Test.Host.RunSeconds(0.5f);
        boss.TakeDamage(10, true);

        Assert.False(boss.isAlive);
        Assert.Equal(0f, boss.bossHealthBar!.Value);
        // 0.96 s after the first blow the panel is still closed, and at 1.02 s it is open. Had the
        // second blow restarted the wait, it would open only at about 1.5 s.
        arena.Test.Host.RunSeconds(0.46f);
        Assert.False(arena.Win.Entity.IsActive);

        arena.Test.Host.RunSeconds(0.06f);
        Assert.True(arena.Win.Entity.IsActive);
        // Runs on to 1.62 s, past the time at which a second opening caused by the second blow
        // would have paid again.
        arena.Test.Host.RunSeconds(0.6f);
        Assert.Equal("14", arena.Win.enemiesText!.Text);
        Assert.Equal("2", arena.Win.earningsText!.Text);
        Assert.Equal(32, store.GetInt("CoinAmount"));
        Assert.Equal(32, Coins.coinAmount);
        Assert.Equal(Vector3.Zero, boss.rb!.Velocity);
    }

    [Fact]
    public void TheRunSlowsASecondAfterTheWinPanelOpens()
    {
        var arena = new BossArena();
        arena.Arrive();
        arena.Win.Entity.SetActive(true);

        arena.Test.Host.RunSeconds(0.96f);
        Assert.Equal(1f, arena.Test.Engine.Clock.TimeScale);
        arena.Test.Host.RunSeconds(0.06f);
        Assert.Equal(WinPanel.SlowTimeScale, arena.Test.Engine.Clock.TimeScale);
    }

    [Fact]
    public void ABossKilledDuringItsWindUpLeavesNoMarker()
    {
        var arena = new BossArena();
        var boss = arena.Arrive();
        arena.StandAt(3f);

        // At 3 units the attack has begun, so the kill falls inside the wind-up; running the full
        // attack length then gives the strike its chance to appear.
        boss.TakeDamage(BossTemplates.StartingHealth, false);
        arena.Test.Host.RunSeconds(BossTemplates.AttackLength);

        Assert.Empty(arena.Markers());
        Assert.Equal(100f, arena.Health.currentHealth);
    }
}
