using Swarmfall.Game.Augments;
using Swarmfall.Game.Enemies;
using Swarmfall.Game.Flow;
using Swarmfall.Game.Player;
using Swarmfall.Game.Scenes;
using Swarmfall.Game.Tests.Support;
using Swarmfall.Platform.Scene;
using Swarmfall.Platform.UI;

namespace Swarmfall.Game.Tests.Scenes;

/// <summary>
/// The arena's HUD at its fullest (every weapon owned, the boss in, long numbers) keeps its pieces
/// apart at every UI scale the settings offer, and the end panels' lines keep clear of it.
/// </summary>
public class HudLayoutTests
{
    public static TheoryData<float> UiScales => new() { 0.75f, 1f, 1.5f };

    [Theory]
    [MemberData(nameof(UiScales))]
    public void TheBossBarAndTheCaptionsKeepClearOfTheRestOfTheHud(float scale)
    {
        var (test, _) = FullHud();
        test.Engine.Ui.Scale = scale;
        var hud = HudWidgets(test);

        var boss = hud.Where(w => RootOf(w).Entity.Name == "Boss Health Bar").ToList();
        Assert.Contains(boss, w => w is Label { Text: "BOSS" });
        foreach (var piece in boss)
        {
            var clash = hud.Where(w => !boss.Contains(w)).FirstOrDefault(w => Overlap(piece.GetCanvasRect(), w.GetCanvasRect()));
            Assert.True(clash is null, $"at {scale:0.00}: the boss bar's {piece.Entity.Name} overlaps {clash?.Entity.Name}");
        }

        // The clock's row: the caption and the seconds side by side, the boss's time under the far end.
        var clock = hud.Where(w => RootOf(w).Entity.Name == "Run Clock").ToList();
        var row = clock.OfType<Label>().ToList();
        Assert.Equal(3, row.Count);
        Assert.Contains(row, l => l.Text == ArenaClock.TimeCaption);
        Assert.Contains(row, l => l.Text == ArenaClock.BossCaption);
        for (var i = 0; i < row.Count; i++)
        {
            for (var j = i + 1; j < row.Count; j++)
            {
                Assert.False(Overlap(row[i].GetCanvasRect(), row[j].GetCanvasRect()), $"at {scale:0.00}: {row[i].Entity.Name} overlaps {row[j].Entity.Name}");
            }
        }

        // Both bars' captions stand inside their bars.
        foreach (var (bar, caption) in new[] { ("Health Bar", "HP"), ("Boss Health Bar", "BOSS") })
        {
            var barRect = hud.OfType<ProgressBar>().Single(b => b.Entity.Name == bar).GetCanvasRect();
            var captionRect = hud.OfType<Label>().Single(l => l.Text == caption).GetCanvasRect();
            Assert.True(captionRect.Left >= barRect.Left && captionRect.Right <= barRect.Right && captionRect.Bottom >= barRect.Bottom - 0.01f && captionRect.Top <= barRect.Top + 0.01f, $"at {scale:0.00}: \"{caption}\" sticks out of its bar");
        }
    }

    [Theory]
    [MemberData(nameof(UiScales))]
    public void TheEndPanelsSeedAndReplayLinesStandClearOfTheHud(float scale)
    {
        var (test, _) = FullHud();
        test.Engine.Ui.Scale = scale;
        var hud = HudWidgets(test);
        test.World.FindWithTag("Player")!.Require<PlayerHealth>().Forfeit();
        test.Host.RunFrame();

        var panel = test.World.Roots.Single(e => e.Name == "Death Panel");
        Assert.True(panel.IsActive);

        // The boss's bar, grown down to the title's height at 150 %, goes while the panel shows.
        var bossBar = test.World.Roots.Single(e => e.Name == "Boss Health Bar");
        Assert.False(bossBar.ActiveSelf);
        bossBar.SetActive(true);
        test.Host.RunFrame();
        Assert.False(bossBar.ActiveSelf);
        var lines = new[] { panel.FindChild(EndPanelControls.SeedName)!.Require<Label>(), panel.FindChild(EndPanelControls.ReplayLineName)!.Require<Label>() };
        Assert.Equal(ReplayControls.NoReplay, lines[1].Text);

        // A kept replay's path as long as a real one, seed and all: the file's name goes on a line of its own.
        const string folder = "/home/a-player-with-a-long-name/.local/share/Swarmfall/replays/";
        const string file = "run-20270104-210455-123-18446744073709551615.swrp";
        RunReplays.LastPath = folder + file;
        test.Host.RunFrame();
        Assert.Equal(["Replay: " + folder, file], Enumerable.Range(0, lines[1].Markup.Lines.Length).Select(i => LineText(lines[1].Markup, i)));
        RunReplays.LastPath = null;
        foreach (var line in lines)
        {
            var rect = line.GetCanvasRect();
            var clash = hud.FirstOrDefault(w => Overlap(rect, w.GetCanvasRect()));
            Assert.True(clash is null, $"at {scale:0.00}: the panel's {line.Entity.Name} line overlaps the HUD's {clash?.Entity.Name}");
        }
    }

    [Fact]
    public void EveryWeaponCardPressedHasASlotOfItsOwnAndItsLevelUnderIt()
    {
        var (test, chooser) = FullHud();
        var readout = test.World.FindComponent<HudReadout>()!;
        var weapons = chooser.everyAugment.Select(c => c.Require<AugmentButton>()).Where(b => b.isActive).ToList();

        // One slot per weapon: the piercing card brings the lightning ray, which shows beside it.
        var icons = weapons.Select(b => b.icon).Concat(weapons.Select(b => b.companionIcon).OfType<string>()).ToList();
        Assert.Equal(AugmentIconSlots.WeaponSlots, icons.Count);
        var slots = chooser.activeAugmentIcons;
        Assert.Equal(icons.Order(StringComparer.Ordinal), slots.Select(s => s.Icon!).Order(StringComparer.Ordinal));
        Assert.All(slots, slot => Assert.True(slot.Entity.IsActive && slot.Enabled, $"{slot.Entity.Name} is hidden"));
        Assert.Contains(RaysCardLooks.LightningRay.Icon, slots.Select(s => s.Icon));

        // Each slot's level is its card's, the ray's the piercing card's.
        foreach (var button in weapons)
        {
            var reached = HudReadout.LevelPrefix + HudReadout.ReachedLevel(button.Entity.Require<AugmentCard>());
            Assert.Equal(reached, readout.slotLevels[button.slot].Text);
            if (button.companionIcon is not null)
            {
                Assert.Equal(reached, readout.slotLevels[button.companionSlot].Text);
            }
        }
    }

    [Fact]
    public void SlotsPastTheFifthStayHiddenUntilAWeaponFillsThem()
    {
        var test = new GameTestEngine(ArenaScene.Build);
        test.Host.RunFrame();
        var slots = test.World.FindComponent<AugmentChooser>()!.activeAugmentIcons;

        Assert.All(slots.Take(AugmentIconSlots.SlotsPerKind), slot => Assert.True(slot.Entity.IsActive));
        Assert.All(slots.Skip(AugmentIconSlots.SlotsPerKind), slot => Assert.False(slot.Entity.IsActive));
    }

    /// <summary>A run whose every weapon card has been pressed, with the boss in and numbers as wide as a long run's.</summary>
    private static (GameTestEngine Test, AugmentChooser Chooser) FullHud()
    {
        var test = new GameTestEngine(ArenaScene.Build);
        test.Host.RunFrame();
        var chooser = test.World.FindComponent<AugmentChooser>()!;
        foreach (var card in chooser.everyAugment.Where(c => c.Require<AugmentButton>().isActive))
        {
            chooser.Entity.SetActive(true);
            card.SetActive(true);
            card.Require<CardPress>().Press();
        }

        chooser.tapToResume!.SetActive(false);
        test.World.FindComponent<EnemySpawner>()!.SpawnBoss();
        UIManager.enemiesKilled = 123456;
        test.World.FindWithTag("Player")!.Require<PlayerHealth>().currentHealth = 12345f;
        test.Host.RunFrame();
        return (test, chooser);
    }

    /// <summary>What the HUD shows: every visible widget outside the screens laid over it, but the stick, invisible frames and empty labels.</summary>
    private static List<Widget> HudWidgets(GameTestEngine test)
    {
        var visible = new List<Widget>();
        test.Engine.Ui.CollectVisible(visible);
        return visible.Where(w => !PanelScaling.IsScreen(RootOf(w).Size) && w is not Joystick && w.Color.A > 0f && w is not Label { Text.Length: 0 }).ToList();
    }

    private static string LineText(MarkupText text, int line) => string.Concat(text.RunsOf(text.Lines[line]).ToArray().Select(run => text.TextOf(run).ToString()));

    private static Widget RootOf(Widget widget)
    {
        var root = widget;
        while (root.ParentWidget is { } parent)
        {
            root = parent;
        }

        return root;
    }

    private static bool Overlap(CanvasRect a, CanvasRect b) => a.Left < b.Right && b.Left < a.Right && a.Bottom < b.Top && b.Bottom < a.Top;
}
