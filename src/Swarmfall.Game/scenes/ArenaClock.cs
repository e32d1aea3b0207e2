using System.Numerics;
using Swarmfall.Game.Core;
using Swarmfall.Game.Flow;
using Swarmfall.Platform.Scene;
using Swarmfall.Platform.UI;
using Swarmfall.Platform.Visuals;
using Timer = Swarmfall.Game.Flow.Timer;

namespace Swarmfall.Game.Scenes;

/// <summary>
/// The run clock's widgets at the top right, opposite the health bar: a bar that fills as the run
/// nears the boss's arrival, and under it the seconds captioned "Time" on the left and, under the
/// bar's far end, when the boss comes.
/// </summary>
public static class ArenaClock
{
    public static readonly Vector2 BarAt = new(700f, 450f);
    public static readonly Vector2 BarSize = new(420f, 30f);

    public const string TimeCaption = "Time";

    /// <summary>The caption under the bar's far end, where the fill meets the boss.</summary>
    public static readonly string BossCaption = "Boss at " + NumberText.Of((int)Timer.RunSeconds);

    private const float RowY = -42f;
    private const float RowHeight = 40f;
    private const float CaptionWidth = 84f;

    public static Timer Build(World world)
    {
        var entity = world.Create("Run Clock");
        var fill = Rgba.FromBytes(235, 200, 90);
        var bar = entity.Add(new ProgressBar
        {
            AnchoredPosition = BarAt,
            Size = BarSize,
            Color = new Rgba(0.08f, 0.09f, 0.12f, 0.85f),
            FillColor = fill,
        });
        bar.Fill = entity.CreateChild("Fill").Add(new ImageWidget { Size = BarSize, Color = fill });

        // "Time 125" from the bar's left end, as "Kills 12" reads under the health bar.
        var left = -BarSize.X / 2f;
        Text(entity, "Time Caption", TimeCaption, 34f, new Vector2(left + (CaptionWidth / 2f), RowY), CaptionWidth, Rgba.White, TextAlignment.Left);
        var secondsWidth = 120f;
        var label = Text(entity, "Seconds", "0", 34f, new Vector2(left + CaptionWidth + (secondsWidth / 2f), RowY), secondsWidth, Rgba.White, TextAlignment.Left);
        var bossWidth = 200f;
        Text(entity, "Boss Caption", BossCaption, 26f, new Vector2((BarSize.X - bossWidth) / 2f, RowY), bossWidth, ArenaHud.CaptionColor, TextAlignment.Right);
        return entity.Add(new Timer { progress = bar, time = label });
    }

    private static Label Text(Entity parent, string name, string text, float size, Vector2 at, float width, Rgba color, TextAlignment alignment) =>
        parent.CreateChild(name).Add(new Label
        {
            Text = text,
            FontSize = size,
            AnchoredPosition = at,
            Size = new Vector2(width, RowHeight),
            Color = color,
            Alignment = alignment,
        });
}
