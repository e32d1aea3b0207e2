/*
 * Checks that the character picked in the menu, by click or by key, is the one the run is played
 * with. Each test boots a MenuRig, acts on the cards or feeds input frames, and then reads the
 * picker, the static CharacterChoice.Chosen or the components of the arena. The choice outlives
 * scenes and tests alike, so the class sets it to the mage before and after each case.
 */
using Swarmfall.Game.Augments;
using Swarmfall.Game.Core;
using Swarmfall.Game.Flow;
using Swarmfall.Game.Player;
using Swarmfall.Game.Scenes;
using Swarmfall.Platform.Input;
using Swarmfall.Platform.Storage;
using Swarmfall.Platform.UI;

namespace Swarmfall.Game.Tests.Menu;

public sealed class CharacterChoiceTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each case, so every case starts from the mage whatever ran
    /// before it.
    /// </summary>
    public CharacterChoiceTests() => CharacterChoice.Chosen = CharType.mage;

    /// <summary>The choice is process-wide: later tests play the mage unless they choose otherwise.</summary>
    public void Dispose() => CharacterChoice.Chosen = CharType.mage;

    /// <summary>
    /// The three stored bonuses differ, so reading another character's key would show up as a wrong
    /// number.
    /// </summary>
    [Theory]
    [InlineData(CharType.mage, 3)]
    [InlineData(CharType.warrior, 7)]
    [InlineData(CharType.archer, 11)]
    public void TheCardClickedInTheMenuIsTheRunsTypeAndPicksItsOwnStoredDamageBonus(CharType type, int damage)
    {
        var store = PreferenceStore.InMemory();
        store.SetInt("MageDamageIncrease", 3);
        store.SetInt("WarriorDamageIncrease", 7);
        store.SetInt("ArcherDamageIncrease", 11);
        var rig = new MenuRig(store);

        // From a card other than the one chosen, so the click is what chooses.
        rig.Host.RunFrame(new InputFrame { DigitPressed = type == CharType.archer ? 1 : 3 });
        Assert.True(Card(rig, type).Press());
        StartRun(rig);

        var world = rig.Engine.World!;
        // The bonus is a static set as the run starts, so it can be read once the arena is loaded.
        Assert.Equal(damage, PassiveAugment.damage);
        Assert.Equal(type, world.FindComponent<AugmentChooser>()!.type);
        Assert.Equal(type, world.FindComponent<PlayerMovement>()!.type);
        Assert.Equal(type, world.FindComponent<PlayerHealth>()!.type);
    }

    [Fact]
    public void DigitsAndLeftRightChooseWithinTheThreeAndConfirmStartsTheRun()
    {
        var rig = new MenuRig();
        var picker = rig.Engine.World!.FindComponent<CharacterPicker>()!;

        (InputFrame Keys, CharType Chosen)[] steps =
        [
            (new InputFrame { DigitPressed = 2 }, CharType.warrior),
            (new InputFrame { NavigatePressed = 1 }, CharType.archer),
            (new InputFrame { NavigatePressed = 1 }, CharType.archer),
            (new InputFrame { DigitPressed = 4 }, CharType.archer),
            (new InputFrame { NavigatePressed = -1 }, CharType.warrior),
            (new InputFrame { NavigatePressed = -1 }, CharType.mage),
            (new InputFrame { NavigatePressed = -1 }, CharType.mage),
            (new InputFrame { DigitPressed = 3 }, CharType.archer),
        ];
        // The steps are one sequence, each starting from the choice the last one left. Right from
        // the archer and left from the mage stay put instead of wrapping round, and digit 4 has no
        // card and changes nothing.
        foreach (var (keys, chosen) in steps)
        {
            rig.Host.RunFrame(keys);
            Assert.Equal(chosen, picker.Selected);
            // The outline is compared by position, as it is moved onto the chosen card.
            Assert.Equal(Card(rig, chosen).AnchoredPosition, picker.frame!.AnchoredPosition);
        }

        rig.Host.RunFrame(new InputFrame { ConfirmPressed = true });
        Assert.True(rig.Host.RunUntil(() => rig.Engine.World!.BuildIndex == GameScenes.ArenaIndex, 10));
        Assert.Equal(CharType.archer, rig.Engine.World!.FindComponent<PlayerMovement>()!.type);

        // Back in the menu the outline sits on the character chosen before.
        rig.Engine.LoadScene(GameScenes.MenuIndex);
        rig.Host.RunFrame();
        // Looked up afresh, because loading the menu builds a new world and the old picker belongs
        // to the one before.
        picker = rig.Engine.World!.FindComponent<CharacterPicker>()!;
        Assert.Equal(Card(rig, CharType.archer).AnchoredPosition, picker.frame!.AnchoredPosition);
    }

    [Fact]
    public void KeysRestWhileTheResetQuestionIsUp()
    {
        var rig = new MenuRig();
        Assert.True(rig.MenuButton(MenuWidgets.ResetButtonName).Press());

        // Both keys come in one frame. If they were heard, right would move the choice from mage
        // to warrior and confirm would leave for the arena.
        rig.Host.RunFrame(new InputFrame { NavigatePressed = 1, ConfirmPressed = true });
        rig.Host.RunFrames(3);

        Assert.Equal(CharType.mage, CharacterChoice.Chosen);
        Assert.Equal(GameScenes.MenuIndex, rig.Engine.World!.BuildIndex);
    }

    /// <summary>
    /// Finds a card by name under the menu's card holder, so a renamed holder or card fails here
    /// with a null.
    /// </summary>
    private static Button Card(MenuRig rig, CharType type) =>
        rig.Menu.FindChild(CharacterCards.CardsName)!.FindChild(CharacterLooks.NameOf(type) + " Card")!.Require<Button>();

    /// <summary>
    /// Presses start and allows ten frames for the load; the caller must fetch engine.World again
    /// afterwards.
    /// </summary>
    private static void StartRun(MenuRig rig)
    {
        Assert.True(rig.MenuButton(MenuWidgets.StartButtonName).Press());
        Assert.True(rig.Host.RunUntil(() => rig.Engine.World!.BuildIndex == GameScenes.ArenaIndex, 10));
    }
}
