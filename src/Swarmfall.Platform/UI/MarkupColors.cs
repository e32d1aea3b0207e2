/*
 * Turns the value of a colour tag into an Rgba for TextMarkup. TryParse strips one pair of quotes,
 * sends a value that starts with '#' to the hex path and looks anything else up by name. Bad input
 * gives false rather than an exception, and the caller then shows the tag as written.
 */
using System.Globalization;
using Swarmfall.Platform.Visuals;

namespace Swarmfall.Platform.UI;

/// <summary>The colour values the markup accepts: a small set of names, #RRGGBB and #RRGGBBAA.</summary>
internal static class MarkupColors
{
    private static readonly Dictionary<string, Rgba> Named = new(StringComparer.OrdinalIgnoreCase)
    {
        ["black"] = Rgba.FromBytes(0x00, 0x00, 0x00),
        ["white"] = Rgba.FromBytes(0xFF, 0xFF, 0xFF),
        ["red"] = Rgba.FromBytes(0xFF, 0x00, 0x00),
        ["green"] = Rgba.FromBytes(0x00, 0xFF, 0x00),
        ["blue"] = Rgba.FromBytes(0x00, 0x00, 0xFF),
        ["yellow"] = Rgba.FromBytes(0xFF, 0xFF, 0x00),
        ["orange"] = Rgba.FromBytes(0xFF, 0xA5, 0x00),
        ["purple"] = Rgba.FromBytes(0xA0, 0x20, 0xF0),
        ["cyan"] = Rgba.FromBytes(0x00, 0xFF, 0xFF),
        ["magenta"] = Rgba.FromBytes(0xFF, 0x00, 0xFF),
        ["grey"] = Rgba.FromBytes(0x80, 0x80, 0x80),
        ["gray"] = Rgba.FromBytes(0x80, 0x80, 0x80),
    };

    public static bool TryParse(ReadOnlySpan<char> value, out Rgba color)
    {
        // Quoted values (color="red") are accepted as well.
        if (value.Length >= 2 && value[0] == '"' && value[^1] == '"')
        {
            value = value[1..^1];
        }

        if (value.Length > 0 && value[0] == '#')
        {
            return TryParseHex(value[1..], out color);
        }

        // Looks the span up without making a string of it, which works because the
        // OrdinalIgnoreCase comparer also accepts spans as keys. An empty value lands here and
        // matches no name; spaces are not trimmed.
        return Named.GetAlternateLookup<ReadOnlySpan<char>>().TryGetValue(value, out color);
    }

    private static bool TryParseHex(ReadOnlySpan<char> digits, out Rgba color)
    {
        color = default;
        if (digits.Length is not (6 or 8))
        {
            return false;
        }

        // Stays 255 for six digits, since the length test below skips the alpha pair: "FFA500"
        // gives 255, 165, 0 and alpha 255.
        byte alpha = 255;
        if (!TryByte(digits[0..2], out var red) || !TryByte(digits[2..4], out var green) || !TryByte(digits[4..6], out var blue)
            || (digits.Length == 8 && !TryByte(digits[6..8], out alpha)))
        {
            return false;
        }

        color = Rgba.FromBytes(red, green, blue, alpha);
        return true;
    }

    /// <summary>
    /// AllowHexSpecifier alone permits neither a sign nor spaces, so a pair such as "+F" fails.
    /// </summary>
    private static bool TryByte(ReadOnlySpan<char> pair, out byte value) =>
        byte.TryParse(pair, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out value);
}
