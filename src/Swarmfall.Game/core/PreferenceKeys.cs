namespace Swarmfall.Game.Core;

/// <summary>Keys of the preference store, as the game has always written them.</summary>
public static class PreferenceKeys
{
    public const string CoinAmount = "CoinAmount";
    public const string MageLevel = "MageLevel";
    public const string StartingSpeed = "StartingSpeed";
    public const string MageSpeed = "MageSpeed";
    public const string MaxHealth = "MaxHealth";
    public const string MageHealth = "MageHealth";
    public const string DamageIncrease = "DamageIncrease";
    public const string MageDamageIncrease = "MageDamageIncrease";
    public const string WarriorDamageIncrease = "WarriorDamageIncrease";
    public const string ArcherDamageIncrease = "ArcherDamageIncrease";
    public const string CurrentLevelIndex = "CurrentLevelIndex";

    /// <summary>The stored damage bonus a character type starts its runs with.</summary>
    public static string DamageBonusFor(CharType type) => type switch
    {
        CharType.archer => ArcherDamageIncrease,
        CharType.warrior => WarriorDamageIncrease,
        _ => MageDamageIncrease,
    };
}
