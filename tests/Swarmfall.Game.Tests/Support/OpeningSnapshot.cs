using Swarmfall.Game.Core;
using Swarmfall.Game.Flow;
using Swarmfall.Game.Player;
using Swarmfall.Platform.Scene;
using Timer = Swarmfall.Game.Flow.Timer;

namespace Swarmfall.Game.Tests.Support;

/// <summary>
/// Put on an end panel after its own components: when the panel opens it notes the run's numbers
/// in the same call, before anything else of the run has moved on.
/// </summary>
internal sealed class OpeningSnapshot : Behaviour
{
    public long[] Damage { get; } = new long[DamageDealt.WeaponCount];

    public int Kills { get; private set; }

    public int Level { get; private set; }

    public float Seconds { get; private set; }

    protected override void OnCreated()
    {
        for (var i = 0; i < Damage.Length; i++)
        {
            Damage[i] = DamageDealt.Of((Weapon)i);
        }

        Kills = UIManager.enemiesKilled;
        Level = PlayerLevelManager.playerLevel;
        Seconds = World.FindComponent<Timer>()!.progress!.Value;
    }
}
