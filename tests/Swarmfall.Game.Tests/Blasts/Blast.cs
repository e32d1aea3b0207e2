namespace Swarmfall.Game.Tests.Blasts;

/// <summary>The three falling weapons, for tests that run the same case on each.</summary>
public enum Blast
{
    Orb,
    Meteor,
    Strike,
}
