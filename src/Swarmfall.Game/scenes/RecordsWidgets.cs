using System.Numerics;
using Swarmfall.Game.Flow;
using Swarmfall.Game.Records;
using Swarmfall.Platform.Scene;
using Swarmfall.Platform.UI;
using Swarmfall.Platform.Visuals;

namespace Swarmfall.Game.Scenes;

/// <summary>
/// The menu's Daily button with today's best under it, the Records button, and the Records panel
/// they open: the last runs in a table and the best of each character under it, framed like the
/// reset question. Canvas units from the centre, y up.
/// </summary>
public static class RecordsWidgets
{
    public const string DailyButtonName = "Daily Button";
    public const string RecordsButtonName = "Records Button";
    public const string PanelName = "Records";

    public const int RowsShown = 10;

    private static readonly float[] ColumnX = [-700f, -450f, -170f, 20f, 180f, 350f, 530f];
    private static readonly string[] Headings = ["Date", "Character", "Time", "Level", "Kills", "Coins", "Seed"];
    private static readonly Rgba Dim = Rgba.FromBytes(6, 8, 14, 200);
    private static readonly Rgba Frame = Rgba.FromBytes(22, 26, 40, 248);
    private static readonly Rgba Heading = Rgba.FromBytes(170, 178, 196);
    private static readonly Rgba DailyColor = Rgba.FromBytes(180, 120, 40);
    private static readonly Rgba RecordsColor = Rgba.FromBytes(70, 110, 190);
    private static readonly Rgba BackColor = Rgba.FromBytes(48, 56, 84);

    /// <summary>The two buttons on the start button's row; the Records button, for <see cref="BuildPanel"/>.</summary>
    public static Button BuildButtons(Entity menu, StartGame startGame)
    {
        var daily = MenuWidgets.MakeButton(menu, DailyButtonName, "Daily", new Vector2(-480f, -320f), new Vector2(340f, 110f), DailyColor);
        var best = MenuWidgets.Text(menu, "Daily Best", DailyButton.NotYet, 30f, new Vector2(-480f, -240f), ArenaHud.Gold);
        daily.Entity.Add(new DailyButton { button = daily, bestLabel = best, startGame = startGame });
        return MenuWidgets.MakeButton(menu, RecordsButtonName, "Records", new Vector2(480f, -320f), new Vector2(340f, 110f), RecordsColor);
    }

    /// <summary>The panel the Records button opens; made after the rest of the menu, so it draws over it.</summary>
    public static Entity BuildPanel(World world, Button recordsButton)
    {
        var panel = Panel(world);
        recordsButton.Pressed += panel.Open;
        return panel.Entity;
    }

    private static RecordsPanel Panel(World world)
    {
        var root = world.Create(PanelName);
        root.Add(new Panel { Size = Canvas.Size, Color = Dim });
        var frame = root.CreateChild("Frame");
        frame.Add(new Panel { Size = new Vector2(1760f, 1010f), Color = Frame });
        MenuWidgets.Text(frame, "Title", "Records", 64f, new Vector2(0f, 440f), ArenaHud.Gold);

        var component = root.Add(new RecordsPanel());
        MenuWidgets.Text(frame, "Last Runs", "Last runs", 38f, new Vector2(-700f + 350f, 380f), Rgba.White, TextAlignment.Left);
        Row(frame, "Runs Heading", 335f, Heading, Headings);
        for (var i = 0; i < RowsShown; i++)
        {
            component.runRows.Add(Row(frame, "Run " + i, 290f - (i * 42f), Rgba.White, null));
        }

        component.emptyNote = MenuWidgets.Text(frame, "Empty", RecordsPanel.Empty, 34f, new Vector2(0f, 200f), Heading);

        MenuWidgets.Text(frame, "Bests", "Best of each character", 38f, new Vector2(-700f + 350f, -170f), Rgba.White, TextAlignment.Left);
        Row(frame, "Bests Heading", -215f, Heading, Headings);
        for (var i = 0; i < CharacterChoice.All.Count; i++)
        {
            component.bestRows.Add(Row(frame, "Best " + i, -260f - (i * 42f), ArenaHud.Gold, null));
        }

        var back = MenuWidgets.MakeButton(frame, "Back Button", "Back", new Vector2(0f, -430f), new Vector2(360f, 84f), BackColor);
        back.Pressed += component.Close;
        back.IsCancel = true;
        root.SetActive(false);
        return component;
    }

    private static Label[] Row(Entity frame, string name, float y, Rgba color, string[]? texts)
    {
        var row = new Label[ColumnX.Length];
        for (var c = 0; c < ColumnX.Length; c++)
        {
            // Text labels start 350 left of their position (see MenuWidgets.Text).
            row[c] = MenuWidgets.Text(frame, $"{name} {Headings[c]}", texts?[c] ?? "", 30f, new Vector2(ColumnX[c] + 350f, y), color, TextAlignment.Left);
        }

        return row;
    }
}
