using Swarmfall.Platform.Scene;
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

    /// <summary>The icon step of a press; it runs before the chooser counts the choice, so the first card of a kind fills slot 0.</summary>
    public void Clicked()
    {
        if (clicked > 0)
        {
            return;
        }

        if (chooser is not null)
        {
            var slots = isActive ? chooser.activeAugmentIcons : chooser.passiveAugmentIcons;
            var slot = isActive ? AugmentChooser.chosenactiveNumber : AugmentChooser.chosenpassiveNumber;
            if (slot >= 0 && slot < slots.Count)
            {
                slots[slot].Icon = icon;
                slots[slot].Color = iconTint;
            }
        }

        clicked++;
    }

    protected override void OnCreated() => chooser = World.FindWithTag(AugmentChooser.ChooserTag)?.Get<AugmentChooser>();
}
