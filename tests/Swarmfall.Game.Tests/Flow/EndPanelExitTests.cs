using Swarmfall.Game.Augments;
using Swarmfall.Game.Flow;
using Swarmfall.Game.Player;
using Swarmfall.Game.Scenes;
using Swarmfall.Game.Tests.Menu;
using Swarmfall.Game.Tests.Support;
using Swarmfall.Platform;
using Swarmfall.Platform.Hosting;
using Swarmfall.Platform.Scene;
using Swarmfall.Platform.Storage;
using Swarmfall.Platform.UI;

namespace Swarmfall.Game.Tests.Flow;

/// <summary>
/// A run ended at an awkward moment still leaves the player a way out: the end panel's buttons all
/// scale in and press, nothing is collected or levelled behind it, and no cards open over it.
/// </summary>
public class EndPanelExitTests
{
    public enum Moment
    {
        /// <summary>Killed inside the second between a full bar and its cards.</summary>
        DeathInLevelUpSecond,

        /// <summary>Killed a gem or two short of a level, with the weapons still killing behind the panel.</summary>
        DeathNearALevel,

        /// <summary>The pause menu's end of the run while the run's first cards are offered.</summary>
        QuitAtFirstOffer,

        /// <summary>The same while a level-up's cards are offered.</summary>
        QuitAtLevelUpOffer,

        /// <summary>The same while "tap to continue" holds the run after a card.</summary>
        QuitAtOverlay,

        /// <summary>The boss's panel opens inside the level-up second, and then a blow lands.</summary>
        WinInLevelUpSecondThenABlow,
    }

    private const float FrameSeconds = 1f / 30f;

    public static TheoryData<Moment, int> Cases()
    {
        var cases = new TheoryData<Moment, int>();
        var seeds = new Random(20270104);
        foreach (var moment in Enum.GetValues<Moment>())
        {
            for (var i = 0; i < 4; i++)
            {
                cases.Add(moment, seeds.Next(1, int.MaxValue));
            }
        }

        return cases;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void TheEndPanelAlwaysOffersItsButtons(Moment moment, int seed)
    {
        var run = Start(seed);
        Assert.True(run.PlayUntil(moment), $"seed {seed} never reached {moment} in ten minutes");
        Assert.False(run.Engine.World!.Roots.Any(e => e.IsActive && e.Name is "Death Panel" or "Win Panel"), $"seed {seed} ended before {moment}");
        var level = PlayerLevelManager.playerLevel;
        var experience = PlayerLevelManager.currentExp;

        run.End(moment);

        // A player who presses nothing: whatever the run does behind the panel must not cover it.
        run.Host.Held = default;
        run.Host.RunSeconds(3f);

        var panel = run.OpenPanel();
        Assert.NotNull(panel);
        Assert.Equal(level, PlayerLevelManager.playerLevel);
        Assert.Equal(experience, PlayerLevelManager.currentExp);
        Assert.Empty(run.Chooser.OfferedCards);
        Assert.False(run.Overlay.IsActive);
        Assert.True(run.Engine.Clock.TimeScale > 0f);

        var buttons = new List<Button>();
        panel.GetAllInChildren(buttons);
        Assert.True(buttons.Count >= 2, $"the panel shows {buttons.Count} buttons");
        Assert.All(buttons, button => Assert.Equal(1f, button.Scale, 3));
        var menu = buttons.Single(b => b.Entity.Name is "Retry Button" or "Menu Button");
        var again = buttons.Single(b => b.Entity.Name == EndPanelControls.PlayAgainName);
        Assert.True(again.IsPressable);
        Assert.True(menu.Press());
        run.Host.RunFrame();
        Assert.Equal(GameScenes.MenuIndex, run.Engine.World!.BuildIndex);
    }

    [Fact]
    public void ABlowAfterDeathNeitherHurtsNorDiesAgain()
    {
        var rig = new PlayerRig();
        rig.Health.TakeDamage(1000, false);
        rig.Test.Host.RunSeconds(0.5f);
        var vibrations = rig.Test.Engine.Feedback.VibrationCount;

        rig.Health.TakeDamage(10, false);

        Assert.Equal(0f, rig.Health.currentHealth);
        Assert.Equal(vibrations, rig.Test.Engine.Feedback.VibrationCount);
    }

    private static ArenaRun Start(int seed)
    {
        var store = PreferenceStore.InMemory();

        // The player must live long enough to level: a deep health bar, as the shop would sell.
        store.SetInt("MaxHealth", 100_000);
        var engine = new Engine(new EngineOptions { Scenes = GameScenes.Create(), Preferences = store, Seed = (ulong)seed });
        engine.Boot(GameScenes.LaunchIndex);
        var host = new HeadlessHost(engine, FrameSeconds);
        Assert.True(MenuRoute.ToArena(host));
        return new ArenaRun(host);
    }

    private sealed class ArenaRun
    {
        private readonly ScriptedTestPlayer script;

        public ArenaRun(HeadlessHost host)
        {
            Host = host;
            script = new ScriptedTestPlayer(host.Engine);
            var world = host.Engine.World!;
            Player = world.FindWithTag("Player")!;
            Chooser = world.FindComponent<AugmentChooser>()!;
            Overlay = Chooser.tapToResume!;
        }

        public HeadlessHost Host { get; }

        public Engine Engine => Host.Engine;

        public Entity Player { get; }

        public AugmentChooser Chooser { get; }

        public Entity Overlay { get; }

        private PlayerHealth Health => Player.Require<PlayerHealth>();

        private PlayerLevelManager Levels => Player.Require<PlayerLevelManager>();

        /// <summary>Plays as the scripted player until the moment comes; false when the run ends first.</summary>
        public bool PlayUntil(Moment moment)
        {
            var offersSeen = 0;
            var wasOffered = true;
            return Host.RunUntil(
                () =>
                {
                    var offered = Chooser.OfferedCards.Count > 0;
                    if (offered && !wasOffered)
                    {
                        offersSeen++;
                    }

                    wasOffered = offered;
                    if (Health.deathPanel!.ActiveSelf)
                    {
                        return true;
                    }

                    if (Reached(moment, offered, offersSeen))
                    {
                        return true;
                    }

                    Host.Held = script.Next();
                    return false;
                },
                maxFrames: (int)(600f / FrameSeconds));
        }

        public void End(Moment moment)
        {
            switch (moment)
            {
                case Moment.QuitAtFirstOffer or Moment.QuitAtLevelUpOffer or Moment.QuitAtOverlay:
                    Assert.True(RunEnding.End(Engine.World!));
                    break;
                case Moment.WinInLevelUpSecondThenABlow:
                    Engine.World!.Roots.Single(e => e.Name == "Win Panel").SetActive(true);
                    Host.RunSeconds(0.5f);
                    Health.TakeDamage(1_000_000, false);
                    Assert.False(Health.deathPanel!.ActiveSelf);
                    break;
                default:
                    Health.TakeDamage(1_000_000, false);
                    break;
            }
        }

        /// <summary>The one end panel showing, or null when none or both are.</summary>
        public Entity? OpenPanel()
        {
            var open = Engine.World!.Roots.Where(e => e.IsActive && e.Name is "Death Panel" or "Win Panel").ToList();
            return open.Count == 1 ? open[0] : null;
        }

        private bool Reached(Moment moment, bool offered, int offersSeen) => moment switch
        {
            Moment.QuitAtFirstOffer => offered,
            Moment.QuitAtLevelUpOffer => offered && offersSeen > 0,
            Moment.QuitAtOverlay => Overlay.IsActive && Levels.expToLevel > PlayerLevelManager.ExperiencePerLevel,
            Moment.DeathNearALevel => !offered && !Levels.leveledUp && Levels.expToLevel > PlayerLevelManager.ExperiencePerLevel
                && Levels.expToLevel - PlayerLevelManager.currentExp <= 200,
            _ => Levels.leveledUp,
        };
    }
}
