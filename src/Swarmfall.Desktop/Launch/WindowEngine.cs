using System.Security.Cryptography;
using Swarmfall.Game.Flow;
using Swarmfall.Game.Scenes;
using Swarmfall.Platform;
using Swarmfall.Platform.Storage;

namespace Swarmfall.Desktop.Launch;

/// <summary>
/// The engine the window plays. Its random source is seeded from the system's randomness at every
/// start, and each run draws its own seed from it, so no two starts play the same run; a seed given
/// on the command line is played by every run instead.
/// </summary>
public static class WindowEngine
{
    public static Engine Create(LaunchOptions options, PreferenceStore preferences, TextWriter? logEcho)
    {
        RunSeed.Fixed = options.Seed;
        RunRules.DeveloperRun = options.ReachesIntoRuns;
        var engine = new Engine(new EngineOptions
        {
            Scenes = GameScenes.Create(),
            Preferences = preferences,
            LogEcho = logEcho,
            Seed = SystemSeed(),
            KeepsStepPositions = true,
        });
        engine.Log.Verbose = options.Verbose;
        return engine;
    }

    public static ulong SystemSeed() => BitConverter.ToUInt64(RandomNumberGenerator.GetBytes(sizeof(ulong)));
}
