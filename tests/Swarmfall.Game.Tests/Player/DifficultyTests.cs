/*
 * Checks what a run's difficulty changes: contact damage, enemy speed, the grace after a hit and
 * the experience each level needs. Each test sets the static RunRules.Difficulty before it builds
 * a PlayerRig, so that the run starts under it, and Dispose clears the rules after each case.
 */
using System.Numerics;
using Swarmfall.Game.Core;
using Swarmfall.Game.Enemies;
using Swarmfall.Game.Flow;
using Swarmfall.Game.Player;
using Swarmfall.Game.Tests.Support;
using Swarmfall.Platform.Physics;

namespace Swarmfall.Game.Tests.Player;

public sealed class DifficultyTests : IDisposable
{
    public void Dispose() => RunRules.Clear();

    [Theory]
    [InlineData(Difficulty.Standard, 10, 3f, 1000)]
    [InlineData(Difficulty.Gentle, 4, 2.4f, 300)]
    public void TheRunTakesItsDifficultysContactDamageEnemySpeedAndFirstNeed(Difficulty difficulty, int contact, float chase, int firstNeed)
    {
        RunRules.Difficulty = difficulty;
        var rig = new PlayerRig();
        var enemy = rig.Take(EnemyTiers.Basic, rig.Player.Position + new Vector3(10f, 0f, 0f));

        rig.Test.Host.RunSeconds(0.1f);

        Assert.Equal(difficulty, RunRules.Current.Difficulty);
        Assert.Equal(contact, Damages.baseEnemyDamage);
        // Gentle slows the chase to 2.4 while currentSpeed stays 3, so the difficulty scales the
        // movement and not the enemy's own speed.
        Assert.Equal(chase, enemy.Require<Body>().Velocity.Length(), 4);
        Assert.Equal(3f, enemy.Require<Enemy>().currentSpeed);
        Assert.Equal((firstNeed, (float)firstNeed), (rig.Levels.expToLevel, rig.LevelBar.Max));
    }

    /// <summary>
    /// Standard has no grace, so two hits of 10 leave 80. Gentle's grace still holds at 0.98 s and
    /// is over at 1 s. The hits are dealt directly, so Gentle's lower contact damage plays no part.
    /// </summary>
    [Theory]
    [InlineData(Difficulty.Standard, 0.0f, 80f)]
    [InlineData(Difficulty.Gentle, 0.0f, 90f)]
    [InlineData(Difficulty.Gentle, 0.98f, 90f)]
    [InlineData(Difficulty.Gentle, 1.0f, 80f)]
    public void AfterAHitTheGraceKeepsOffEveryHitUntilItEnds(Difficulty difficulty, float secondsBetween, float left)
    {
        RunRules.Difficulty = difficulty;
        var rig = new PlayerRig();

        rig.Health.TakeDamage(10, false);
        rig.Test.Host.RunSeconds(secondsBetween);
        rig.Health.TakeDamage(10, false);

        Assert.Equal(left, rig.Health.currentHealth);
    }

    [Fact]
    public void GentleLevelsComeQuickerUpToTheSixthAndThenNeedWhatStandardOnesDo()
    {
        RunRules.Difficulty = Difficulty.Gentle;
        var rig = new PlayerRig();
        for (var i = 0; i < 3; i++)
        {
            rig.DropGem();
        }

        rig.Test.Host.RunSeconds(1f);

        // The gems cover the first need of 300, and the need then moves on to level 2's 600.
        Assert.Equal((2, 600), (PlayerLevelManager.playerLevel, rig.Levels.expToLevel));
        // Gentle meets Standard at level 7, where both need 7000.
        Assert.Equal(
            [300, 600, 900, 1300, 2200, 3500, 7000, 8000],
            Enumerable.Range(1, 8).Select(DifficultyTuning.Gentle.NeedOf));
        Assert.Equal([1000, 2000, 7000], new[] { 1, 2, 7 }.Select(DifficultyTuning.Standard.NeedOf));
    }
}
