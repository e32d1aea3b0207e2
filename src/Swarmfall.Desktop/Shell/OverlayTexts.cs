/*
 * Builds its fixed texts in the constructor and afterwards only looks them up, by enum value or by
 * whole percentage. The wording comes from OverlayMenus, so a caption changed there shows here
 * without further work. The seed is the exception: it is encoded on demand into one reused text.
 */
using System.Globalization;
using Swarmfall.Desktop.Settings;
using Swarmfall.Desktop.Ui;

namespace Swarmfall.Desktop.Shell;

/// <summary>Every text the overlays draw, encoded for raylib once, so drawing them allocates nothing.</summary>
public sealed class OverlayTexts
{
    /// <summary>
    /// Indexed by the enum's numeric value but sized by its member count, so the values must run
    /// from 0 without gaps; a larger or negative one would throw in the constructor. The titles and
    /// palettes rely on the same rule.
    /// </summary>
    private readonly NativeText[] captions = new NativeText[Enum.GetValues<OverlayItem>().Length];
    private readonly NativeText[] titles = new NativeText[Enum.GetValues<Overlay>().Length];
    /// <summary>
    /// One slot for each whole percentage from 0 up to and including the largest UI scale, hence
    /// the + 1. Volumes and the UI scale share it, and Percentage clamps to its ends.
    /// </summary>
    private readonly NativeText[] percentages = new NativeText[GameSettings.MaxUiScale + 1];
    private readonly NativeText[] palettes = new NativeText[Enum.GetValues<ColorVision>().Length];
    private readonly NativeText seedText = new();
    private ulong seedShown;

    public OverlayTexts()
    {
        foreach (var item in Enum.GetValues<OverlayItem>())
        {
            captions[(int)item] = NativeText.Of(OverlayMenus.CaptionOf(item));
        }

        foreach (var overlay in Enum.GetValues<Overlay>())
        {
            titles[(int)overlay] = NativeText.Of(OverlayMenus.TitleOf(overlay));
        }

        for (var percent = 0; percent <= GameSettings.MaxUiScale; percent++)
        {
            percentages[percent] = NativeText.Of(string.Create(CultureInfo.InvariantCulture, $"{percent} %"));
        }

        foreach (var vision in Enum.GetValues<ColorVision>())
        {
            palettes[(int)vision] = NativeText.Of(OverlayMenus.NameOf(vision));
        }
    }

    public NativeText On { get; } = NativeText.Of(OverlayMenus.On);

    public NativeText Off { get; } = NativeText.Of(OverlayMenus.Off);

    public NativeText SettingsButton { get; } = NativeText.Of(OverlayMenus.CaptionOf(OverlayItem.Settings));

    public NativeText EndRunNote { get; } = NativeText.Of(OverlayMenus.EndRunNote);

    /// <summary>"Seed N" for the run's seed, encoded again only when the seed changes.</summary>
    public NativeText Seed(ulong seed)
    {
        // The remembered seed starts at 0, so a first run with seed 0 would seem already encoded;
        // the empty-text test catches that. Callers share the returned object, so a later call
        // with another seed changes it for them all.
        if (seed != seedShown || seedText.Text.Length == 0)
        {
            seedShown = seed;
            seedText.Set(OverlayMenus.SeedLine(seed));
        }

        return seedText;
    }

    public NativeText Caption(OverlayItem item) => captions[(int)item];

    public NativeText Title(Overlay overlay) => titles[(int)overlay];

    /// <summary>"N %" for a volume or a UI scale.</summary>
    public NativeText Percentage(int percent) => percentages[Math.Clamp(percent, 0, GameSettings.MaxUiScale)];

    public NativeText Palette(ColorVision vision) => palettes[(int)vision];
}
