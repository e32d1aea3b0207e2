/*
 * Checks the stats panel's texts and when it shows, and also the key that toggles the developer's
 * weapon panel. Tests change values through card presses or static calls on the passive augments,
 * run a frame so the panel can react, and read its labels back by position. The helpers at the end
 * find the panel among the world's roots and turn its children into texts, so the label order is
 * part of what is tested.
 */
using Swarmfall.Game.Augments;
using Swarmfall.Game.Core;
using Swarmfall.Game.Scenes;
using Swarmfall.Platform.Input;
using Swarmfall.Platform.Scene;
using Swarmfall.Platform.UI;

namespace Swarmfall.Game.Tests.Augments;

public class StatsPanelTests
{
    [Fact]
    public void AtRunStartThePanelShowsTheStartValuesWhileTheChooserIsOpen()
    {
        var rig = new AugmentRig();

        Assert.True(Panel(rig).IsActive);
        Assert.Equal(
            [
                "Crit Damage  50", "Crit Chance  10", "Damage  0", "Damage Reduction  0", "Pick Radius  2.5", "Max Health  100",
                "Health Regen  0", "Radius  0", "Projectile  0", "Cooldown  0", "Speed  6",
            ],
            Texts(rig));
    }

    [Fact]
    public void TheDeveloperPanelKeyInTheFramesInputOpensAndClosesTheWeaponPanel()
    {
        var rig = new AugmentRig();
        var panel = rig.Test.World.FindComponent<AugmentManager>()!;
        // A frame without the key shows that the panel starts closed and does not open by itself.
        rig.Test.Host.RunFrame();
        Assert.False(panel.Enabled);

        rig.Test.Host.RunFrame(new InputFrame { DeveloperPanelPressed = true });
        Assert.True(panel.Enabled);

        // The same input a second time closes the panel, so the key is a toggle.
        rig.Test.Host.RunFrame(new InputFrame { DeveloperPanelPressed = true });
        Assert.False(panel.Enabled);
    }

    [Fact]
    public void ThePanelFollowsThePassiveCardsIncludingThePlayersPickSphere()
    {
        var rig = new AugmentRig();
        // A press closes the offer, so the next one levels up first to open the chooser again.
        rig.Press<PACritChange>();
        rig.Press<PACritDamage>();
        rig.Press<PARadius>();
        rig.Press<PAPickRange>();
        rig.Press<PAMaxHealth>();
        rig.Test.Host.RunFrame();
        Assert.False(Panel(rig).IsActive);

        // With the chooser closed the panel is hidden, and the key has to bring it up.
        rig.Test.Host.RunFrame(new InputFrame { StatsPanelPressed = true });

        Assert.True(Panel(rig).IsActive);
        var texts = Texts(rig);
        // Compares the five changed rows with their start values: 50 to 60, 10 to 20, 2.5 to 2.8,
        // 100 to 110 and 0 to 0.05.
        Assert.Equal(
            ["Crit Damage  60", "Crit Chance  20", "Pick Radius  2.8", "Max Health  110", "Radius  0.05"],
            [texts[0], texts[1], texts[4], texts[5], texts[7]]);

        rig.Test.Host.RunFrame(new InputFrame { StatsPanelPressed = true });
        Assert.False(Panel(rig).IsActive);
    }

    [Fact]
    public void WhileShownThePanelPicksUpAChangeInTheSameFrame()
    {
        var rig = new AugmentRig();

        // No card is pressed, so the first offer stays open and the panel stays shown; one frame
        // must be enough.
        PassiveAugment.IncreaseCriticalDamage(5);
        PassiveAugment.IncreaseCoolDownReduction(2.5f);
        rig.Test.Host.RunFrame();

        Assert.Equal(("Crit Damage  55", "Cooldown  2.5"), (Texts(rig)[0], Texts(rig)[9]));
    }

    /// <summary>
    /// Single throws unless exactly one root carries Stats. The search must also find the panel
    /// while it is hidden.
    /// </summary>
    private static Entity Panel(AugmentRig rig) => rig.Test.World.Roots.Single(r => r.Get<Stats>() is not null);

    /// <summary>
    /// A child without a Label would come through as null and make Texts throw.
    /// </summary>
    private static List<Label> Labels(AugmentRig rig) => [.. Panel(rig).Children.Select(c => c.Get<Label>()!)];

    private static List<string> Texts(AugmentRig rig) => [.. Labels(rig).Select(l => l.Text)];
}
