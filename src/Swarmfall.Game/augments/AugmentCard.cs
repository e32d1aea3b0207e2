using Swarmfall.Game.Core;
using Swarmfall.Platform.Scene;
using Swarmfall.Platform.UI;

namespace Swarmfall.Game.Augments;

/// <summary>
/// What every augment card shares: its level, its two texts and the chooser it sits under. Cards
/// start hidden, so the first showing is the creation hook: it writes the level label and the
/// description and finds the chooser among the card's ancestors.
/// </summary>
public abstract class AugmentCard : Behaviour
{
    public const string LevelPrefix = "LV";
    public const string LowerLevelPrefix = "Lv";

    /// <summary>The level the next press applies.</summary>
    public int level = 1;

    public Label? lvText;
    public Label? explanation;
    public AugmentChooser? augment;

    /// <summary>The card's text before its first press.</summary>
    public abstract string Description { get; }

    /// <summary>The level label's prefix at the first showing.</summary>
    protected virtual string FirstLevelPrefix => LevelPrefix;

    /// <summary>The label's prefix after a press.</summary>
    protected virtual string PressLevelPrefix => LevelPrefix;

    /// <summary>The card's upgrade step: the first step of a press.</summary>
    public abstract void Clicked();

    protected override void OnCreated()
    {
        WriteLevel(FirstLevelPrefix);
        SetExplanation(Description);
        augment = Entity.GetInParents<AugmentChooser>();
    }

    /// <summary>Raises the level, relabels the card and, past <paramref name="bound"/>, takes it out of the offers.</summary>
    protected void AdvanceLevel(int bound)
    {
        level++;
        WriteLevel(PressLevelPrefix);
        if (level > bound)
        {
            // It stays visible in the open chooser until the chooser closes.
            augment?.availableAugments.Remove(Entity);
        }
    }

    protected void SetExplanation(string text)
    {
        if (explanation is not null)
        {
            explanation.Text = text;
        }
    }

    private void WriteLevel(string prefix)
    {
        if (lvText is not null)
        {
            lvText.Text = prefix + NumberText.Of(level);
        }
    }
}
