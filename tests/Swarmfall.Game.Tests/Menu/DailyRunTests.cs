/*
 * Plays the daily run through the menu's own buttons and then an ordinary run, to show that
 * neither run's rules leak into the other. Choices, run rules and the fixed seed are static, so
 * the constructor sets the character and date before a rig exists, and Dispose resets the choices,
 * rules and seed after the test. Control goes from a button press through the scene load to values
 * read in the arena.
 */
using Swarmfall.Game.Core;
using Swarmfall.Game.Flow;
using Swarmfall.Game.Player;
using Swarmfall.Game.Records;
using Swarmfall.Game.Scenes;
using Swarmfall.Platform.Storage;
using Swarmfall.Platform.UI;

namespace Swarmfall.Game.Tests.Menu;

public sealed class DailyRunTests : IDisposable
{
    private static readonly DateOnly Today = new(2026, 12, 24);

    public DailyRunTests()
    {
        CharacterChoice.Chosen = CharType.archer;
        RecordsShown.Today = Today;
    }

    public void Dispose()
    {
        // Leaving comes before the seed is cleared because leaving puts back the seed that was
        // fixed before the daily run.
        DailyRun.Leave();
        RunRules.Clear();
        RunSeed.Fixed = null;
        CharacterChoice.Chosen = CharType.mage;
        DifficultyChoice.Chosen = Difficulty.Standard;
    }

    [Fact]
    public void TheDailyButtonPlaysTodaysSeedWithItsCharacterNothingBoughtAndStandardAndTheMenuEndsIt()
    {
        var store = PreferenceStore.InMemory();
        store.SetInt(PreferenceKeys.MaxHealth, 500);
        store.SetFloat(PreferenceKeys.StartingSpeed, 9f);
        // Stored under the daily character's own key, so the zero bonus asserted later shows that
        // the purchase was ignored, not that it belonged to another character.
        store.SetInt(PreferenceKeys.DamageBonusFor(DailyRun.Character), 40);
        var rig = new MenuRig(store);
        var difficulty = rig.MenuButton(MenuWidgets.DifficultyButtonName);
        Assert.True(difficulty.Press());
        Assert.Equal(Difficulty.Gentle, DifficultyChoice.Chosen);
        Assert.Equal(DifficultyPicker.CaptionOf(Difficulty.Gentle), difficulty.Entity.FindChild("Caption")!.Require<Label>().Text);

        // The daily run plays as designed, whatever the menu's difficulty.
        Assert.True(rig.MenuButton(RecordsWidgets.DailyButtonName).Press());
        // The 10 is a limit in frames, so a load that never finishes fails here instead of
        // hanging.
        Assert.True(rig.Host.RunUntil(() => rig.Engine.World!.BuildIndex == GameScenes.ArenaIndex, 10));
        rig.Host.RunFrame();

        var world = rig.Engine.World!;
        // The expected setup names no difficulty, so it is compared at the default although Gentle
        // was just chosen in the menu.
        Assert.Equal(new RunSetup(DailyRun.SeedFor(Today), DailyRun.Character, StartingUpgrades.None, Daily: true), RunRules.Current);
        Assert.Equal(DailyRun.Character, world.FindComponent<PlayerHealth>()!.type);
        Assert.Equal(PlayerHealth.DefaultMaxHealth, PlayerHealth.maxHealth);
        Assert.Equal(PlayerMovement.DefaultSpeed, PlayerMovement.movementMultiplier);
        Assert.Equal(0, PassiveAugment.damage);

        // Back in the menu, Start plays the chosen character with what was bought again.
        rig.Engine.LoadScene(GameScenes.MenuIndex);
        rig.Host.RunFrames(2);
        // Returning to the menu has already released the day's seed, before any button is pressed.
        Assert.Null(RunSeed.Fixed);
        Assert.True(rig.MenuButton(MenuWidgets.StartButtonName).Press());
        Assert.True(rig.Host.RunUntil(() => rig.Engine.World!.BuildIndex == GameScenes.ArenaIndex, 10));
        rig.Host.RunFrame();
        Assert.Equal(CharType.archer, RunRules.Current.Character);
        Assert.Equal(Difficulty.Gentle, RunRules.Current.Difficulty);
        Assert.Equal(DifficultyTuning.Gentle, DifficultyTuning.Current);
        Assert.False(RunRules.Current.Daily);
        Assert.Equal(500, PlayerHealth.maxHealth);
    }
}
