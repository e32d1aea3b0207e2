namespace Swarmfall.Game.Core;

/// <summary>Anything weapons or enemies can hurt: enemies, the boss, the player.</summary>
public interface IDamageable
{
    void TakeDamage(int damage, bool isCritical);

    /// <summary>Ends the object's life; called by the implementer itself.</summary>
    void Die();
}
