/*
 * Checks the weapon panel run by AugmentManager, opened and closed through
 * ArenaAugments.ToggleWeaponPanel. Loading the scene leaves it closed; the first opening fills the
 * index table and takes three buttons from the pool, and pressing one closes the panel again.
 */
using Swarmfall.Game.Augments;
using Swarmfall.Game.Core;
using Swarmfall.Game.Scenes;
using Swarmfall.Platform.UI;

namespace Swarmfall.Game.Tests.Augments;

public class AugmentManagerTests
{
    [Fact]
    public void TheSceneLoadClosesThePanelAndTheFirstOpeningShowsThreeFreshButtons()
    {
        var rig = new AugmentRig();
        var manager = rig.Test.World.FindComponent<AugmentManager>()!;
        Assert.False(manager.Enabled);
        Assert.All(manager.availableAugments, Assert.True);
        Assert.Equal(0, manager.currentIndex);
        Assert.DoesNotContain(Copies(), copy => copy.IsActive);

        ArenaAugments.ToggleWeaponPanel(rig.Test.World);

        Assert.Equal("8", rig.Test.Engine.Log.Lines.Last());
        Assert.Equal(Enumerable.Range(0, 8), manager.availableIndex);
        var buttons = manager.buttons.Select(b => b.Get<Button>()!).ToList();
        Assert.Equal([-300f, 0f, 300f], buttons.Select(b => b.AnchoredPosition.X));
        Assert.All(buttons, b => Assert.Equal(AugmentManager.ButtonsY, b.AnchoredPosition.Y));
        Assert.All(buttons, b => Assert.Equal(2, b.PressHandlerCount));

        // The slots are drawn at random, so the expected weapon is worked out from the button's
        // label: 5 switches on the torus, 6 the closest, and another number neither.
        var slot = int.Parse(manager.buttons[0].GetInChildren<Label>()!.Text, System.Globalization.CultureInfo.InvariantCulture);
        buttons[0].Press();

        Assert.False(manager.Enabled);
        Assert.DoesNotContain(Copies(), copy => copy.IsActive);
        Assert.Equal((slot == 5, slot == 6), (rig.Weapons.Torus.Enabled, rig.Weapons.Closest.Enabled));
    }

    [Fact]
    public void AnOpeningWithAFullTableShowsNoButtons()
    {
        // The toggles open, close and open again. The first opening filled the table, so the last
        // one finds it full.
        var rig = new AugmentRig();
        ArenaAugments.ToggleWeaponPanel(rig.Test.World);
        ArenaAugments.ToggleWeaponPanel(rig.Test.World);
        Assert.False(rig.Test.World.FindComponent<AugmentManager>()!.Enabled);

        ArenaAugments.ToggleWeaponPanel(rig.Test.World);

        Assert.Empty(rig.Test.World.FindComponent<AugmentManager>()!.buttons);
        Assert.DoesNotContain(Copies(), copy => copy.IsActive);
    }

    /// <summary>
    /// Reads the pool through the static Pools.Instance, so a rig must be built first.
    /// </summary>
    private static IEnumerable<Platform.Scene.Entity> Copies() => Pools.Instance!.CustomerDictionary[AugmentManager.ButtonPoolTag];
}
