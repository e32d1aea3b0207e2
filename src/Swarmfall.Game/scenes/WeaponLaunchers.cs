using Swarmfall.Game.Weapons;

namespace Swarmfall.Game.Scenes;

/// <summary>
/// The weapons' components in the arena, for the cards: each starts switched off, and the first
/// press of its card sets <c>Enabled = true</c>.
/// </summary>
public sealed record WeaponLaunchers(ClosestProjectile Closest, TorusAttack Torus);
