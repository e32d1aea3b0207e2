using System.Globalization;
using Swarmfall.Game.Augments;
using Swarmfall.Game.Core;
using Swarmfall.Game.Player;
using Swarmfall.Platform.Scene;
using Swarmfall.Platform.UI;

namespace Swarmfall.Game.Flow;

/// <summary>
/// The run's numbers on the HUD: health as "current / maximum" on its bar, the kill count, and
/// each weapon slot's card level. Every frame it compares the numbers with those last shown and
/// writes a label only when its number changed, formatting it into a buffer rather than a new
/// string, so no frame allocates. The kill count stops at the player's death: the blows that land
/// while the run slows to its end are not the player's to count.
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
    private bool dead;

    /// <summary>Health as shown: whole points, rounded up, so a sliver left never reads as 0.</summary>
    public static int ShownHealth(float current) => Math.Max(0, (int)MathF.Ceiling(current - 1e-3f));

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
                var length = Write(text, current);
                length += Write(text[length..], HealthSeparator);
                length += Write(text[length..], maximum);
                healthText.SetText(text[..length]);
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

        Span<char> text = stackalloc char[16];
        for (var i = 0; i < slotLevels.Count; i++)
        {
            var level = LevelAt(i);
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
