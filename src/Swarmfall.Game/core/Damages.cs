namespace Swarmfall.Game.Core;

/// <summary>
/// Base damages shared by every fighting object of a run. Weapon cards raise them as their weapons
/// level up; readers read them at the moment of use. The run-start reset puts them back.
/// </summary>
public static class Damages
{
    public static int baseClosestDamage = 10;
    public static int baseProjectileDamage = 12;
    public static int baseNovaDamage = 10;

    /// <summary>1 before the first run; every run starts it at 4.</summary>
    public static int baseHolyDPS = 1;
    public static int baseTorusDamage = 10;

    /// <summary>The piercing arrow's damage and one lightning-ray tick.</summary>
    public static int basePiercingDamage = 5;
    public static int baseExplosiveDamage = 15;
    public static int baseMeteorDamage = 20;
    public static int baseLightningStrikeDamage = 15;

    /// <summary>What an ordinary enemy deals on contact, before the player's damage reduction.</summary>
    public static int baseEnemyDamage = 10;

    /// <summary>Percentage by which the frost field slows an enemy.</summary>
    public static int slowRate = 20;
}
