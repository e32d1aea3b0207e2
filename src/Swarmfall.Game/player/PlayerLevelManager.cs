using Swarmfall.Game.Augments;
using Swarmfall.Game.Core;
using Swarmfall.Game.Flow;
using Swarmfall.Platform.Effects;
using Swarmfall.Platform.Physics;
using Swarmfall.Platform.Scene;
using Swarmfall.Platform.UI;

namespace Swarmfall.Game.Player;

/// <summary>
/// The player's experience and level: the pick sphere collects gems, the counter fills the level
/// bar, and a full bar plays the level-up effects and, one second later, raises the level and opens
/// the card chooser with the run paused. In that second the pick sphere is off and gems that reach the
/// player's body are kept as surplus.
/// </summary>
public sealed class PlayerLevelManager : Behaviour
{
    public const string PlayerTag = "Player";
    public const string MagnetTag = "Magnet";
    public const int ExperiencePerLevel = 1000;
    public const float MagnetSeconds = 4f;

    private static readonly (string Tag, int Experience)[] GemValues =
    [
        ("Experience", 100),
        ("Experience1", 200),
        ("Experience2", 300),
        ("Experience3", 400),
        ("Experience4", 1500),
    ];

    public static int currentExp;

    /// <summary>The player's pick sphere; the pick-range card widens it.</summary>
    public static SphereVolume? pickRange;

    /// <summary>The current level of the run; returning enemies grow tougher with it.</summary>
    public static int playerLevel = 1;

    public int expToLevel = ExperiencePerLevel;
    public SphereVolume? col;
    public ProgressBar? levelSlider;
    public AugmentChooser? augmentChooser;
    public Label? levelText;
    public List<ParticleBurst> levelUpEffects = [];
    public bool leveledUp;
    public int surPlusExp;

    private bool stopped;

    /// <summary>Experience of a gem by its tag, or null for anything that is not a gem.</summary>
    public static int? ExperienceOf(string tag)
    {
        foreach (var (gemTag, experience) in GemValues)
        {
            if (gemTag == tag)
            {
                return experience;
            }
        }

        return null;
    }

    /// <summary>One second after a full bar: the level rises, the chooser opens and the run pauses.</summary>
    public void LevelUp()
    {
        // A level reached just before the end would open the cards over the end panel and pause the
        // run with its buttons still scaling in.
        if (RunIsOver())
        {
            return;
        }

        currentExp -= expToLevel;
        playerLevel += 1;
        Sounds.Play(SoundCue.LevelUp);
        expToLevel = DifficultyTuning.Current.NeedOf(playerLevel);
        if (levelSlider is not null)
        {
            levelSlider.Max = expToLevel;
            levelSlider.Value = currentExp;
        }

        // With every card used up there is nothing to choose: the run goes on unpaused.
        var offers = augmentChooser is { HasOffers: true };
        if (offers)
        {
            augmentChooser!.Entity.SetActive(true);
            augmentChooser.Enabled = true;
        }

        SetLevelText();
        leveledUp = false;
        if (offers)
        {
            Engine.Clock.TimeScale = 0f;
        }

        if (col is not null)
        {
            col.Enabled = true;
        }

        currentExp += surPlusExp;
        surPlusExp = 0;
    }

    public void StopCollecting() => Experience.collected = false;

    /// <summary>The run has ended: no more gems, levels or cards, and any offer or overlay showing goes.</summary>
    public void StopLevelling()
    {
        stopped = true;
        augmentChooser?.Dismiss();
    }

    protected override void OnCreated()
    {
        levelText ??= levelSlider?.Entity.GetInChildren<Label>(includeInactive: true);
        pickRange = col;
    }

    protected override void OnStarted()
    {
        // A run left during a magnet pull drops its "StopCollecting" with the scene; the pull must
        // not carry over into this run.
        Experience.collected = false;
        currentExp = 0;
        playerLevel = 1;
        expToLevel = DifficultyTuning.Current.NeedOf(playerLevel);
        if (levelSlider is not null)
        {
            levelSlider.Max = expToLevel;
            levelSlider.Value = 0;
        }

        SetLevelText();
    }

    protected override void OnTriggerBegin(Volume other)
    {
        if (RunIsOver())
        {
            return;
        }

        var tag = other.Tag;
        if (tag == MagnetTag)
        {
            Experience.collected = true;
            CallLater(nameof(StopCollecting), MagnetSeconds);
            other.Entity.SetActive(false);
        }

        if (ExperienceOf(tag) is { } experience && IsFirstMeeting(other))
        {
            Sounds.Play(SoundCue.GemPickup);
            if (leveledUp)
            {
                surPlusExp += experience;
            }
            else
            {
                currentExp += experience;
                if (levelSlider is not null)
                {
                    levelSlider.Value = currentExp;
                }
            }
        }

        if (currentExp >= expToLevel && !leveledUp)
        {
            if (col is not null)
            {
                col.Enabled = false;
            }

            foreach (var effect in levelUpEffects)
            {
                effect.Play();
            }

            leveledUp = true;
            CallLater(nameof(LevelUp), 1f);
        }
    }

    private bool RunIsOver() => stopped || RunEnding.IsWon(World);

    /// <summary>A gem copy gives its experience once, whichever of the player's volumes meets it first.</summary>
    private static bool IsFirstMeeting(Volume gem) => gem.Entity.Get<Experience>() is not { } copy || copy.TakeExperience();

    private void SetLevelText()
    {
        if (levelText is not null)
        {
            levelText.Text = "Lv " + NumberText.Of(playerLevel);
        }
    }
}
