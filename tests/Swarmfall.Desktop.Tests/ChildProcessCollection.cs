namespace Swarmfall.Desktop.Tests;

/// <summary>
/// Tests that start the built game as another process and read only what it prints, draws or
/// writes into folders of their own: they share nothing with the tests that play the game
/// in-process, so they run beside them (one at a time among themselves: each window is heavy).
/// </summary>
[CollectionDefinition(Name)]
public sealed class ChildProcessCollection
{
    public const string Name = "Child processes";
}
