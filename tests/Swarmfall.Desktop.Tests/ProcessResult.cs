namespace Swarmfall.Desktop.Tests;

/// <summary>How a run of the game ended: its exit code and everything it printed.</summary>
public sealed record ProcessResult(int ExitCode, string Output, string Errors);
