using System.Text;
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

    public static MarkupText Parse(string text)
    {
        var parser = new Parser();
        var i = 0;
        while (i < text.Length)
        {
            var c = text[i];
            if (c == '<')
            {
                var close = text.IndexOf('>', i + 1);
                if (close > i && parser.TryApplyTag(text.AsSpan(i + 1, close - i - 1)))
                {
                    i = close + 1;
                    continue;
                }
            }

            if (c == '\n')
            {
                parser.BreakLine();
            }
            else if (c != '\r')
            {
                parser.Append(c);
            }

            i++;
        }

        return parser.Finish();
    }

    private sealed class Parser
    {
        private readonly List<TextLine> lines = [];
        private readonly List<TextRun> runs = [];
        private readonly List<Rgba> colors = [];
        private readonly StringBuilder pending = new();
        private bool uppercase;

        private Rgba? CurrentColor => colors.Count > 0 ? colors[^1] : null;

        public void Append(char c)
        {
            if (uppercase)
            {
                // The invariant culture leaves "ı" as it is; the game's texts rely on it becoming "I".
                c = c == DotlessI ? 'I' : char.ToUpperInvariant(c);
            }

            pending.Append(c);
        }

        public bool TryApplyTag(ReadOnlySpan<char> tag)
        {
            if (tag.Equals("br", StringComparison.OrdinalIgnoreCase))
            {
                BreakLine();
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
                EndRun();
                if (colors.Count > 0)
                {
                    colors.RemoveAt(colors.Count - 1);
                }
            }
            else if (tag.StartsWith("color=", StringComparison.OrdinalIgnoreCase)
                     && MarkupColors.TryParse(tag["color=".Length..], out var color))
            {
                EndRun();
                colors.Add(color);
            }
            else
            {
                return false;
            }

            return true;
        }

        public void BreakLine()
        {
            EndRun();
            lines.Add(new TextLine([.. runs]));
            runs.Clear();
        }

        public MarkupText Finish()
        {
            BreakLine();
            return new MarkupText(lines);
        }

        private void EndRun()
        {
            if (pending.Length == 0)
            {
                return;
            }

            var color = CurrentColor;
            if (runs.Count > 0 && runs[^1].Color == color)
            {
                // Neighbours of one colour (split by a tag that changed nothing) read as one run.
                runs[^1] = new TextRun(runs[^1].Text + pending, color);
            }
            else
            {
                runs.Add(new TextRun(pending.ToString(), color));
            }

            pending.Clear();
        }
    }
}
