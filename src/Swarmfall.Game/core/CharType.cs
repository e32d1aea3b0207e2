namespace Swarmfall.Game.Core;

/// <summary>The character type of a run; authored on the arena's objects.</summary>
public enum CharType
{
    mage = 0,
    warrior = 1,
    archer = 2,
}
