/*
 * Checks the arena's HUD readout in a real run driven by a headless host. StartRun goes through
 * the menu into the arena, takes the first card and resumes play. The text tests then change
 * health, kills or a card's level and run at least one frame, because the labels follow the game's
 * values on a frame and not at the moment of the change. The layout tests change nothing and
 * measure canvas rectangles instead. The kill count and the maximum health are static, so
 * expectations are built from their current values.
 */
using System.Numerics;
using Swarmfall.Game.Augments;
using Swarmfall.Game.Flow;
using Swarmfall.Game.Player;
using Swarmfall.Game.Scenes;
using Swarmfall.Game.Tests.Menu;
using Swarmfall.Game.Tests.Support;
using Swarmfall.Platform;
using Swarmfall.Platform.Hosting;
using Swarmfall.Platform.Input;
using Swarmfall.Platform.Storage;
using Swarmfall.Platform.UI;

namespace Swarmfall.Game.Tests.Flow;

/// <summary>The HUD's numbers follow a real run: health on its bar, the kill count and the weapon slots' levels.</summary>
public class HudReadoutTests
{
    /// <summary>
    /// Follows one run through three sources in turn: a blow to the player, an enemy's death and a
    /// card press. Each is checked only after the frames it needs to reach its label.
    /// </summary>
    [Fact]
    public void TheHealthKillsAndWeaponLevelsShownFollowTheRun()
    {
        var (host, world) = StartRun();
        var readout = world.FindComponent<HudReadout>()!;
        var health = world.FindWithTag("Player")!.Require<PlayerHealth>();
        var maximum = PlayerHealth.maxHealth;
        Assert.Equal($"{maximum} / {maximum}", readout.healthText!.Text);

        health.TakeDamage(30, false);
        host.RunFrame();
        // The first check ties the label to the readout's own rounding; the second pins the loss
        // of 30 without it, so a mistake in ShownHealth cannot satisfy both.
        Assert.Equal($"{HudReadout.ShownHealth(health.currentHealth)} / {maximum}", readout.healthText.Text);
        Assert.StartsWith($"{maximum - 30} / ", readout.healthText.Text, StringComparison.Ordinal);

        // A real kill: the count goes up once the enemy has finished dying.
        var before = UIManager.enemiesKilled;
        // Five points against a blow of 1000 make the kill certain, and zero speed keeps the enemy
        // where it was put.
        var enemy = PlacedEnemy.Place(host, EnemyTemplates.Basic.PoolTag, new Vector3(40f, 1f, 40f), health: 5, speed: 0f);
        enemy.TakeDamage(1000, false);
        host.RunSeconds(1f);
        Assert.True(UIManager.enemiesKilled > before);
        Assert.Equal(HudReadout.KillsPrefix + UIManager.enemiesKilled, readout.killsText!.Text);

        // The first slot holds the starting weapon; a press raises the level it shows by one.
        var chooser = readout.chooser!;
        var card = chooser.chosenActiveAugments[0].Get<AugmentCard>()!;
        // The slot shows one less than the card's level field, so a card at level 2 reads as 1.
        var shown = card.level - 1;
        Assert.Equal(HudReadout.LevelPrefix + shown, readout.slotLevels[0].Text);
        CardPressing.Press(chooser, world.FindWithTag("Player")!.Require<PlayerLevelManager>(), card);
        // A pressed card leaves the run held until a button or touch; this frame releases it and
        // the next one lets the label catch up.
        host.RunFrame(new InputFrame { AnyButtonPressed = true });
        host.RunFrame();
        Assert.Equal(shown + 1, card.level - 1);
        Assert.Equal(HudReadout.LevelPrefix + (shown + 1), readout.slotLevels[0].Text);
        // Slots past the last chosen weapon must be blank, not show a level of zero.
        Assert.All(readout.slotLevels.Skip(chooser.chosenActiveAugments.Count), label => Assert.Equal("", label.Text));
    }

    /// <summary>
    /// The band is the extra as shown divided by the maximum: 140 gives 40 / 100 = 0.4. At 100.5
    /// the text reads +1 and the band is 1 / 100 = 0.01, not 0.005. An extra of 480 would be 4.8
    /// and is capped at 1. Just under the maximum, 99.5 already reads as 100 but has no extra.
    /// </summary>
    [Theory]
    [InlineData(140f, "100 / 100 +40", 0.4f)]
    [InlineData(100.5f, "100 / 100 +1", 0.01f)]
    [InlineData(580f, "100 / 100 +480", 1f)]
    [InlineData(100f, "100 / 100", 0f)]
    [InlineData(99.5f, "100 / 100", 0f)]
    [InlineData(60f, "60 / 100", 0f)]
    public void HealthPastTheMaximumReadsAsTheMaximumPlusTheExtraWithItsBand(float current, string text, float band)
    {
        var (host, world) = StartRun();
        var readout = world.FindComponent<HudReadout>()!;
        var health = world.FindWithTag("Player")!.Require<PlayerHealth>();
        // The rows are written for a maximum of 100, which holds only while no upgrade has raised
        // it.
        Assert.Equal(PlayerHealth.DefaultMaxHealth, PlayerHealth.maxHealth);

        // Far past the maximum first, so a case at or under it must empty the band again.
        health.currentHealth = 300f;
        host.RunFrame();
        Assert.Equal(("100 / 100 +200", 1f), (readout.healthText!.Text, readout.overHeal!.FillAmount));
        health.currentHealth = current;
        host.RunFrame();

        Assert.Equal(text, readout.healthText.Text);
        Assert.Equal(band, readout.overHeal.FillAmount, 3);

        // The health itself is the rules': only the display stops at the maximum.
        Assert.Equal(current, health.currentHealth);
    }

    /// <summary>
    /// Assert.Same compares references, not characters, so a label that rebuilt an equal string on
    /// a frame would fail here.
    /// </summary>
    [Fact]
    public void ALabelKeepsItsTextWhileItsNumberStaysTheSame()
    {
        var (host, world) = StartRun();
        var readout = world.FindComponent<HudReadout>()!;
        var texts = new[] { readout.healthText!.Text, readout.killsText!.Text, readout.slotLevels[0].Text };
        UIManager.enemiesKilled += 0;
        host.RunFrame();
        host.RunFrame();
        Assert.Same(texts[0], readout.healthText.Text);
        Assert.Same(texts[1], readout.killsText.Text);
        Assert.Same(texts[2], readout.slotLevels[0].Text);

        // Only the kill label may get a new string; the health label must keep its old one
        // although both belong to the same readout.
        UIManager.enemiesKilled += 7;
        host.RunFrame();
        Assert.NotSame(texts[1], readout.killsText.Text);
        Assert.Same(texts[0], readout.healthText.Text);
    }

    [Fact]
    public void TheKillCountStopsAtThePlayersDeath()
    {
        var (host, world) = StartRun();
        var readout = world.FindComponent<HudReadout>()!;
        UIManager.enemiesKilled += 3;
        host.RunFrame();
        var atDeath = HudReadout.KillsPrefix + UIManager.enemiesKilled;
        Assert.Equal(atDeath, readout.killsText!.Text);

        // Forfeit takes health to zero, and the frame after it lets the readout see the death
        // before the counter moves again. The 5 kills added next must stay off the label for a
        // whole second.
        world.FindWithTag("Player")!.Require<PlayerHealth>().Forfeit();
        host.RunFrame();
        UIManager.enemiesKilled += 5;
        host.RunSeconds(1f);

        Assert.Equal(atDeath, readout.killsText.Text);
        Assert.Equal("0 / " + PlayerHealth.maxHealth, readout.healthText!.Text);
    }

    /// <summary>
    /// Two 16:9 sizes, two 4:3 and one wider, so the letterbox bars do not fall on the same sides
    /// in each case.
    /// </summary>
    public static TheoryData<int, int> Windows => new()
    {
        { 1920, 1080 },
        { 1280, 720 },
        { 1024, 768 },
        { 800, 600 },
        { 2560, 1080 },
    };

    /// <summary>
    /// The canvas is scaled uniformly and letterboxed into the window, so a label's room from the
    /// window's edge is its room from the canvas's edge times the scale, plus the bars beside it.
    /// </summary>
    [Theory]
    [MemberData(nameof(Windows))]
    public void EveryHudLabelStaysOffTheWindowEdge(int width, int height)
    {
        var (_, world) = StartRun();
        // The smaller ratio is the one at which the whole canvas fits. That axis then fills the
        // window, so at least one of the two bars is zero.
        var scale = MathF.Min(width / Canvas.Width, height / Canvas.Height);
        var barX = (width - (Canvas.Width * scale)) / 2f;
        var barY = (height - (Canvas.Height * scale)) / 2f;
        var visible = new List<Widget>();
        world.Engine.Ui.CollectVisible(visible);
        var labels = visible.OfType<Label>().Where(l => l.Text.Length > 0).ToList();
        // Proves that the HUD's labels were collected; with an empty list the loop below would
        // pass without checking anything.
        Assert.Contains(labels, l => l.Text.StartsWith(HudReadout.KillsPrefix, StringComparison.Ordinal));
        foreach (var label in labels)
        {
            var rect = label.GetCanvasRect();
            // Canvas rectangles are measured from the centre, so half the canvas is added to or
            // subtracted from each side to get its distance from the edge. The smallest of the
            // four counts, and it turns negative when a label sticks out.
            var fromEdge = MathF.Min(
                MathF.Min((Canvas.Width / 2f) + rect.Left, (Canvas.Width / 2f) - rect.Right),
                MathF.Min((Canvas.Height / 2f) + rect.Bottom, (Canvas.Height / 2f) - rect.Top));
            Assert.True(fromEdge >= ArenaHud.EdgeMargin, $"\"{label.Text}\" is {fromEdge:0} canvas units from the edge");
            // Adding the smaller bar can understate the room but not overstate it, whichever edge
            // is nearest. At a scale of 0.5, 24 units with no bar give exactly the 12 pixels
            // required.
            var pixels = (fromEdge * scale) + MathF.Min(barX, barY);
            Assert.True(pixels >= 12f, $"\"{label.Text}\" is {pixels:0} px from the edge of a {width}x{height} window");
        }
    }

    [Fact]
    public void TheSlotLevelsSitClearOfEveryIconAndTheIconsOffTheEdge()
    {
        var (_, world) = StartRun();
        var readout = world.FindComponent<HudReadout>()!;
        var chooser = readout.chooser!;
        var icons = chooser.activeAugmentIcons.Concat(chooser.passiveAugmentIcons).Select(icon => icon.GetCanvasRect()).ToList();

        // The comparisons are strict, so rectangles that only share an edge do not count as
        // overlapping.
        static bool Overlap(CanvasRect a, CanvasRect b) => a.Left < b.Right && b.Left < a.Right && a.Bottom < b.Top && b.Bottom < a.Top;
        Assert.All(icons, icon => Assert.True(icon.Left + (Canvas.Width / 2f) >= ArenaHud.EdgeMargin, $"an icon {icon.Left + (Canvas.Width / 2f):0} units from the edge"));
        foreach (var level in readout.slotLevels.Select(label => label.GetCanvasRect()))
        {
            Assert.DoesNotContain(icons, icon => Overlap(icon, level));
        }
    }

    /// <summary>
    /// Returns a run that is already moving, with its first card taken. The order of frames
    /// matters: one to bring up the offer, digit 1 to choose from it, a button to release the hold
    /// that follows, and one more for the HUD to settle. The world is read last because entering
    /// the arena replaces the one the engine booted with.
    /// </summary>
    private static (HeadlessHost Host, Platform.Scene.World World) StartRun()
    {
        var engine = new Engine(new EngineOptions { Scenes = GameScenes.Create(), Preferences = PreferenceStore.InMemory() });
        engine.Boot(GameScenes.LaunchIndex);
        var host = new HeadlessHost(engine, 1f / 60f);
        Assert.True(MenuRoute.ToArena(host));
        host.RunFrame();
        host.RunFrame(new InputFrame { DigitPressed = 1 });
        host.RunFrame(new InputFrame { AnyButtonPressed = true });
        host.RunFrame();
        return (host, engine.World!);
    }
}
