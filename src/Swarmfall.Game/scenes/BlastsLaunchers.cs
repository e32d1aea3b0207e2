using Swarmfall.Game.Weapons;

namespace Swarmfall.Game.Scenes;

/// <summary>
/// The three falling weapons' launchers at the player, for their cards: each starts switched off,
/// and the first press of its card sets <c>Enabled = true</c>.
/// </summary>
public sealed record BlastsLaunchers(BombeliProjectile Bombeli, MeteorSpawner Meteor, LightningSpawner Lightning);
