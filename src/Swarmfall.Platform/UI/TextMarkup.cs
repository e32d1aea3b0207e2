using Swarmfall.Platform.Visuals;

namespace Swarmfall.Platform.UI;

/// <summary>
/// The inline markup of UI texts. Tags (names in any letter case):
/// <list type="bullet">
/// <item><c>&lt;uppercase&gt;</c>: upper-cases the rest of the text with the invariant culture, the
/// dotless "ı" included (it becomes "I"); a repeated tag changes nothing, <c>&lt;/uppercase&gt;</c> ends it.</item>
/// <item><c>&lt;br&gt;</c> (and a '\n' in the text): a line break.</item>
/// <item><c>&lt;color=NAME&gt;</c>, <c>&lt;color=#RRGGBB&gt;</c>, <c>&lt;color=#RRGGBBAA&gt;</c> ...
/// <c>&lt;/color&gt;</c>: colours nest; a closing tag with nothing open is dropped.</item>
/// </list>
/// Anything else between angle brackets, a colour that does not parse among them, is shown as written.
/// </summary>
public static class TextMarkup
{
    private const char DotlessI = '\u0131';

    // The open colours of the text being parsed; one list per thread, reused.
    [ThreadStatic]
    private static List<Rgba>? openColors;

    /// <summary>Parses into a new <see cref="MarkupText"/>.</summary>
    public static MarkupText Parse(string text)
    {
        var parsed = new MarkupText();
        ParseInto(text, parsed);
        return parsed;
    }

    /// <summary>Parses into <paramref name="into"/>, replacing what it held; allocates nothing once its buffers fit.</summary>
    public static void ParseInto(ReadOnlySpan<char> text, MarkupText into)
    {
        into.Clear();
        var colors = openColors ??= [];
        colors.Clear();
        var uppercase = false;
        var i = 0;
        while (i < text.Length)
        {
            var c = text[i];
            if (c == '<')
            {
                var close = text[(i + 1)..].IndexOf('>');
                if (close >= 0 && TryApplyTag(text.Slice(i + 1, close), into, colors, ref uppercase))
                {
                    i += close + 2;
                    continue;
                }
            }

            if (c == '\n')
            {
                into.BreakLine();
            }
            else if (c != '\r')
            {
                // The invariant culture leaves "ı" as it is; the game's texts rely on it becoming "I".
                var shown = !uppercase ? c : c == DotlessI ? 'I' : char.ToUpperInvariant(c);
                into.Append(shown, colors.Count > 0 ? colors[^1] : null);
            }

            i++;
        }
    }

    private static bool TryApplyTag(ReadOnlySpan<char> tag, MarkupText into, List<Rgba> colors, ref bool uppercase)
    {
        if (tag.Equals("br", StringComparison.OrdinalIgnoreCase))
        {
            into.BreakLine();
        }
        else if (tag.Equals("uppercase", StringComparison.OrdinalIgnoreCase))
        {
            uppercase = true;
        }
        else if (tag.Equals("/uppercase", StringComparison.OrdinalIgnoreCase))
        {
            uppercase = false;
        }
        else if (tag.Equals("/color", StringComparison.OrdinalIgnoreCase))
        {
            if (colors.Count > 0)
            {
                colors.RemoveAt(colors.Count - 1);
            }
        }
        else if (tag.StartsWith("color=", StringComparison.OrdinalIgnoreCase)
                 && MarkupColors.TryParse(tag["color=".Length..], out var color))
        {
            colors.Add(color);
        }
        else
        {
            return false;
        }

        return true;
    }
}
