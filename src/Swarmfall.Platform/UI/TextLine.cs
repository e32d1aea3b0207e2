namespace Swarmfall.Platform.UI;

/// <summary>One line of parsed text: its runs in reading order, and their characters joined.</summary>
public sealed class TextLine(IReadOnlyList<TextRun> runs)
{
    public IReadOnlyList<TextRun> Runs { get; } = runs;

    public string Text { get; } = string.Concat(runs.Select(run => run.Text));
}
