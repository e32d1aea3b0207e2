/*
 * Drives the menu by clicks and keys and checks which character the run gets. A choice made on a
 * card is kept in the static CharacterChoice.Chosen, and the arena's chooser, movement and health
 * take their type from the run's choice. The tests therefore choose in the menu, start the run,
 * and only then look in the arena's world. The last test covers the question that guards Reset,
 * which must take the keys away from the menu behind it.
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

/// <summary>
/// xUnit creates a new instance for each test case, so the constructor and Dispose run around every
/// case, each row of a theory included.
/// </summary>
public sealed class CharacterChoiceTests : IDisposable
{
    /// <summary>
    /// Sets the starting point that the key steps and the reset question rely on: the mage is
    /// chosen when the menu opens.
    /// </summary>
    public CharacterChoiceTests() => CharacterChoice.Chosen = CharType.mage;

    /// <summary>The choice is process-wide: later tests play the mage unless they choose otherwise.</summary>
    public void Dispose() => CharacterChoice.Chosen = CharType.mage;

    [Theory]
    [InlineData(CharType.mage, 3)]
    [InlineData(CharType.warrior, 7)]
    [InlineData(CharType.archer, 11)]
    public void TheCardClickedInTheMenuIsTheRunsTypeAndPicksItsOwnStoredDamageBonus(CharType type, int damage)
    {
        var store = PreferenceStore.InMemory();
        // The three bonuses differ, so the damage found in the arena shows which key was read: 7
        // can only come from the warrior's.
        store.SetInt("MageDamageIncrease", 3);
        store.SetInt("WarriorDamageIncrease", 7);
        store.SetInt("ArcherDamageIncrease", 11);
        var rig = new MenuRig(store);

        // From a card other than the one chosen, so the click is what chooses.
        rig.Host.RunFrame(new InputFrame { DigitPressed = type == CharType.archer ? 1 : 3 });
        Assert.True(Card(rig, type).Press());
        StartRun(rig);

        // Read after the run has started, because loading the arena replaces the menu's world.
        var world = rig.Engine.World!;
        Assert.Equal(damage, PassiveAugment.damage);
        Assert.Equal(type, world.FindComponent<AugmentChooser>()!.type);
        Assert.Equal(type, world.FindComponent<PlayerMovement>()!.type);
        Assert.Equal(type, world.FindComponent<PlayerHealth>()!.type);
    }

    [Fact]
    public void CardKeysAndTheFocusArrivingOnACardChooseAndConfirmOnStartStartsTheRun()
    {
        var rig = new MenuRig();
        var picker = rig.Engine.World!.FindComponent<CharacterPicker>()!;

        // The focus starts on Start; up goes to the nearest card, right along the row and then,
        // past the last card, down to Reset, which leaves the choice alone; left from there
        // goes along the row of Records and Start.
        (InputFrame Keys, CharType Chosen, string Focused)[] steps =
        [
            (InputFrame.None, CharType.mage, MenuWidgets.StartButtonName),
            (new InputFrame { DigitPressed = 2 }, CharType.warrior, MenuWidgets.StartButtonName),
            (new InputFrame { NavigateUpDown = 1 }, CharType.mage, "Mage Card"),
            (new InputFrame { NavigatePressed = 1 }, CharType.warrior, "Warrior Card"),
            (new InputFrame { NavigatePressed = 1 }, CharType.archer, "Archer Card"),
            (new InputFrame { DigitPressed = 4 }, CharType.archer, "Archer Card"),
            (new InputFrame { NavigatePressed = 1 }, CharType.archer, MenuWidgets.ResetButtonName),
            (new InputFrame { NavigatePressed = -1 }, CharType.archer, RecordsWidgets.RecordsButtonName),
            (new InputFrame { NavigatePressed = -1 }, CharType.archer, MenuWidgets.StartButtonName),
        ];
        // Each step is one frame and starts from the choice and focus the last one left, so the
        // order cannot be changed freely. Digit 2 chooses the warrior while the focus stays on
        // Start; moving up then lands on the mage's card and chooses the mage again. Digit 4 has
        // no card and changes nothing.
        foreach (var (keys, chosen, focused) in steps)
        {
            rig.Host.RunFrame(keys);
            Assert.Equal((chosen, focused), (picker.Selected, rig.Engine.Ui.Focused?.Entity.Name));
            Assert.Equal(Card(rig, chosen).AnchoredPosition, picker.frame!.AnchoredPosition);
        }

        // The last step left the focus on Start, so confirming presses it; the archer must survive
        // the focus having passed over Reset and Records.
        rig.Host.RunFrame(new InputFrame { ConfirmPressed = true });
        Assert.True(rig.Host.RunUntil(() => rig.Engine.World!.BuildIndex == GameScenes.ArenaIndex, 10));
        Assert.Equal(CharType.archer, rig.Engine.World!.FindComponent<PlayerMovement>()!.type);

        // Back in the menu the outline sits on the character chosen before.
        rig.Engine.LoadScene(GameScenes.MenuIndex);
        rig.Host.RunFrame();
        // The scene was loaded anew, so the picker found earlier belongs to the old world and has
        // to be looked up again.
        picker = rig.Engine.World!.FindComponent<CharacterPicker>()!;
        Assert.Equal(Card(rig, CharType.archer).AnchoredPosition, picker.frame!.AnchoredPosition);
    }

    /// <summary>
    /// A bare confirm closes the question and keeps the coins, so the focus begins on the harmless
    /// answer. Up reaches the answer that erases, down does not, and back closes without erasing.
    /// Left and right neither answer nor close.
    /// </summary>
    [Theory]
    [InlineData("confirm", false, true)]
    [InlineData("back", false, true)]
    [InlineData("up confirm", true, true)]
    [InlineData("down confirm", false, true)]
    [InlineData("left right", false, false)]
    public void TheResetQuestionKeepsTheKeysAndTheSafeAnswerComesFirst(string keys, bool erased, bool closed)
    {
        var store = PreferenceStore.InMemory();
        // The stored coins are the marker: the key being gone afterwards is what counts as erased.
        store.SetInt(PreferenceKeys.CoinAmount, 500);
        var rig = new MenuRig(store);
        Assert.True(rig.MenuButton(MenuWidgets.ResetButtonName).Press());
        rig.Host.RunFrame();

        foreach (var word in keys.Split(' '))
        {
            rig.Host.RunFrame(word switch
            {
                "confirm" => new InputFrame { ConfirmPressed = true },
                "back" => new InputFrame { BackPressed = true },
                "up" => new InputFrame { NavigateUpDown = 1 },
                "down" => new InputFrame { NavigateUpDown = -1 },
                "left" => new InputFrame { NavigatePressed = -1 },
                _ => new InputFrame { NavigatePressed = 1 },
            });
        }

        rig.Host.RunFrames(2);
        // Looked up among the roots and judged by ActiveSelf, since a closed question is inactive
        // but still in the scene.
        var question = rig.Engine.World!.Roots.Single(e => e.Name == MenuWidgets.ConfirmPanelName);
        Assert.Equal((erased, closed), (!rig.Engine.Preferences.HasKey(PreferenceKeys.CoinAmount), !question.ActiveSelf));
        // None of the keys may have reached the menu behind the question: no run has started and
        // no other card was chosen.
        Assert.Equal((GameScenes.MenuIndex, CharType.mage), (rig.Engine.World.BuildIndex, CharacterChoice.Chosen));
    }

    /// <summary>
    /// Finds a card by its entity name, built from the character's name, as in "Mage Card".
    /// </summary>
    private static Button Card(MenuRig rig, CharType type) =>
        rig.Menu.FindChild(CharacterCards.CardsName)!.FindChild(CharacterLooks.NameOf(type) + " Card")!.Require<Button>();

    /// <summary>
    /// Presses Start and allows ten frames for the arena to load; on return the engine's world is
    /// the arena's.
    /// </summary>
    private static void StartRun(MenuRig rig)
    {
        Assert.True(rig.MenuButton(MenuWidgets.StartButtonName).Press());
        Assert.True(rig.Host.RunUntil(() => rig.Engine.World!.BuildIndex == GameScenes.ArenaIndex, 10));
    }
}
