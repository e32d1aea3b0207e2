namespace Swarmfall.Game.Core;

/// <summary>The weapons that deal damage, for the run's damage ledger.</summary>
public enum Weapon
{
    Arrow = 0,
    PiercingArrow = 1,
    LightningRay = 2,
    Torus = 3,
    Nova = 4,
    HolyField = 5,
    BombArrow = 6,
    Meteor = 7,
    LightningStrike = 8,
}
