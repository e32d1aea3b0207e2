namespace Swarmfall.Game.Core;

/// <summary>The moments of a run that make a sound.</summary>
public enum SoundCue
{
    Shot = 0,
    Hit = 1,
    CriticalHit = 2,
    EnemyDeath = 3,
    GemPickup = 4,
    LevelUp = 5,
    CardPress = 6,
    PlayerHurt = 7,
    BossStrike = 8,
    MeteorImpact = 9,
    Lightning = 10,
    Death = 11,
    Win = 12,
}
