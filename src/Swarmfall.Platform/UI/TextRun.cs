using Swarmfall.Platform.Visuals;

namespace Swarmfall.Platform.UI;

/// <summary>
/// A stretch of text in one colour: <see cref="Length"/> characters from <see cref="Start"/> in its
/// text's characters (<see cref="MarkupText.TextOf"/>); a null colour means the text's own colour.
/// </summary>
public readonly record struct TextRun(int Start, int Length, Rgba? Color);
