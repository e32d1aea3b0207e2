/*
 * Reads fuzz bytes as a replay; only ReplayRefusedException counts as a refusal, others escape.
 */
using Swarmfall.Game.Replays;

namespace Swarmfall.Fuzz;

public static class ReplayTarget
{
    /// <summary>
    /// SeedCorpus stamps its replay seed with this same version.
    /// </summary>
    public const string GameVersion = "0.0.0-fuzz";

    public static void Run(byte[] bytes)
    {
        try
        {
            var replay = ReplayFile.Read(bytes, GameVersion);
            _ = replay.Duration;
        }
        catch (ReplayRefusedException)
        {
        }
    }
}
