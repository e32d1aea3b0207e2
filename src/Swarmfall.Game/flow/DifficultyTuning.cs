using Swarmfall.Game.Player;

namespace Swarmfall.Game.Flow;

/// <summary>
/// The numbers a difficulty changes. Standard changes nothing: its factor is exactly 1, its contact
/// damage the designed 10, it has no grace after a hit and every level needs 1000 × the level.
/// </summary>
/// <param name="EnemySpeed">Factor on every ordinary enemy's chasing speed.</param>
/// <param name="ContactDamage">What an enemy's touch takes, before damage reduction.</param>
/// <param name="GraceSeconds">After a hit, scaled seconds in which no further hit lands.</param>
/// <param name="EarlyNeeds">Experience levels 1, 2, ... need; levels past the list need 1000 × the level.</param>
public sealed record DifficultyTuning(float EnemySpeed, int ContactDamage, float GraceSeconds, IReadOnlyList<int> EarlyNeeds)
{
    public static DifficultyTuning Standard { get; } = new(1f, 10, 0f, []);

    public static DifficultyTuning Gentle { get; } = new(0.8f, 4, 1f, [300, 600, 900, 1300, 2200, 3500]);

    /// <summary>The tuning of the run in the arena now, or the last one; set as each run begins.</summary>
    public static DifficultyTuning Current { get; private set; } = Standard;

    public static DifficultyTuning Of(Difficulty difficulty) => difficulty == Difficulty.Gentle ? Gentle : Standard;

    /// <summary>Makes <paramref name="difficulty"/>'s tuning the run's.</summary>
    public static void Begin(Difficulty difficulty) => Current = Of(difficulty);

    /// <summary>Experience that takes a player from <paramref name="level"/> to the next.</summary>
    public int NeedOf(int level) =>
        level >= 1 && level <= EarlyNeeds.Count ? EarlyNeeds[level - 1] : PlayerLevelManager.ExperiencePerLevel * level;
}
