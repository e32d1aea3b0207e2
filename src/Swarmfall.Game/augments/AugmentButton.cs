using Swarmfall.Platform.Scene;
using Swarmfall.Platform.UI;
using Swarmfall.Platform.Visuals;

namespace Swarmfall.Game.Augments;

/// <summary>
/// A card's record of being chosen. At the card's first press it puts the card's icon into the
/// next free icon slot of its kind; the chooser's completion reads <see cref="clicked"/>.
/// </summary>
public sealed class AugmentButton : Behaviour
{
    /// <summary>Name of the card's icon picture, shown in an icon slot once the card is chosen.</summary>
    public string? icon;

    /// <summary>The icon's tint; the front end draws icons as tinted shapes.</summary>
    public Rgba iconTint = Rgba.White;

    /// <summary>True for a weapon card, false for a passive card.</summary>
    public bool isActive;

    public AugmentChooser? chooser;

    /// <summary>0 until the card is first chosen, 1 from then on.</summary>
    public int clicked;

    /// <summary>The icon slot the card's icon went to, or -1 while it has none.</summary>
    public int slot = -1;

    /// <summary>The icon of a second weapon the card's first press also brings, or null: it takes a slot of its own.</summary>
    public string? companionIcon;

    public Rgba companionTint = Rgba.White;

    /// <summary>The icon slot the companion's icon went to, or -1.</summary>
    public int companionSlot = -1;

    /// <summary>
    /// The icon step of a press; it runs before the chooser counts the choice, so the first card of a
    /// kind fills slot 0. Once the chooser has stopped counting a kind (five chosen), a card of it
    /// pressed from outside the offers takes the next slot still empty, and a slot shown only when
    /// filled comes into view. A card that brings two weapons fills a slot for each.
    /// </summary>
    public void Clicked()
    {
        if (clicked > 0)
        {
            return;
        }

        if (chooser is not null)
        {
            var slots = isActive ? chooser.activeAugmentIcons : chooser.passiveAugmentIcons;
            var next = isActive ? AugmentChooser.chosenactiveNumber : AugmentChooser.chosenpassiveNumber;
            slot = Fill(slots, next, icon, iconTint);
            if (companionIcon is not null && slot >= 0)
            {
                companionSlot = Fill(slots, slot + 1, companionIcon, companionTint);
            }
        }

        clicked++;
    }

    /// <summary>Puts the icon into the first empty slot from <paramref name="from"/> on and shows it; the slot, or -1 when none is left.</summary>
    private static int Fill(List<ImageWidget> slots, int from, string? picture, Rgba tint)
    {
        var next = from;
        while (next >= 0 && next < slots.Count && slots[next].Icon is not null)
        {
            next++;
        }

        if (next < 0 || next >= slots.Count)
        {
            return -1;
        }

        slots[next].Icon = picture;
        slots[next].Color = tint;
        slots[next].Entity.SetActive(true);
        return next;
    }

    protected override void OnCreated() => chooser = World.FindWithTag(AugmentChooser.ChooserTag)?.Get<AugmentChooser>();
}
