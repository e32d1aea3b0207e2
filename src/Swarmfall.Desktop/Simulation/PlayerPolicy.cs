namespace Swarmfall.Desktop.Simulation;

/// <summary>Who plays a simulated run: the long-lived fleeing player or a newcomer walking in circles.</summary>
public enum PlayerPolicy
{
    /// <summary><see cref="ScriptedPlayer"/>: runs from the crowd, walks to gems, picks cards by <see cref="CardPolicy"/>.</summary>
    Flee,

    /// <summary><see cref="CirclingPlayer"/>: walks a wide circle and takes the leftmost card.</summary>
    Circle,
}
