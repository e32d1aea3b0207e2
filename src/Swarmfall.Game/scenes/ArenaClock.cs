using System.Numerics;
using Swarmfall.Game.Flow;
using Swarmfall.Platform.Scene;
using Swarmfall.Platform.UI;
using Swarmfall.Platform.Visuals;
using Timer = Swarmfall.Game.Flow.Timer;

namespace Swarmfall.Game.Scenes;

/// <summary>The run clock's widgets at the top right, opposite the health bar: a bar and the seconds under it.</summary>
public static class ArenaClock
{
    public static Timer Build(World world)
    {
        var entity = world.Create("Run Clock");
        var fill = Rgba.FromBytes(235, 200, 90);
        var size = new Vector2(420f, 30f);
        var bar = entity.Add(new ProgressBar
        {
            AnchoredPosition = new Vector2(700f, 450f),
            Size = size,
            Color = new Rgba(0.08f, 0.09f, 0.12f, 0.85f),
            FillColor = fill,
        });
        bar.Fill = entity.CreateChild("Fill").Add(new ImageWidget { Size = size, Color = fill });
        var label = entity.CreateChild("Seconds").Add(new Label
        {
            Text = "0",
            FontSize = 34f,
            AnchoredPosition = new Vector2(0f, -42f),
            Size = new Vector2(300f, 40f),
            Color = Rgba.White,
        });
        return entity.Add(new Timer { progress = bar, time = label });
    }
}
