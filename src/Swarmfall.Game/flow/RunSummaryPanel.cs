using System.Globalization;
using Swarmfall.Game.Core;
using Swarmfall.Game.Player;
using Swarmfall.Platform.Scene;
using Swarmfall.Platform.UI;
using Swarmfall.Platform.Visuals;

namespace Swarmfall.Game.Flow;

/// <summary>
/// The run in numbers, under an end panel's own texts: time survived, level reached, kills, the
/// coins they earn, and the damage each weapon dealt as bars scaled to the largest, largest first.
/// Filled once, when the panel opens; the run going on behind the panel does not change it.
/// </summary>
public sealed class RunSummaryPanel : Behaviour
{
    public Timer? timer;
    public Label? timeText;
    public Label? levelText;
    public Label? killsText;
    public Label? coinsText;

    /// <summary>Shown in place of the chart when no weapon dealt any damage.</summary>
    public Entity? noDamage;

    /// <summary>The chart's rows, top to bottom; one per weapon at most.</summary>
    public List<DamageRow> rows = [];

    /// <summary>Each weapon's bar and icon colour, by <see cref="Weapon"/> value; the bar's own colour where missing.</summary>
    public Rgba[] weaponColors = [];

    /// <summary>Each weapon's icon picture, by <see cref="Weapon"/> value; no icon where missing.</summary>
    public string?[] weaponIcons = [];

    /// <summary>Each weapon's name as its card gives it, by <see cref="Weapon"/> value; the ledger's value where missing.</summary>
    public string[] weaponNames = [];

    private readonly Weapon[] order = new Weapon[DamageDealt.WeaponCount];

    /// <summary>The weapons shown, largest damage first.</summary>
    public IReadOnlyList<Weapon> Shown => new ArraySegment<Weapon>(order, 0, ShownCount);

    public int ShownCount { get; private set; }

    /// <summary>Whole seconds as minutes and two-digit seconds: 65 is "1:05".</summary>
    public static string TimeText(float seconds)
    {
        var whole = Math.Max(0, (int)MathF.Floor(seconds));
        return string.Create(CultureInfo.InvariantCulture, $"{whole / 60}:{whole % 60:00}");
    }

    /// <summary>A damage total with thousands grouped: 12345 is "12,345".</summary>
    public static string AmountText(long damage) => damage.ToString("#,0", CultureInfo.InvariantCulture);

    protected override void OnCreated()
    {
        var kills = UIManager.enemiesKilled;
        SetText(timeText, TimeText(timer?.progress?.Value ?? 0f));
        SetText(levelText, NumberText.Of(PlayerLevelManager.playerLevel));
        SetText(killsText, NumberText.Of(kills));
        SetText(coinsText, NumberText.Of(Coins.EarningsFor(kills)));
        FillChart();
    }

    private void FillChart()
    {
        ShownCount = 0;
        for (var i = 0; i < DamageDealt.WeaponCount; i++)
        {
            var weapon = (Weapon)i;
            if (DamageDealt.Of(weapon) <= 0)
            {
                continue;
            }

            // Insertion by damage, largest first; equal amounts keep the weapons' own order.
            var at = ShownCount++;
            while (at > 0 && DamageDealt.Of(order[at - 1]) < DamageDealt.Of(weapon))
            {
                order[at] = order[at - 1];
                at--;
            }

            order[at] = weapon;
        }

        var largest = ShownCount > 0 ? DamageDealt.Of(order[0]) : 0;
        for (var i = 0; i < rows.Count; i++)
        {
            var row = rows[i];
            var shown = i < ShownCount;
            row.Row.SetActive(shown);
            if (!shown)
            {
                continue;
            }

            var damage = DamageDealt.Of(order[i]);
            var index = (int)order[i];
            row.Name.Text = index < weaponNames.Length ? weaponNames[index] : order[i].ToString();
            row.Amount.Text = AmountText(damage);
            row.Bar.Max = largest;
            row.Bar.Value = damage;
            row.Icon.Icon = index < weaponIcons.Length ? weaponIcons[index] : null;

            // Without a picture the widget would draw a plain square.
            row.Icon.Enabled = row.Icon.Icon is not null;
            if (index < weaponColors.Length)
            {
                row.Bar.FillColor = weaponColors[index];
                row.Icon.Color = row.Bar.FillColor;
                if (row.Bar.Fill is { } fill)
                {
                    fill.Color = row.Bar.FillColor;
                }
            }
        }

        noDamage?.SetActive(ShownCount == 0);
    }

    private static void SetText(Label? label, string text)
    {
        if (label is not null)
        {
            label.Text = text;
        }
    }
}
