using Swarmfall.Desktop.Ui;

namespace Swarmfall.Desktop.Shell;

/// <summary>
/// The UI font and the painters that draw with it. The font is baked at a size that suits the
/// window (<see cref="FontSizing"/>) and baked again when a resize crosses a step, so text stays
/// sharp at any window size.
/// </summary>
public sealed class UiDrawing(string fontPath) : IDisposable
{
    private UiFont? font;

    public UiFont Font => font ?? throw new InvalidOperationException("Call FitTo first.");

    public TextPainter Text { get; private set; } = null!;

    public WidgetRenderer Widgets { get; private set; } = null!;

    public WorldTextRenderer WorldTexts { get; private set; } = null!;

    /// <summary>Bakes the font for this canvas scale if it is not baked for it already.</summary>
    public void FitTo(CanvasTransform canvas)
    {
        var size = FontSizing.AtlasSizeFor(canvas.Scale);
        if (font?.Size == size)
        {
            return;
        }

        font?.Dispose();
        font = UiFont.Load(fontPath, size);
        Text = new TextPainter(font.Font);
        Widgets = new WidgetRenderer(Text);
        WorldTexts = new WorldTextRenderer(font.World);
    }

    public void Dispose() => font?.Dispose();
}
