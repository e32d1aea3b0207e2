namespace Swarmfall.Desktop.Simulation;

/// <summary>How a simulated run stopped.</summary>
public enum RunEnd
{
    Death,
    Win,
    Timeout,
}
