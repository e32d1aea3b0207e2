using System.Numerics;
using Swarmfall.Game.Core;
using Swarmfall.Game.Flow;
using Swarmfall.Platform.Scene;
using Swarmfall.Platform.UI;
using Swarmfall.Platform.Visuals;
using Timer = Swarmfall.Game.Flow.Timer;

namespace Swarmfall.Game.Scenes;

/// <summary>
/// The run summary under an end panel's button: a band with four numbers across, each under its
/// caption, and the damage chart beneath in three columns of three bars. Panel units, from the
/// panel's centre, y up.
/// </summary>
public static class RunSummaryWidgets
{
    public const string SummaryName = "Run Summary";
    public const int RowsPerColumn = 3;

    private const float BandTop = -298f;
    private const float BandHeight = 220f;
    private const float CaptionY = -322f;
    private const float ValueY = -358f;
    private const float FirstRowY = -406f;
    private const float RowStep = 36f;
    private const float ColumnStep = 520f;

    private static readonly Rgba Band = new(0.1f, 0.12f, 0.18f, 0.9f);
    private static readonly Rgba Caption = Rgba.FromBytes(170, 178, 196);
    private static readonly Rgba Track = new(0.05f, 0.06f, 0.09f, 1f);

    private const float IconSize = 30f;

    /// <summary>Puts the summary on <paramref name="panel"/>; it fills itself when the panel first opens.</summary>
    public static RunSummaryPanel Build(Entity panel, Timer timer)
    {
        var summary = panel.CreateChild(SummaryName);
        // The band has an object of its own: on the summary's, it would become the parent every
        // position below is measured from.
        summary.CreateChild("Band").Add(new Panel { AnchoredPosition = new Vector2(0f, BandTop - (BandHeight / 2f)), Size = new Vector2(1560f, BandHeight), Color = Band, BlocksPresses = false });
        var component = summary.Add(new RunSummaryPanel
        {
            timer = timer,
            timeText = Stat(summary, "Time", "Time survived", -570f),
            levelText = Stat(summary, "Level", "Level reached", -190f),
            killsText = Stat(summary, "Kills", "Kills", 190f),
            coinsText = Stat(summary, "Coins", "Coins earned", 570f),
            weaponColors = [.. WeaponRegistry.All.Select(w => w.Look.Tint)],
            weaponIcons = [.. WeaponRegistry.All.Select(w => w.Look.Icon)],
            weaponNames = [.. WeaponRegistry.All.Select(w => w.Look.Title)],
        });

        for (var i = 0; i < DamageDealt.WeaponCount; i++)
        {
            var x = ((i / RowsPerColumn) - 1) * ColumnStep;
            var y = FirstRowY - ((i % RowsPerColumn) * RowStep);
            component.rows.Add(Row(summary, i, new Vector2(x, y)));
        }

        var none = summary.CreateChild("No Damage");
        none.Add(new Label { Text = "No weapon dealt damage", FontSize = 28f, AnchoredPosition = new Vector2(0f, FirstRowY - RowStep), Size = new Vector2(700f, 40f), Color = Caption });
        component.noDamage = none;
        return component;
    }

    /// <summary>A caption and its value under it, both centred on <paramref name="x"/>.</summary>
    private static Label Stat(Entity summary, string name, string caption, float x)
    {
        Text(summary, name + " Caption", caption, 26f, new Vector2(x, CaptionY), new Vector2(320f, 36f), Caption, TextAlignment.Center);
        return Text(summary, name, "", 40f, new Vector2(x, ValueY), new Vector2(320f, 50f), Rgba.White, TextAlignment.Center);
    }

    private static DamageRow Row(Entity summary, int index, Vector2 at)
    {
        var row = summary.CreateChild("Damage Row " + (index + 1));
        // Within a column 520 wide: the name ends 60 left of its middle, the weapon's icon sits
        // between it and the bar, the bar spans 170 from 15 left of the middle and the amount
        // starts just after it.
        var name = Text(row, "Weapon", "", 24f, at + new Vector2(-155f, 0f), new Vector2(190f, 32f), Rgba.White, TextAlignment.Right);
        var icon = row.CreateChild("Icon").Add(new ImageWidget { AnchoredPosition = at + new Vector2(-38f, 0f), Size = new Vector2(IconSize, IconSize) });
        var barEntity = row.CreateChild("Bar");
        var size = new Vector2(170f, 20f);
        var bar = barEntity.Add(new ProgressBar { AnchoredPosition = at + new Vector2(70f, 0f), Size = size, Color = Track, FillColor = ArenaHud.Gold });
        bar.Fill = barEntity.CreateChild("Fill").Add(new ImageWidget { Size = size, Color = ArenaHud.Gold });
        var amount = Text(row, "Amount", "", 24f, at + new Vector2(215f, 0f), new Vector2(100f, 32f), Rgba.White, TextAlignment.Left);
        row.SetActive(false);
        return new DamageRow(row, name, icon, bar, amount);
    }

    private static Label Text(Entity parent, string name, string text, float size, Vector2 at, Vector2 box, Rgba color, TextAlignment alignment) =>
        parent.CreateChild(name).Add(new Label { Text = text, FontSize = size, AnchoredPosition = at, Size = box, Color = color, Alignment = alignment });
}
