using System.Globalization;
using Swarmfall.Game.Augments;
using Swarmfall.Game.Core;
using Swarmfall.Game.Player;
using Swarmfall.Platform.Scene;
using Swarmfall.Platform.UI;

namespace Swarmfall.Game.Flow;

/// <summary>
/// The run's numbers on the HUD: health as "current / maximum" on its bar, the kill count, and
/// each weapon slot's card level. Health past the maximum (pickups and regeneration may carry it
/// there) reads "maximum / maximum +extra", and the band along the bar's foot fills with the extra
/// as a share of the maximum, since the bar itself stops at full. Every frame it compares the numbers with those last shown and
/// writes a label only when its number changed, formatting it into a buffer rather than a new
/// string, so no frame allocates. The kill count stops at the player's death: the blows that land
/// while the run slows to its end are not the player's to count.
/// </summary>
public sealed class HudReadout : Behaviour
{
    public const string KillsPrefix = "Kills ";
    public const string LevelPrefix = "Lv ";
    public const string HealthSeparator = " / ";
    public const string OverHealPrefix = " +";

    public PlayerHealth? health;
    public AugmentChooser? chooser;
    public Label? healthText;

    /// <summary>The band that shows health above the maximum, filled from the left, or null.</summary>
    public ImageWidget? overHeal;
    public Label? killsText;

    /// <summary>One label per weapon icon slot, in the slots' order.</summary>
    public List<Label> slotLevels = [];

    private int shownHealth = int.MinValue;
    private int shownMaxHealth = int.MinValue;
    private int shownKills = int.MinValue;
    private int[] shownLevels = [];
    private bool dead;

    /// <summary>Health as shown: whole points, rounded up, so a sliver left never reads as 0.</summary>
    public static int ShownHealth(float current) => Math.Max(0, (int)MathF.Ceiling(current - 1e-3f));

    /// <summary>Shown health above the maximum, or 0.</summary>
    public static int OverHealOf(int shownHealth, int maximum) => Math.Max(0, shownHealth - Math.Max(0, maximum));

    /// <summary>The level a card has reached: <see cref="AugmentCard.level"/> is the level its next press applies.</summary>
    public static int ReachedLevel(AugmentCard card) => card.level - 1;

    protected override void OnStarted() => Refresh();

    protected override void OnFrame() => Refresh();

    public void Refresh()
    {
        Span<char> text = stackalloc char[48];
        if (health is not null && healthText is not null)
        {
            var current = ShownHealth(health.currentHealth);
            var maximum = PlayerHealth.maxHealth;
            if (current != shownHealth || maximum != shownMaxHealth)
            {
                shownHealth = current;
                shownMaxHealth = maximum;
                var extra = OverHealOf(current, maximum);
                var length = Write(text, current - extra);
                length += Write(text[length..], HealthSeparator);
                length += Write(text[length..], maximum);
                if (extra > 0)
                {
                    length += Write(text[length..], OverHealPrefix);
                    length += Write(text[length..], extra);
                }

                healthText.SetText(text[..length]);
                if (overHeal is not null)
                {
                    overHeal.FillAmount = maximum > 0 ? (float)extra / maximum : 0f;
                }
            }
        }

        // Shown once more on the frame the player is found dead, then held.
        var killsShown = !dead;
        dead |= health is not null && health.currentHealth <= 0f;
        if (killsText is not null && killsShown && UIManager.enemiesKilled != shownKills)
        {
            shownKills = UIManager.enemiesKilled;
            var length = Write(text, KillsPrefix);
            length += Write(text[length..], shownKills);
            killsText.SetText(text[..length]);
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

        Span<int> levels = stackalloc int[slotLevels.Count];
        FillLevels(levels);
        Span<char> text = stackalloc char[16];
        for (var i = 0; i < slotLevels.Count; i++)
        {
            var level = levels[i];
            if (level == shownLevels[i])
            {
                continue;
            }

            shownLevels[i] = level;
            var length = level > 0 ? Write(text, LevelPrefix) : 0;
            length += level > 0 ? Write(text[length..], level) : 0;
            slotLevels[i].SetText(text[..length]);
        }
    }

    private static int Write(Span<char> into, string text)
    {
        text.CopyTo(into);
        return text.Length;
    }

    private static int Write(Span<char> into, int number)
    {
        number.TryFormat(into, out var written, provider: CultureInfo.InvariantCulture);
        return written;
    }

    /// <summary>The level of the weapon card in each slot, by the slot its icon (or its second weapon's) went to; 0 for an empty slot.</summary>
    private void FillLevels(Span<int> levels)
    {
        levels.Clear();
        var cards = chooser?.everyAugment;
        if (cards is null)
        {
            return;
        }

        for (var i = 0; i < cards.Count; i++)
        {
            if (cards[i].Get<AugmentButton>() is not { isActive: true, slot: >= 0 } button || cards[i].Get<AugmentCard>() is not { } card)
            {
                continue;
            }

            var level = Math.Max(0, ReachedLevel(card));
            if (button.slot < levels.Length)
            {
                levels[button.slot] = level;
            }

            if (button.companionSlot >= 0 && button.companionSlot < levels.Length)
            {
                levels[button.companionSlot] = level;
            }
        }
    }
}
