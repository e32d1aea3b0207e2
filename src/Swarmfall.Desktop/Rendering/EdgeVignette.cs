using System.Numerics;
using Raylib_cs;
using Swarmfall.Desktop.Settings;
using Swarmfall.Desktop.Ui;
using Swarmfall.Game.Scenes;

namespace Swarmfall.Desktop.Rendering;

/// <summary>
/// A red glow over the screen's edges, clear in the middle, for the blows the player takes: one
/// radial gradient made once and stretched over the window, so drawing it is one textured square.
/// Its red is the arena's danger colour, as the chosen colour-blind palette draws it.
/// </summary>
public sealed class EdgeVignette : IDisposable
{
    private const int TextureSize = 128;

    // The share of the half-height round the middle that stays clear.
    private const float ClearShare = 0.5f;

    private readonly Texture2D texture;

    public EdgeVignette()
    {
        var opaque = new Color(255, 255, 255, 255);
        var clear = new Color(255, 255, 255, 0);
        var image = Raylib.GenImageGradientRadial(TextureSize, TextureSize, ClearShare, clear, opaque);
        texture = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
    }

    /// <param name="opacity">0 draws nothing, 1 the edges fully red.</param>
    public void Draw(float opacity, ColorVision vision)
    {
        if (opacity <= 0.004f)
        {
            return;
        }

        var tint = UiColors.ToColor(SafePalettes.Of(vision, Palette.Danger), Math.Clamp(opacity, 0f, 1f));
        var source = new Rectangle(0f, 0f, TextureSize, TextureSize);
        var screen = new Rectangle(0f, 0f, Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        Raylib.DrawTexturePro(texture, source, screen, Vector2.Zero, 0f, tint);
    }

    public void Dispose() => Raylib.UnloadTexture(texture);
}
