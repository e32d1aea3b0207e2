using System.Numerics;
using Raylib_cs;
using Swarmfall.Desktop.Rendering;
using Swarmfall.Desktop.Settings;
using Swarmfall.Game.Core;
using Swarmfall.Platform.UI;

namespace Swarmfall.Desktop.Ui;

/// <summary>
/// Draws texts that stand in the world (damage numbers) after the world, so the crowd never hides
/// them: flat to the screen at their projected position, sized by their distance from the camera,
/// lowest sorting order first, each with a dark outline that fades with it so it reads over any
/// colour. The outline is baked into the glyphs (<see cref="WorldFont"/>), so each text is one
/// draw of its quads.
/// </summary>
public sealed class WorldTextRenderer
{
    private readonly List<WorldText> texts = new(128);

    // Each text is encoded afresh as it is drawn: a number of a few digits costs less to encode
    // than a cache entry for every pop-up the pool ever makes.
    private readonly EncodedRuns encoded = new();

    private readonly OutlineTier[] tiers;
    private readonly TextPainter[] painters;

    public WorldTextRenderer(WorldFont font)
    {
        tiers = font.Tiers;
        painters = Array.ConvertAll(font.Fonts, f => new TextPainter(f));
    }

    /// <summary>False when the player has turned damage numbers off: their pop-ups are passed over.</summary>
    public bool ShowDamageNumbers { get; set; } = true;

    /// <summary>The colour-blind palette the texts' colours are drawn in (see <see cref="SafePalettes"/>).</summary>
    public ColorVision Vision { get; set; }

    /// <summary>
    /// Pixel height of a line of a world text of font size <paramref name="size"/> on an object of
    /// vertical scale <paramref name="scale"/> standing at <paramref name="renderPosition"/>, or 0
    /// when it stands behind the camera.
    /// </summary>
    public static float LineHeightInPixels(float size, float scale, Vector3 renderPosition, in Camera3D camera, int screenHeight)
    {
        var forward = Vector3.Normalize(camera.Target - camera.Position);
        var depth = Vector3.Dot(renderPosition - camera.Position, forward);
        if (depth <= 0.1f)
        {
            return 0f;
        }

        var pixelsPerUnitAtOne = screenHeight / (2f * MathF.Tan(camera.FovY * MathF.PI / 360f));
        var worldHeight = size * WorldText.UnitsPerPoint * scale;
        return worldHeight * pixelsPerUnitAtOne / depth;
    }

    public void Draw(UiSystem ui, in Camera3D camera)
    {
        ui.CollectWorldTexts(texts);
        var screenHeight = Raylib.GetScreenHeight();
        for (var i = 0; i < texts.Count; i++)
        {
            var item = texts[i];
            if (!ShowDamageNumbers && item.Entity.Get<DamagePopUp>() is not null)
            {
                continue;
            }

            var position = RenderSpace.ToRender(item.Entity.Position);
            var size = LineHeightInPixels(item.Size, item.Entity.WorldScale.Y, position, camera, screenHeight);
            if (size <= 0f || item.Color.A <= 0f)
            {
                continue;
            }

            var centre = Raylib.GetWorldToScreen(position, camera);

            // A box of no width around the point: alignment then hangs lines left of, right of or
            // around it.
            var box = new Rectangle(centre.X, centre.Y - (size / 2f), 0f, size);
            var text = painters[WorldTextTiers.IndexFor(tiers, size)];
            text.EncodeInto(item.Markup, encoded);
            text.Draw(item.Markup, encoded, box, size, item.Alignment, SafePalettes.Of(Vision, item.Color));
        }
    }
}
