using Swarmfall.Game.Weapons;

namespace Swarmfall.Game.Scenes;

/// <summary>
/// The nova's, the volleys' and the fields' components in the arena. Each weapon starts switched
/// off: the cards switch on <see cref="Nova"/> and the fields' switches; the developer weapon panel
/// switches on <see cref="MultiArrow"/>, <see cref="Nova"/>, <see cref="FreezingProjectile"/> and
/// the holy field's object.
/// </summary>
public sealed record FieldsLaunchers(
    ArcherNova Nova,
    NovaAttack NovaArea,
    MultiArrow MultiArrow,
    FreezingProjectile FreezingProjectile,
    PosionField HolyField,
    ObjectSwitch HolyFieldSwitch,
    FrozenField FrostField,
    ObjectSwitch FrostFieldSwitch);
