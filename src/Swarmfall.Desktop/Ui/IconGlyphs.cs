namespace Swarmfall.Desktop.Ui;

/// <summary>Every icon picture the game draws, by icon name.</summary>
public static class IconGlyphs
{
    public static IReadOnlyDictionary<string, IconGlyph> ByIcon { get; } =
        WeaponGlyphs.All().Concat(PassiveGlyphs.All()).ToDictionary(g => g.Icon, g => g.Glyph, StringComparer.Ordinal);
}
