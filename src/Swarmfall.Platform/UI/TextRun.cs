using Swarmfall.Platform.Visuals;

namespace Swarmfall.Platform.UI;

/// <summary>A stretch of text in one colour; a null colour means the text's own colour.</summary>
public readonly record struct TextRun(string Text, Rgba? Color);
