/*
 * Checks the summary a run leaves on its end panels, from the text formats up to a whole played
 * game. The small cases use a PlayerRig, put kills and weapon damage straight into the static
 * counters, then end the run by killing the player or the boss. The last case boots the launch
 * scene, goes through the menu and lets a scripted player fight until death. It compares the panel
 * with a snapshot taken at its opening, because the summary must hold the figures of that moment.
 */
using Swarmfall.Game.Core;
using Swarmfall.Game.Flow;
using Swarmfall.Game.Scenes;
using Swarmfall.Game.Tests.Menu;
using Swarmfall.Game.Tests.Support;
using Swarmfall.Platform;
using Swarmfall.Platform.Hosting;
using Swarmfall.Platform.Scene;
using Swarmfall.Platform.Storage;
using BossBehaviour = Swarmfall.Game.Enemies.Boss;

namespace Swarmfall.Game.Tests.Flow;

public class RunSummaryTests
{
    /// <summary>
    /// Seconds are cut, not rounded: 59.99 stays 0:59 and 65.3 gives 1:05. Minutes run on without
    /// hours, so 1200 gives 20:00.
    /// </summary>
    [Theory]
    [InlineData(0f, "0:00")]
    [InlineData(59.99f, "0:59")]
    [InlineData(65.3f, "1:05")]
    [InlineData(1200f, "20:00")]
    public void TimeIsShownAsMinutesAndTwoDigitSeconds(float seconds, string shown) =>
        Assert.Equal(shown, RunSummaryPanel.TimeText(seconds));

    [Theory]
    [InlineData("Death Panel", "1:05")]
    [InlineData("Win Panel", "1:06")] // it opens a second after the boss falls
    public void EitherEndPanelShowsTheRunAtItsOpeningWithWeaponsByDamageLargestFirst(string panelName, string time)
    {
        var rig = new PlayerRig();
        // The run goes first and the counters are filled afterwards, so the 23 kills replace
        // whatever the 65.3 seconds of play had counted.
        rig.Test.Host.RunSeconds(65.3f);
        UIManager.enemiesKilled = 23;
        DamageDealt.Record(Weapon.Nova, 500);
        DamageDealt.Record(Weapon.Arrow, 1200);
        // Ties with Nova at 500. Nova is recorded first yet Torus is expected above it, so the
        // order of recording does not decide a tie.
        DamageDealt.Record(Weapon.Torus, 500);
        DamageDealt.Record(Weapon.Meteor, 12345);

        var panel = rig.Test.World.Roots.Single(e => e.Name == panelName);
        if (panelName == "Death Panel")
        {
            rig.Health.TakeDamage(1_000_000, false);
        }
        else
        {
            rig.Test.World.Roots.Single(e => e.Name == "Boss").Require<BossBehaviour>().TakeDamage(1_000_000, false);
        }

        Assert.True(rig.Test.Host.RunUntil(() => panel.IsActive, 100));
        var summary = panel.FindChild(RunSummaryWidgets.SummaryName)!.Require<RunSummaryPanel>();

        // What happens behind the open panel changes nothing on it.
        UIManager.enemiesKilled = 99;
        // Enough to put Nova at the top with a full bar if the panel still followed the live
        // ledger.
        DamageDealt.Record(Weapon.Nova, 100_000);
        rig.Test.Host.RunSeconds(2f);

        // Coins are a fifth of the kills with the rest dropped: 23 / 5 gives 4. Reading the later
        // 99 kills would give 19.
        Assert.Equal((time, "1", "23", "4"), (summary.timeText!.Text, summary.levelText!.Text, summary.killsText!.Text, summary.coinsText!.Text));
        Assert.Equal([Weapon.Meteor, Weapon.Arrow, Weapon.Torus, Weapon.Nova], summary.Shown);
        // Each bar is measured against the largest damage, not the total, so Meteor fills its bar
        // and 500 of 12,345 fills about 0.04 of one.
        Assert.Equal(
            [("Meteor", "12,345", 1f), ("Nearest Shot", "1,200", 1200f / 12345f), ("Orbiting Torus", "500", 500f / 12345f), ("Nova", "500", 500f / 12345f)],
            summary.rows.Take(4).Select(r => (r.Name.Text, r.Amount.Text, r.Bar.Normalized)));
        Assert.All(summary.rows.Take(4), r => Assert.True(r.Row.IsActive));
        // Rows beyond the four weapons that hit still exist but are switched off.
        Assert.All(summary.rows.Skip(4), r => Assert.False(r.Row.IsActive));
        Assert.False(summary.noDamage!.IsActive);
    }

    /// <summary>
    /// With no damage there is no largest value to measure bars by, so the panel hides its rows and
    /// shows the noDamage entity in their place.
    /// </summary>
    [Fact]
    public void ARunEndingBeforeAnyHitShowsNoBarsButSaysSo()
    {
        var rig = new PlayerRig();
        rig.Health.TakeDamage(1_000_000, false);
        rig.Test.Host.RunFrame();

        var summary = rig.DeathPanel.Entity.FindChild(RunSummaryWidgets.SummaryName)!.Require<RunSummaryPanel>();
        Assert.Empty(summary.Shown);
        Assert.All(summary.rows, r => Assert.False(r.Row.IsActive));
        Assert.True(summary.noDamage!.IsActive);
        Assert.Equal("0:00", summary.timeText!.Text);
    }

    [Fact]
    public void ASeededRunToDeathShowsItsKillsCoinsLevelTimeAndTheLedgerOfEveryWeaponThatHit()
    {
        var store = PreferenceStore.InMemory();
        store.SetInt("MaxHealth", 600);
        // The seed and the fixed frame of a thirtieth of a second below keep the run repeatable,
        // since the scripted player reacts to what happens in it.
        var engine = new Engine(new EngineOptions { Scenes = GameScenes.Create(), Preferences = store, Seed = 777 });
        engine.Boot(GameScenes.LaunchIndex);
        var host = new HeadlessHost(engine, 1f / 30f);
        Assert.True(MenuRoute.ToArena(host));

        var deathPanel = engine.World!.Roots.Single(e => e.Name == "Death Panel");
        // Added while the panel is still closed, so it can take its readings at the opening; the
        // asserts below run a second and a half later.
        var opening = deathPanel.Add(new OpeningSnapshot());
        var script = new ScriptedTestPlayer(engine);
        // The condition also feeds the input: each check sets the keys held for the frame to come.
        // The limit is 18,000 frames, ten minutes at thirty a second.
        Assert.True(host.RunUntil(
            () =>
            {
                host.Held = script.Next();
                return deathPanel.IsActive;
            },
            maxFrames: 30 * 60 * 10));
        host.Held = default;
        // Time goes on behind the open panel, and the figures must still be those of the opening.
        host.RunSeconds(1.5f);

        var summary = deathPanel.FindChild(RunSummaryWidgets.SummaryName)!.Require<RunSummaryPanel>();
        var death = deathPanel.Require<DeathPanel>();
        Assert.True(opening.Kills > 0);
        Assert.Equal(death.enemiesText!.Text, summary.killsText!.Text);
        Assert.Equal(death.earningsText!.Text, summary.coinsText!.Text);
        Assert.Equal(NumberText.Of(opening.Kills / 5), summary.coinsText.Text);
        Assert.Equal(NumberText.Of(opening.Level), summary.levelText!.Text);
        Assert.Equal(RunSummaryPanel.TimeText(opening.Seconds), summary.timeText!.Text);

        // Rebuilds the expected rows from the snapshot: weapons with damage, largest first, ties
        // by the weapon's number in the enum.
        var expected = Enumerable.Range(0, DamageDealt.WeaponCount)
            .Where(i => opening.Damage[i] > 0)
            .OrderByDescending(i => opening.Damage[i])
            .ThenBy(i => i)
            .Select(i => (WeaponLooks.Of((Weapon)i).Title, RunSummaryPanel.AmountText(opening.Damage[i])))
            .ToList();
        // Without this, two empty lists would compare equal and the check would prove nothing.
        Assert.NotEmpty(expected);
        Assert.Equal(expected, summary.rows.Where(r => r.Row.IsActive).Select(r => (r.Name.Text, r.Amount.Text)));
        Assert.Equal(1f, summary.rows[0].Bar.Normalized);
    }
}
