/*
 * Runs the enemy spawner against recording templates and checks when and where enemies appear.
 * Build wires the pools, a SpawnLog and the spawner into one engine stepping at 30 frames per
 * second. Tests advance the host, then compare the log's relative times, in clock ticks, with the
 * expected schedule. The pause ramp is checked both through the running spawner and by calling
 * StreamRamp.Step directly.
 */
using System.Numerics;
using Swarmfall.Game.Core;
using Swarmfall.Game.Enemies;
using Swarmfall.Game.Tests.Support;
using Swarmfall.Game.Weapons;
using Swarmfall.Platform.Time;

namespace Swarmfall.Game.Tests.Enemies;

public class EnemySpawnerTests
{
    /// <summary>
    /// Ticks are nanoseconds here: 31.2 s is written as 31_200_000_000 below.
    /// </summary>
    private const long Second = GameClock.TicksPerSecond;

    [Fact]
    public void MixedBurstsComeAt20And51Point4And82Point8With41ThenSixteenEnemies()
    {
        var (test, log, _) = Build();

        test.Host.RunSeconds(100f);

        // Basic times go into a set because other basic enemies may appear between the burst's
        // own. Tier 2 stays a list, since its times inside the window must match exactly.
        var tier1 = log.RelativeTimesOf(EnemyTiers.Basic).ToHashSet();
        var tier2 = log.RelativeTimesOf(EnemyTiers.Tier2).ToList();
        foreach (var burst in new[] { 20_000L, 51_400L, 82_800L })
        {
            // Milliseconds to ticks, so 51_400 becomes 51.4 s.
            var start = burst * 1_000_000L;
            // Enemies come 0.2 s apart: indices 0 to 40 are basic and cover 0 to 8.0 s, and
            // indices 41 to 56 are tier 2 and cover 8.2 to 11.2 s. The 12 s window below therefore
            // holds one whole burst and nothing of the next.
            Assert.All(Enumerable.Range(0, 41), i => Assert.Contains(start + (i * Second / 5), tier1));
            Assert.Equal(Enumerable.Range(41, 16).Select(i => start + (i * Second / 5)), tier2.Where(t => t >= start && t < start + (12 * Second)));
        }

        // The 16th tier-2 enemy at 31.2 s is followed by 20.2 s before the next burst begins.
        Assert.Equal(31_200_000_000L, tier2[15]);
        // Three bursts of 16. A fourth would begin at 114.2 s, after the run ends.
        Assert.Equal(48, tier2.Count);
    }

    [Fact]
    public void TierThreeBurstsHoldTwentyOneAndRepeatEvery24Point2Seconds()
    {
        var (test, log, _) = Build();

        test.Host.RunSeconds(370f);

        var tier3 = log.RelativeTimesOf(EnemyTiers.Tier3).ToList();
        // Twenty-one enemies 0.2 s apart last from 320 to 324 s. A pause of 20.2 s then puts the
        // next burst at 344.2 s and the one after at 368.4 s, just inside the 370 s run.
        Assert.Equal(Enumerable.Range(0, 21).Select(i => (320 * Second) + (i * Second / 5)), tier3.Take(21));
        Assert.Equal(344_200_000_000L, tier3[21]);
        Assert.Equal(368_400_000_000L, tier3[42]);
        Assert.Empty(log.TimesOf(EnemyTiers.Tier4));
    }

    [Fact]
    public void StreamPausesFollowTheRampThenGrow()
    {
        var (test, _, spawner) = Build();
        var pauses = new List<float> { spawner.coolDown };
        var firstChangeAt = -1f;

        while (spawner.RunClock < 363f)
        {
            test.Host.RunFrame();
            // Only changes are recorded, so a pause that holds for many frames counts once. The
            // 0.25 appears twice in the expected list because 0.20 lies between.
            if (spawner.coolDown != pauses[^1])
            {
                firstChangeAt = firstChangeAt < 0f ? spawner.RunClock : firstChangeAt;
                pauses.Add(spawner.coolDown);
            }
        }

        Assert.Equal([1.0f, 0.65f, 0.40f, 0.25f, 0.20f, 0.25f, 0.60f, 0.8f, 1.0f], pauses.Take(9).Select(p => MathF.Round(p, 4)));
        // A step is taken on the first frame at or past its time, so the 1 s step may land up to
        // about one frame late.
        Assert.InRange(firstChangeAt, 1f, 1.05f);
        Assert.Equal(6, spawner.currentTimeline1);
    }

    /// <summary>
    /// The flat tail adds the same 0.2 at each step. The growing tail adds 0.35, then 0.55, then
    /// 0.75, so the increment itself rises by 0.2.
    /// </summary>
    [Theory]
    [InlineData(StreamTail.Flat, new[] { 0.8f, 1.0f, 1.2f })]
    [InlineData(StreamTail.Growing, new[] { 0.5f, 0.85f, 1.4f, 2.15f })]
    public void TailStepsGrowTheirStreamsPause(StreamTail tail, float[] expected)
    {
        float pause = 1f, step = 0.35f;
        var taken = 0;
        // These six calls, one minute apart, use up the ramp before the tail is measured. The ref
        // arguments carry pause, step and count from call to call.
        foreach (var t in new[] { 1f, 61f, 121f, 181f, 241f, 301f })
        {
            StreamRamp.Step(t, 0f, ref pause, ref step, ref taken, tail);
        }

        var after = new List<float>();
        for (var i = 0; i < expected.Length; i++)
        {
            StreamRamp.Step(361f + i, 0f, ref pause, ref step, ref taken, tail);
            after.Add(MathF.Round(pause, 4));
        }

        Assert.Equal(expected, after);
    }

    [Fact]
    public void NothingSpawnsWhileFrozenAndTheTimelineResumesWhereItStood()
    {
        var (test, log, _) = Build();
        test.Host.RunFrame();
        // The baseline is taken after one frame, so whatever spawns at the very start is not
        // blamed on the frozen minute.
        var atStart = log.Entries.Count;
        test.Engine.Clock.TimeScale = 0f;

        test.Host.RunSeconds(60f);
        Assert.Equal(atStart, log.Entries.Count);

        test.Engine.Clock.TimeScale = 1f;
        test.Host.RunSeconds(21f);
        // The frozen 60 s do not count: the burst due at 20 s still arrives at that relative time
        // within the next 21 s.
        Assert.Contains(20 * Second, log.RelativeTimesOf(EnemyTiers.Basic));
    }

    [Fact]
    public void SpawnPointsLieOnTheRingAroundTheSpawnerAtHeightOne()
    {
        var (test, log, spawner) = Build(new Vector3(5f, 0f, -3f));

        test.Host.RunSeconds(60f);

        Assert.True(log.Entries.Count > 100);
        Assert.All(log.Entries, e =>
        {
            Assert.Equal(1f, e.Position.Y);
            // Subtracts the spawner's centre (5, -3), which leaves a vector whose length must
            // equal the ring radius.
            var flat = new Vector2(e.Position.X - 5f, e.Position.Z + 3f);
            Assert.Equal(spawner.r, flat.Length(), 3);
        });
        // Both halves of the ring must be hit, so a spawner using only half the circle would fail.
        Assert.Contains(log.Entries, e => e.Position.Z > -3f);
        Assert.Contains(log.Entries, e => e.Position.Z < -3f);
    }

    [Fact]
    public void LaterStreamsStartOnTheirDelayedCallsAndTheBossWaitsFor1200Seconds()
    {
        var (test, log, spawner) = Build();
        var boss = test.World.Create("Boss");
        boss.LocalPosition = new Vector3(0f, 1f, 40f);
        boss.SetActive(false);
        spawner.boss = boss;

        // Stops just short of 1200 s to prove the boss is still inactive. At 30 frames per second
        // that takes about 36,000 frames, well under the cap.
        test.Host.RunUntil(() => spawner.RunClock >= 1199.9f, 100_000);
        // Mixed bursts have already spawned these tiers, so earlier times are filtered out and the
        // first remaining one must fall exactly on the stream's start.
        Assert.Equal(300 * Second, log.RelativeTimesOf(EnemyTiers.Tier2).Where(t => t >= 300 * Second).Min());
        Assert.Equal(600 * Second, log.RelativeTimesOf(EnemyTiers.Tier3).Where(t => t >= 600 * Second && t < 620 * Second).Min());
        Assert.Equal(900 * Second, log.RelativeTimesOf(EnemyTiers.Tier4).Where(t => t >= 900 * Second).Min());
        Assert.False(boss.IsActive);

        test.Host.RunSeconds(0.2f);
        Assert.True(boss.IsActive);
        // The boss has been moved to X = -10 as it wakes, with its height and depth kept.
        Assert.Equal(new Vector3(-10f, 1f, 40f), boss.Position);
    }

    /// <summary>
    /// Builds the world and returns its parts. The four pools hold 200 + 100 + 100 + 100 copies,
    /// exactly the 500 candidate slots, so enlarging one means shrinking another.
    /// </summary>
    private static (GameTestEngine Test, SpawnLog Log, EnemySpawner Spawner) Build(Vector3? at = null)
    {
        var log = new SpawnLog();
        EnemySpawner? spawner = null;
        var test = new GameTestEngine(
            world =>
            {
                var launcher = world.Create("Launcher").Add(new ClosestProjectile { Enabled = false });
                world.Create("Pools").Add(new Pools
                {
                    closest = launcher,
                    pools =
                    [
                        new Pools.Pool(EnemyTiers.Basic, log.Template(EnemyTiers.Basic), 200),
                        new Pools.Pool(EnemyTiers.Tier2, log.Template(EnemyTiers.Tier2), 100),
                        new Pools.Pool(EnemyTiers.Tier3, log.Template(EnemyTiers.Tier3), 100),
                        new Pools.Pool(EnemyTiers.Tier4, log.Template(EnemyTiers.Tier4), 100),
                    ],
                });
                var spawnerObject = world.Create("Spawner");
                spawnerObject.LocalPosition = at ?? Vector3.Zero;
                spawner = spawnerObject.Add(new EnemySpawner());
            },
            frameSeconds: 1f / 30f);
        return (test, log, spawner!);
    }
}
