/*
 * Checks how a run's seed reaches an arena: two arenas opened with default options get different
 * seeds, while a seed given on the command line repeats the first augment offer and appears on the
 * end panel. Both tests open arenas through OpenArena, which boots the scene and runs one frame,
 * then read the static RunSeed or the engine's world.
 */
using Swarmfall.Desktop.Launch;
using Swarmfall.Game.Augments;
using Swarmfall.Game.Flow;
using Swarmfall.Game.Scenes;
using Swarmfall.Platform;
using Swarmfall.Platform.Storage;
using Swarmfall.Platform.UI;

namespace Swarmfall.Desktop.Tests;

public sealed class RunSeedTests : IDisposable
{
    /// <summary>
    /// RunSeed.Fixed is static and outlives the test, so it is cleared for whatever opens an arena
    /// next.
    /// </summary>
    public void Dispose() => RunSeed.Fixed = null;

    [Fact]
    public void TwoArenasBuiltAsTheWindowBuildsThemPlayDifferentSeeds()
    {
        var first = OpenArena(new LaunchOptions());
        // Copied before the second arena opens, because RunSeed.Current is one static value shared
        // by both.
        var firstSeed = RunSeed.Current;
        _ = OpenArena(new LaunchOptions());

        Assert.NotEqual(firstSeed, RunSeed.Current);
        Assert.NotNull(first.World);
    }

    [Fact]
    public void AGivenSeedPlaysTheSameFirstOfferAgainAndTheEndPanelNamesIt()
    {
        Assert.True(LaunchOptions.TryParse(["--seed", "4242"], out var options, out _));

        var first = Offer(OpenArena(options));
        var engine = OpenArena(options);
        var second = Offer(engine);

        Assert.Equal(first, second);
        Assert.Equal(4242UL, RunSeed.Current);
        Assert.True(RunEnding.End(engine.World!));
        var seedLabel = engine.World!.Roots.Single(e => e.Name == "Death Panel").FindChild(EndPanelControls.SeedName)!.Require<Label>();
        Assert.Equal("Seed 4242", seedLabel.Text);
    }

    private static Engine OpenArena(LaunchOptions options)
    {
        var engine = WindowEngine.Create(options, PreferenceStore.InMemory(), logEcho: null);
        engine.Boot(GameScenes.ArenaIndex);
        engine.RunFrame(1f / 60f, default);
        return engine;
    }

    private static List<string> Offer(Engine engine) =>
        [.. engine.World!.FindComponent<AugmentChooser>()!.OfferedCards.Select(card => card.Name)];
}
