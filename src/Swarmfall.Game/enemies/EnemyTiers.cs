namespace Swarmfall.Game.Enemies;

/// <summary>The pool tags of the four enemy tiers.</summary>
public static class EnemyTiers
{
    public const string Basic = "BasicEnemy";
    public const string Tier2 = "Lv2Enemy";
    public const string Tier3 = "Lv3Enemy";
    public const string Tier4 = "Lv4Enemy";
}
