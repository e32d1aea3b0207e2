using System.Numerics;
using Swarmfall.Game.Flow;
using Swarmfall.Platform.Scene;
using Swarmfall.Platform.UI;
using Swarmfall.Platform.Visuals;

namespace Swarmfall.Game.Scenes;

/// <summary>
/// What both end panels add to their menu button: "Play again" beside it and the run's seed in the
/// top right, level with the title. Panel units from the panel's centre, y up.
/// </summary>
public static class EndPanelControls
{
    public const string PlayAgainName = "Play Again Button";
    public const string SeedName = "Seed";

    public static readonly Vector2 ButtonSize = new(420f, 120f);

    /// <summary>Where the menu button stands: left of the middle, with "Play again" to its right.</summary>
    public static readonly Vector2 MenuButtonAt = new(-230f, -220f);

    public static readonly Vector2 PlayAgainAt = new(230f, -220f);

    public const string SaveReplayName = "Save Replay Button";

    public static readonly Vector2 SaveReplayAt = new(0f, -100f);

    /// <summary>
    /// Where the seed stands: at the right, level with the title, below the HUD's top row at any UI
    /// scale (the panel leaves the HUD showing through its dim).
    /// </summary>
    public static readonly Vector2 SeedAt = new(560f, 260f);

    /// <summary>Where the replay's line stands: under the title, above the panel's numbers.</summary>
    public static readonly Vector2 ReplayLineAt = new(0f, 170f);

    private static readonly Rgba PlayAgainColor = Rgba.FromBytes(70, 110, 190);
    private static readonly Rgba SeedColor = Rgba.FromBytes(170, 178, 196);

    /// <param name="scaleIn">The button starts at scale 0 and scales in with the panel's own button.</param>
    public static PlayAgain Build(Entity panel, StartGame loader, bool scaleIn)
    {
        var entity = panel.CreateChild(PlayAgainName);
        var button = entity.Add(new Button { AnchoredPosition = PlayAgainAt, Size = ButtonSize, Color = PlayAgainColor, Scale = scaleIn ? 0f : 1f });
        entity.CreateChild("Caption").Add(new Label
        {
            Text = "<uppercase>play again",
            FontSize = 50f,
            Size = new Vector2(400f, 66f),
            Color = Rgba.White,
        });
        var again = entity.Add(new PlayAgain { startGame = loader, button = button });

        var seed = panel.CreateChild(SeedName).Add(new Label
        {
            FontSize = 36f,
            AnchoredPosition = SeedAt,
            Size = new Vector2(700f, 48f),
            Color = SeedColor,
            Alignment = TextAlignment.Right,
        });
        seed.Entity.Add(new SeedLabel { label = seed });
        BuildReplayControls(panel);
        return again;
    }

    /// <summary>
    /// "Save replay" between the panel's numbers and its two buttons, and the line saying where the
    /// replay is kept between the title and the numbers: below the reach of the HUD's top row, which
    /// the UI scale grows downwards, and above everything the panel puts under its title.
    /// </summary>
    private static void BuildReplayControls(Entity panel)
    {
        var entity = panel.CreateChild(SaveReplayName);
        var button = entity.Add(new Button { AnchoredPosition = SaveReplayAt, Size = new Vector2(340f, 64f), Color = Rgba.FromBytes(60, 90, 150) });
        entity.CreateChild("Caption").Add(new Label { Text = "Save replay", FontSize = 34f, Size = new Vector2(320f, 46f), Color = Rgba.White });
        var path = panel.CreateChild("Replay Path").Add(new Label
        {
            FontSize = 26f,
            AnchoredPosition = ReplayLineAt,
            Size = new Vector2(1800f, 36f),
            Color = SeedColor,
        });
        entity.Add(new ReplayControls { saveButton = button, pathLabel = path });
    }
}
