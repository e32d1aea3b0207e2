using System.Numerics;
using Swarmfall.Game.Flow;
using Swarmfall.Platform.Scene;
using Swarmfall.Platform.UI;
using Swarmfall.Platform.Visuals;

namespace Swarmfall.Game.Scenes;

/// <summary>
/// What both end panels add to their menu button: "Play again" beside it, "Save replay" above, and
/// under the title the run's seed and where its replay is kept. Panel units from the panel's
/// centre, y up.
/// </summary>
public static class EndPanelControls
{
    public const string PlayAgainName = "Play Again Button";
    public const string SeedName = "Seed";
    public const string ReplayLineName = "Replay Path";

    public static readonly Vector2 ButtonSize = new(420f, 120f);

    /// <summary>Where the menu button stands: left of the middle, with "Play again" to its right.</summary>
    public static readonly Vector2 MenuButtonAt = new(-230f, -220f);

    public static readonly Vector2 PlayAgainAt = new(230f, -220f);

    public const string SaveReplayName = "Save Replay Button";

    public static readonly Vector2 SaveReplayAt = new(0f, -100f);

    // The seed and the replay's line stand between the title and the panel's numbers, in the middle:
    // the HUD shows through the panel's dim, and grown by the UI scale its top row and the boss bar
    // reach down to the title and its slots come in from the left edge, but none of it gets there.

    /// <summary>Where the seed's line stands, under the title.</summary>
    public static readonly Vector2 SeedAt = new(0f, 200f);

    /// <summary>Where the replay's two lines stand, under the seed.</summary>
    public static readonly Vector2 ReplayLineAt = new(0f, 150f);

    /// <summary>Width of the replay's lines: narrow enough to stay clear of a third column of weapon slots grown by the UI scale.</summary>
    public const float ReplayLineWidth = 1060f;

    private static readonly Rgba PlayAgainColor = Rgba.FromBytes(70, 110, 190);
    private static readonly Rgba SeedColor = Rgba.FromBytes(170, 178, 196);

    /// <param name="scaleIn">The button starts at scale 0 and scales in with the panel's own button.</param>
    /// <param name="hiddenUnder">HUD objects hidden while the panel is shown (see <see cref="HiddenUnderPanel"/>).</param>
    public static PlayAgain Build(Entity panel, StartGame loader, bool scaleIn, params Entity[] hiddenUnder)
    {
        panel.Add(new HiddenUnderPanel { hidden = [.. hiddenUnder] });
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
            FontSize = 28f,
            AnchoredPosition = SeedAt,
            Size = new Vector2(700f, 36f),
            Color = SeedColor,
        });
        seed.Entity.Add(new SeedLabel { label = seed });
        BuildReplayControls(panel);
        return again;
    }

    /// <summary>"Save replay" between the panel's numbers and its two buttons, and the line saying where the replay is kept, under the seed.</summary>
    private static void BuildReplayControls(Entity panel)
    {
        var entity = panel.CreateChild(SaveReplayName);
        var button = entity.Add(new Button { AnchoredPosition = SaveReplayAt, Size = new Vector2(340f, 64f), Color = Rgba.FromBytes(60, 90, 150) });
        entity.CreateChild("Caption").Add(new Label { Text = "Save replay", FontSize = 34f, Size = new Vector2(320f, 46f), Color = Rgba.White });
        var path = panel.CreateChild(ReplayLineName).Add(new Label
        {
            FontSize = 22f,
            AnchoredPosition = ReplayLineAt,
            Size = new Vector2(ReplayLineWidth, 58f),
            Color = SeedColor,
        });
        entity.Add(new ReplayControls { saveButton = button, pathLabel = path });
    }
}
