using Swarmfall.Game.Core;

namespace Swarmfall.Game.Flow;

/// <summary>Everything a run is started from besides the player's input: its seed, character, upgrades and difficulty.</summary>
/// <param name="Daily">The run is the day's daily run.</param>
public readonly record struct RunSetup(ulong Seed, CharType Character, StartingUpgrades Upgrades, bool Daily, Difficulty Difficulty = Difficulty.Standard);
