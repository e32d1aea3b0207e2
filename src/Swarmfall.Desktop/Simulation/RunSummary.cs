using System.Globalization;

namespace Swarmfall.Desktop.Simulation;

/// <summary>What one simulated run came to; <see cref="Coins"/> are those its kills earn, one per five.</summary>
public sealed record RunSummary(ulong Seed, float Survived, int Level, int Kills, int Coins, RunEnd End)
{
    public string Line() => string.Create(
        CultureInfo.InvariantCulture,
        $"seed={Seed} survived={Survived:F1} level={Level} kills={Kills} coins={Coins} end={End.ToString().ToLowerInvariant()}");
}
