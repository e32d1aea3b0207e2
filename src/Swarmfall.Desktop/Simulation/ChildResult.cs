namespace Swarmfall.Desktop.Simulation;

/// <summary>What a child run printed: its summary line (null if it failed) and its error output.</summary>
public sealed record ChildResult(string? Line, string Errors);
