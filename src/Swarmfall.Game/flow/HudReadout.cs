using Swarmfall.Game.Augments;
using Swarmfall.Game.Core;
using Swarmfall.Game.Player;
using Swarmfall.Platform.Scene;
using Swarmfall.Platform.UI;

namespace Swarmfall.Game.Flow;

/// <summary>
/// The run's numbers on the HUD: health as "current / maximum" on its bar, the kill count, and
/// each weapon slot's card level. Every frame it compares the numbers with those last shown and
/// writes a label only when its number changed, so a steady frame makes no text.
/// </summary>
public sealed class HudReadout : Behaviour
{
    public const string KillsPrefix = "Kills ";
    public const string LevelPrefix = "Lv ";
    public const string HealthSeparator = " / ";

    public PlayerHealth? health;
    public AugmentChooser? chooser;
    public Label? healthText;
    public Label? killsText;

    /// <summary>One label per weapon icon slot, in the slots' order.</summary>
    public List<Label> slotLevels = [];

    private int shownHealth = int.MinValue;
    private int shownMaxHealth = int.MinValue;
    private int shownKills = int.MinValue;
    private int[] shownLevels = [];

    /// <summary>Health as shown: whole points, rounded up, so a sliver left never reads as 0.</summary>
    public static int ShownHealth(float current) => Math.Max(0, (int)MathF.Ceiling(current - 1e-3f));

    /// <summary>The level a card has reached: <see cref="AugmentCard.level"/> is the level its next press applies.</summary>
    public static int ReachedLevel(AugmentCard card) => card.level - 1;

    protected override void OnStarted() => Refresh();

    protected override void OnFrame() => Refresh();

    public void Refresh()
    {
        if (health is not null && healthText is not null)
        {
            var current = ShownHealth(health.currentHealth);
            var maximum = PlayerHealth.maxHealth;
            if (current != shownHealth || maximum != shownMaxHealth)
            {
                shownHealth = current;
                shownMaxHealth = maximum;
                healthText.Text = NumberText.Of(current) + HealthSeparator + NumberText.Of(maximum);
            }
        }

        if (killsText is not null && UIManager.enemiesKilled != shownKills)
        {
            shownKills = UIManager.enemiesKilled;
            killsText.Text = KillsPrefix + NumberText.Of(shownKills);
        }

        RefreshLevels();
    }

    private void RefreshLevels()
    {
        if (shownLevels.Length != slotLevels.Count)
        {
            shownLevels = new int[slotLevels.Count];
            Array.Fill(shownLevels, int.MinValue);
        }

        for (var i = 0; i < slotLevels.Count; i++)
        {
            var level = LevelAt(i);
            if (level == shownLevels[i])
            {
                continue;
            }

            shownLevels[i] = level;
            slotLevels[i].Text = level > 0 ? LevelPrefix + NumberText.Of(level) : "";
        }
    }

    /// <summary>The level of the weapon card in slot <paramref name="slot"/>, or 0 while the slot is empty.</summary>
    private int LevelAt(int slot)
    {
        var chosen = chooser?.chosenActiveAugments;
        if (chosen is null || slot >= chosen.Count || chosen[slot].Get<AugmentCard>() is not { } card)
        {
            return 0;
        }

        return Math.Max(0, ReachedLevel(card));
    }
}
