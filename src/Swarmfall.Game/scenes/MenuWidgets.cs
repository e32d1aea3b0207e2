using System.Numerics;
using Swarmfall.Game.Flow;
using Swarmfall.Platform.Scene;
using Swarmfall.Platform.UI;
using Swarmfall.Platform.Visuals;

namespace Swarmfall.Game.Scenes;

/// <summary>
/// The widgets of the main menu and the loading screen it shares with the launch scene. Canvas
/// units: 1920 × 1080, y up, placed from the centre; later widgets draw over earlier ones.
/// </summary>
public static class MenuWidgets
{
    public const string StartButtonName = "Start Button";
    public const string DifficultyButtonName = "Difficulty Button";
    public const string ResetButtonName = "Reset Button";
    public const string ConfirmPanelName = "Reset Confirmation";
    public const string LoadingScreenName = "Loading Screen";

    private static readonly Rgba Backdrop = Rgba.FromBytes(16, 20, 32);
    private static readonly Rgba ShopColor = Rgba.FromBytes(70, 110, 190);
    private static readonly Rgba StartColor = Rgba.FromBytes(70, 150, 90);
    private static readonly Rgba ResetColor = Rgba.FromBytes(150, 60, 60);

    // The reset question in the window's own question colours.
    private static readonly Rgba QuestionDim = Rgba.FromBytes(6, 8, 14, 170);
    private static readonly Rgba QuestionPanel = Rgba.FromBytes(22, 26, 40, 245);
    private static readonly Rgba QuestionRowColor = Rgba.FromBytes(48, 56, 84);
    private static readonly Vector2 QuestionRow = new(900f, 76f);

    /// <summary>Middle of the left column: the coins, the stats of the shop level and the shop.</summary>
    public const float ShopColumnX = -480f;

    /// <summary>Middle of the right column: the character cards.</summary>
    public const float CardsColumnX = 480f;

    /// <summary>The whole menu with the given shop buttons, stacked downwards in the left column.</summary>
    public static void Build(World world, params BuySpeed[] shop)
    {
        var menu = world.Create("Menu");
        menu.Add(new Panel { Size = Canvas.Size, Color = Backdrop, BlocksPresses = false });
        Text(menu, "Title", "Swarmfall", 130f, new Vector2(0f, 400f), ArenaHud.Gold);

        var coins = Row(menu, "Coins", "Coins", 250f, ArenaHud.Gold);
        var start = menu.Add(new StartManager
        {
            moneyText = coins,
            healthText = Row(menu, "Health", "Health", 160f, Rgba.White),
            damageText = Row(menu, "Damage", "Damage", 100f, Rgba.White),
            speedText = Row(menu, "Speed", "Speed", 40f, Rgba.White),
        });

        for (var i = 0; i < shop.Length; i++)
        {
            ShopButton(menu, shop[i], new Vector2(ShopColumnX + ((i - ((shop.Length - 1) / 2f)) * 560f), -110f), start, coins);
        }

        var startGame = menu.Add(new StartGame());
        var startButton = MakeButton(menu, StartButtonName, "<uppercase>start", new Vector2(0f, -320f), new Vector2(460f, 120f), StartColor);
        startButton.Pressed += startGame.LoadNextLevel;
        startButton.FocusFirst = true;
        var picker = CharacterCards.Build(menu, new Vector2(CardsColumnX, 60f));
        BuildDifficultyButton(menu);

        var howTo = Text(menu, "How To Play", SteerHint.Text(SteerHint.Keys), 30f, new Vector2(0f, -425f), Rgba.FromBytes(170, 178, 196));
        howTo.Size = new Vector2(1300f, 40f);
        howTo.Entity.Add(new SteerHint { label = howTo });

        var resetButton = MakeButton(menu, ResetButtonName, "Reset", new Vector2(800f, -470f), new Vector2(240f, 80f), ResetColor);
        var recordsButton = RecordsWidgets.BuildButtons(menu, startGame);

        // The version, small in the bottom-left corner.
        Text(menu, "Version", GameVersion.Text, 26f, new Vector2(-580f, -510f), Rgba.FromBytes(110, 118, 138), TextAlignment.Left);

        // Made after every button of the menu, so the question covers them all to clicks and the focus.
        var confirm = BuildConfirmation(world);
        resetButton.Pressed += () => confirm.SetActive(true);
        var records = RecordsWidgets.BuildPanel(world, recordsButton);

        (startGame.loadingScreen, startGame.loadingSlider) = LoadingScreen(world);
        picker.blockers = [confirm, records, startGame.loadingScreen];
    }

    /// <summary>Under the character cards: the button that switches the difficulty of the next runs.</summary>
    private static void BuildDifficultyButton(Entity menu)
    {
        var button = MakeButton(menu, DifficultyButtonName, DifficultyPicker.CaptionOf(DifficultyChoice.Chosen), new Vector2(CardsColumnX, -222f), new Vector2(340f, 56f), DifficultyPicker.StandardColor);
        var caption = button.Entity.FindChild("Caption")!.Require<Label>();
        caption.FontSize = 30f;
        caption.Size = new Vector2(330f, 40f);
        button.Entity.Add(new DifficultyPicker { button = button, caption = caption });
    }

    /// <summary>A full-screen loading screen with its bar, hidden until a load shows it.</summary>
    public static (Entity Screen, ProgressBar Bar) LoadingScreen(World world)
    {
        var screen = world.Create(LoadingScreenName);
        screen.Add(new Panel { Size = Canvas.Size, Color = Backdrop });
        Text(screen, "Title", "Swarmfall", 110f, new Vector2(0f, 230f), ArenaHud.Gold);
        Text(screen, "Caption", "<uppercase>loadıng", 52f, new Vector2(0f, 50f), Rgba.White);

        // A lighter rim round the bar, made first so the bar draws inside it.
        var barAt = new Vector2(0f, -40f);
        var barSize = new Vector2(900f, 36f);
        screen.CreateChild("Loading Bar Rim").Add(new ImageWidget { AnchoredPosition = barAt, Size = barSize + new Vector2(12f, 12f), Color = Rgba.FromBytes(70, 82, 112) });
        var barEntity = screen.CreateChild("Loading Bar");
        var fill = Rgba.FromBytes(90, 170, 255);
        var bar = barEntity.Add(new ProgressBar
        {
            AnchoredPosition = barAt,
            Size = barSize,
            Color = Rgba.FromBytes(22, 26, 38),
            FillColor = fill,
        });
        bar.Fill = barEntity.CreateChild("Fill").Add(new ImageWidget { Size = bar.Size, Color = fill });
        var hint = Text(screen, "How To Play", SteerHint.Text(SteerHint.Keys), 30f, new Vector2(0f, -160f), Rgba.FromBytes(170, 178, 196));
        hint.Size = new Vector2(1300f, 40f);
        hint.Entity.Add(new SteerHint { label = hint });
        screen.SetActive(false);
        return (screen, bar);
    }

    private static void ShopButton(Entity menu, BuySpeed shop, Vector2 at, StartManager start, Label coins)
    {
        var entity = menu.CreateChild("Shop Button");
        entity.Add(new Button { AnchoredPosition = at, Size = new Vector2(520f, 150f), Color = ShopColor });
        Text(entity, "Caption", "<uppercase>upgrade", 42f, new Vector2(0f, 44f), Rgba.White);
        var gains = Text(entity, "Gains", StartManager.PurchaseGains, 28f, new Vector2(0f, 2f), Rgba.FromBytes(170, 230, 170));
        gains.Size = new Vector2(500f, 38f);
        shop.priceText = Text(entity, "Price", "", 36f, new Vector2(-120f, -44f), ArenaHud.Gold);
        shop.levelText = Text(entity, "Level", "", 36f, new Vector2(140f, -44f), Rgba.White);
        shop.start = start;
        shop.coinAmount = coins;
        entity.Add(shop);
    }

    /// <summary>
    /// The reset question, framed like the window's own questions: the menu dimmed, a panel in the
    /// middle with the question in gold and two rows, the safe one (No) last.
    /// </summary>
    private static Entity BuildConfirmation(World world)
    {
        var panel = world.Create(ConfirmPanelName);
        panel.Add(new Panel { Size = Canvas.Size, Color = QuestionDim });
        var frame = panel.CreateChild("Frame");
        frame.Add(new Panel { Size = new Vector2(964f, 420f), Color = QuestionPanel });
        Text(frame, "Question", "Erase all coins and upgrades?", 56f, new Vector2(0f, 130f), ArenaHud.Gold).Size = new Vector2(900f, 80f);

        var yes = MakeButton(frame, "Yes Button", "Yes, erase everything", new Vector2(0f, 10f), QuestionRow, ResetColor);
        var reset = yes.Entity.Add(new RESETKEYS());
        yes.Pressed += reset.ResetKeys;
        // Built again, every label reads the erased store.
        yes.Pressed += () => world.Engine.LoadScene(world.BuildIndex);

        var no = MakeButton(frame, "No Button", "No", new Vector2(0f, -100f), QuestionRow, QuestionRowColor);
        no.Pressed += () => panel.SetActive(false);
        no.FocusFirst = true;
        no.IsCancel = true;
        panel.SetActive(false);
        return panel;
    }

    /// <summary>A caption on the left of the shop column's middle and its value label on the right.</summary>
    private static Label Row(Entity menu, string name, string caption, float y, Rgba valueColor)
    {
        Text(menu, name + " Caption", caption, 48f, new Vector2(ShopColumnX - 370f, y), Rgba.White, TextAlignment.Right);
        return Text(menu, name, "0", 52f, new Vector2(ShopColumnX + 370f, y), valueColor, TextAlignment.Left);
    }

    internal static Button MakeButton(Entity parent, string name, string caption, Vector2 at, Vector2 size, Rgba color)
    {
        var entity = parent.CreateChild(name);
        var button = entity.Add(new Button { AnchoredPosition = at, Size = size, Color = color });
        Text(entity, "Caption", caption, size.Y * 0.42f, Vector2.Zero, Rgba.White);
        return button;
    }

    /// <summary>A label 700 units wide: aligned right, its text ends 350 right of its position; left, it starts 350 left.</summary>
    internal static Label Text(Entity parent, string name, string text, float size, Vector2 at, Rgba color, TextAlignment alignment = TextAlignment.Center) =>
        parent.CreateChild(name).Add(new Label
        {
            Text = text,
            FontSize = size,
            AnchoredPosition = at,
            Size = new Vector2(700f, size * 1.3f),
            Color = color,
            Alignment = alignment,
        });
}
