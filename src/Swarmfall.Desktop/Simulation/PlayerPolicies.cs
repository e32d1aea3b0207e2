using Swarmfall.Platform.Scene;

namespace Swarmfall.Desktop.Simulation;

/// <summary>The policies' names on the command line and the player each one puts at the controls.</summary>
public static class PlayerPolicies
{
    public const string Flee = "flee";
    public const string Circle = "circle";

    public static string NameOf(PlayerPolicy policy) => policy switch
    {
        PlayerPolicy.Flee => Flee,
        PlayerPolicy.Circle => Circle,
        _ => throw new ArgumentOutOfRangeException(nameof(policy), policy, "no such policy"),
    };

    public static bool TryParse(string name, out PlayerPolicy policy)
    {
        policy = name == Circle ? PlayerPolicy.Circle : PlayerPolicy.Flee;
        return name is Flee or Circle;
    }

    /// <summary>The player for <paramref name="policy"/> in the arena just opened.</summary>
    public static IPlayerScript Create(PlayerPolicy policy, World world) => policy switch
    {
        PlayerPolicy.Flee => new ScriptedPlayer(world),
        PlayerPolicy.Circle => new CirclingPlayer(world),
        _ => throw new ArgumentOutOfRangeException(nameof(policy), policy, "no such policy"),
    };
}
