using Swarmfall.Platform.Diagnostics;

namespace Swarmfall.Game.Core;

/// <summary>
/// The player's passive modifiers for the current run, raised by the passive cards. Each operation
/// adds its argument with no bound or clamp.
/// </summary>
public static class PassiveAugment
{
    /// <summary>Percentage points of extra movement speed; the movement factor is (speed + 100) / 100.</summary>
    public static float speed = 1.0f;

    /// <summary>Percentage of the current health added by each regeneration tick.</summary>
    public static float healthRegen;

    /// <summary>Percentage taken off weapon cooldowns.</summary>
    public static float coolDownReduction;

    /// <summary>Accumulated maximum-health bonus; nothing reads it.</summary>
    public static float maxHealthIncrease;

    /// <summary>Percentage bonus on weapon damage; set at run start from the stored upgrade.</summary>
    public static int damage;

    public static int critChance = 10;
    public static int critDamage = 50;

    /// <summary>Added to the radius (scale factor) of every area weapon.</summary>
    public static float radiusIncrease;

    /// <summary>Added to the per-volley count of every launcher.</summary>
    public static int extraProjectile;

    /// <summary>Percentage removed from damage enemies deal to the player.</summary>
    public static int damageReduction;

    /// <summary>The movement factor the player's speed is multiplied by.</summary>
    public static float MovementFactor => (speed + 100f) / 100f;

    public static void IncreaseProjectile(int addition) => extraProjectile += addition;

    public static void IncreaseSpeed(float addition) => speed += addition;

    public static void IncreaseHealthRegen(float addition) => healthRegen += addition;

    public static void IncreaseCoolDownReduction(float addition) => coolDownReduction += addition;

    public static void IncreaseMaxHeath(float addition) => maxHealthIncrease += addition;

    public static void IncreaseDamageReduction(int addition) => damageReduction += addition;

    public static void IncreaseDamage(int addition) => damage += addition;

    /// <summary>Raises the critical chance and writes the new value to the developer log.</summary>
    public static void IncreaseCriticalChance(int addition, DevLog? log = null)
    {
        critChance += addition;
        log?.Write(critChance.ToString(System.Globalization.CultureInfo.InvariantCulture));
    }

    public static void IncreaseCriticalDamage(int addition) => critDamage += addition;

    public static void IncreaseDamageRadius(float addition) => radiusIncrease += addition;
}
