namespace Swarmfall.Desktop.Shell;

/// <summary>The window could not be opened: the display refused it, or no drawing context could be made.</summary>
public sealed class WindowUnavailableException(string message) : Exception(message);
