using System.Globalization;
using Swarmfall.Game.Core;

namespace Swarmfall.Game.Augments;

/// <summary>
/// A statistic card: every press applies the same change and adds the same step to the total its
/// text shows. It leaves the offers right after its <see cref="Bound"/>-th press.
/// </summary>
public abstract class PassiveAugmentCard : AugmentCard
{
    /// <summary>The total gained so far, in the unit the text shows.</summary>
    public int increasedAmount;

    /// <summary>What one press adds to <see cref="increasedAmount"/>.</summary>
    public abstract int Step { get; }

    /// <summary>Presses until the card leaves the offers.</summary>
    public abstract int Bound { get; }

    /// <summary>The text after a press; {0} is the new total.</summary>
    public abstract string PressText { get; }

    public override void Clicked()
    {
        Apply();
        increasedAmount += Step;
        SetExplanation(string.Format(CultureInfo.InvariantCulture, PressText, NumberText.Of(increasedAmount)));
        AfterText();
        AdvanceLevel(Bound);
    }

    /// <summary>The card's change to the player's statistics.</summary>
    protected abstract void Apply();

    /// <summary>What a card does once its text is written (the torus cards lay out the ring again).</summary>
    protected virtual void AfterText()
    {
    }
}
