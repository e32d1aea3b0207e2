using Swarmfall.Game.Weapons;

namespace Swarmfall.Game.Scenes;

/// <summary>
/// The piercing rays' components in the arena. All start switched off; the piercing card's first
/// press switches <see cref="Switch"/> on, which starts <see cref="Piercing"/> and then <see cref="Ray"/>.
/// </summary>
public sealed record RaysLaunchers(PiercingProjectile Piercing, RayActivator Ray, RaysSwitch Switch);
