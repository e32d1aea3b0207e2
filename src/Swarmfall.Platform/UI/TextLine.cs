namespace Swarmfall.Platform.UI;

/// <summary>One line of laid-out text: <see cref="RunCount"/> runs from <see cref="FirstRun"/>, in reading order.</summary>
public readonly record struct TextLine(int FirstRun, int RunCount);
