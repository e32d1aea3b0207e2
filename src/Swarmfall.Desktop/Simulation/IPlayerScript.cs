using Swarmfall.Platform.Input;

namespace Swarmfall.Desktop.Simulation;

/// <summary>Plays the arena in place of a person: the input of the next frame, read from the arena as it stands.</summary>
public interface IPlayerScript
{
    InputFrame Next();
}
