using System.Numerics;
using Raylib_cs;
using Swarmfall.Desktop.Rendering;
using Swarmfall.Platform.UI;

namespace Swarmfall.Desktop.Ui;

/// <summary>
/// Draws texts that stand in the world (damage numbers) flat to the screen at their projected
/// position, sized by their distance from the camera, lowest sorting order first.
/// </summary>
public sealed class WorldTextRenderer(TextPainter text)
{
    private readonly List<WorldText> texts = new(128);

    public void Draw(UiSystem ui, in Camera3D camera)
    {
        ui.CollectWorldTexts(texts);
        if (texts.Count == 0)
        {
            return;
        }

        var forward = Vector3.Normalize(camera.Target - camera.Position);
        var pixelsPerUnitAtOne = Raylib.GetScreenHeight() / (2f * MathF.Tan(camera.FovY * MathF.PI / 360f));
        for (var i = 0; i < texts.Count; i++)
        {
            var item = texts[i];
            var position = RenderSpace.ToRender(item.Entity.Position);
            var depth = Vector3.Dot(position - camera.Position, forward);
            if (depth <= 0.1f)
            {
                continue;
            }

            var size = item.Size * item.Entity.WorldScale.Y * pixelsPerUnitAtOne / depth;
            var centre = Raylib.GetWorldToScreen(position, camera);

            // A box of no width around the point: alignment then hangs lines left of, right of or
            // around it.
            var box = new Rectangle(centre.X, centre.Y - (size / 2f), 0f, size);
            text.Draw(item.Markup, box, size, item.Alignment, item.Color);
        }
    }
}
