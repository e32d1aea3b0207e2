using System.Globalization;
using Swarmfall.Desktop.Launch;
using Swarmfall.Game.Flow;
using Swarmfall.Game.Scenes;
using Swarmfall.Platform;
using Swarmfall.Platform.Hosting;
using Swarmfall.Platform.Input;
using Swarmfall.Platform.Storage;

namespace Swarmfall.Benchmarks.Checks;

/// <summary>
/// How often the crowd hurts a player who stands still: seeded arenas with the mage, health too
/// large to die of, the first cards taken as they come and no steering, for a minute of run time.
/// Counts the contact hits, the enemies that dealt them and the most from one enemy:
/// <c>dotnet run -c Release --project bench/Swarmfall.Benchmarks -- standing</c>.
/// </summary>
internal static class StandingHits
{
    private const float Seconds = 60f;
    private const float Frame = 1f / 60f;

    public static void Run()
    {
        Console.WriteLine("seed  hits  enemies  most from one");
        long allHits = 0;
        for (ulong seed = 1; seed <= 8; seed++)
        {
            var (hits, enemies, most) = Play(seed);
            allHits += hits;
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{seed,4}  {hits,4}  {enemies,7}  {most,13}"));
        }

        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"mean {allHits / 8.0:0.0} contact hits in {Seconds} s"));
    }

    private static (int Hits, int Enemies, int Most) Play(ulong seed)
    {
        CharacterChoice.Chosen = Game.Core.CharType.mage;
        RunSeed.Fixed = seed;
        var store = PreferenceStore.InMemory();
        store.SetInt("MaxHealth", 1_000_000);
        var engine = new Engine(new EngineOptions { Scenes = GameScenes.Create(), Seed = seed, Preferences = store });
        engine.Boot(GameScenes.ArenaIndex);
        var host = new HeadlessHost(engine, Frame);
        var player = engine.World!.FindWithTag("Player")!;
        var counter = player.Add(new ContactTally());
        var clock = engine.World.FindComponent<Game.Enemies.EnemySpawner>()!;
        while (clock.RunClock < Seconds)
        {
            host.RunFrame(AutoPick.Adjust(engine, InputFrame.None));
        }

        return (counter.Hits, counter.ByEnemy.Count, counter.ByEnemy.Count == 0 ? 0 : counter.ByEnemy.Values.Max());
    }
}
