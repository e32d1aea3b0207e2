namespace Swarmfall.Game.Augments;

/// <summary>
/// A weapon card: ten levels, each press applies the row of the level it is at and shows the preview
/// of the next one. After the tenth press (LV11) the card is never offered again.
/// </summary>
public abstract class ActiveAugmentCard : AugmentCard
{
    public const int MaxLevel = 10;

    public override void Clicked()
    {
        var pressed = level;
        if (pressed is >= 1 and <= MaxLevel && Upgrade(pressed) is { } text)
        {
            SetExplanation(text);
        }

        AdvanceLevel(MaxLevel);
    }

    /// <summary>Applies the change of <paramref name="pressedLevel"/> and returns the text shown afterwards, or null to keep the text.</summary>
    protected abstract string? Upgrade(int pressedLevel);
}
