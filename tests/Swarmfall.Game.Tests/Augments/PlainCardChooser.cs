/*
 * Builds a small world of plain cards so that chooser behaviour can be tested without real weapons
 * or stats. The constructor fills the lists and runs one frame, after which tests look cards up by
 * name and press them.
 */
using Swarmfall.Game.Augments;
using Swarmfall.Game.Tests.Support;
using Swarmfall.Platform.Scene;
using Swarmfall.Platform.UI;

namespace Swarmfall.Game.Tests.Augments;

/// <summary>A chooser with six weapon-kind and two passive-kind plain cards, weapons first; every card may open the run.</summary>
internal sealed class PlainCardChooser
{
    public const int ActiveCount = 6;

    public PlainCardChooser()
    {
        Test = new GameTestEngine(world =>
        {
            var chooserObject = world.Create("Chooser", AugmentChooser.ChooserTag);
            Chooser = chooserObject.Add(new AugmentChooser { activeAmount = ActiveCount });
            for (var i = 0; i < ActiveCount + 2; i++)
            {
                // With six weapon-kind cards, indexes 0 to 5 become A0 to A5, and 6 and 7 become
                // P0 and P1.
                var card = chooserObject.CreateChild(i < ActiveCount ? "A" + i : "P" + (i - ActiveCount));
                card.Add(new Button());
                card.Add(new AugmentButton { isActive = i < ActiveCount });
                card.Add(new PlainCard());
                card.Add(new CardPress());
                card.SetActive(false);
                Cards.Add(card);
            }

            // Each spread makes a separate collection, so a card leaving the offers stays in the
            // other two and in Cards.
            Chooser.everyAugment = [.. Cards];
            Chooser.availableAugments = [.. Cards];
            Chooser.startingAugments = [.. Cards];
        });
        Test.Host.RunFrame();
    }

    public GameTestEngine Test { get; }

    public AugmentChooser Chooser { get; private set; } = null!;

    public List<Entity> Cards { get; } = [];

    public Entity Card(string name) => Cards.Single(c => c.Name == name);

    /// <summary>
    /// Cards start inactive, so chooser and card are shown first; a refused press fails the test.
    /// </summary>
    public void Press(string name)
    {
        Chooser.Entity.SetActive(true);
        var card = Card(name);
        card.SetActive(true);
        Assert.True(card.Get<Button>()!.Press());
    }
}
