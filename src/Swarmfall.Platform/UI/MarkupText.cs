namespace Swarmfall.Platform.UI;

/// <summary>A text after markup: lines of coloured runs, always at least one line.</summary>
public sealed class MarkupText(IReadOnlyList<TextLine> lines)
{
    public IReadOnlyList<TextLine> Lines { get; } = lines;

    /// <summary>The shown characters, lines joined by '\n'.</summary>
    public string PlainText { get; } = string.Join('\n', lines.Select(line => line.Text));
}
