namespace Swarmfall.Desktop.Simulation;

/// <summary>What a child run printed: its summary line (null if it printed none), its error output and its exit code.</summary>
public sealed record ChildResult(string? Line, string Errors, int ExitCode = 0);
