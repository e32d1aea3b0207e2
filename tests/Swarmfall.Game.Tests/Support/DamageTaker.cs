/*
 * Keeps hits in call order, so a test can compare amounts and critical flags; Die does nothing.
 */
using Swarmfall.Game.Core;

namespace Swarmfall.Game.Tests.Support;

/// <summary>Records the hits it takes.</summary>
internal sealed class DamageTaker : IDamageable
{
    public List<(int Damage, bool Critical)> Hits { get; } = [];

    public void TakeDamage(int damage, bool isCritical) => Hits.Add((damage, isCritical));

    public void Die()
    {
    }
}
