using System.Numerics;
using Swarmfall.Game.Core;
using Swarmfall.Platform.Scene;
using Swarmfall.Platform.Time;

namespace Swarmfall.Game.Enemies;

/// <summary>
/// The run's timeline: four streams of single enemies whose pauses first shorten minute by
/// minute and then lengthen, three waves of bursts, and the boss at 1200 seconds. Every enemy is
/// placed on a ring around this object. All times are scaled, so a time scale of 0 stops it.
/// </summary>
public sealed class EnemySpawner : Behaviour
{
    public const float BurstGap = 0.2f;
    public const float WavePause = 20f;

    public float coolDown = 1.0f;
    public float coolDownEnemy2 = 1.0f;
    public float cooldownEnemy3 = 1.0f;
    public float cooldownEnemy4 = 1.0f;
    public float r = 30.0f;
    public float cooldownreductionIndex1 = 0.35f;
    public float cooldownreductionIndex2 = 0.35f;
    public float cooldownreductionIndex3 = 0.35f;
    public float cooldownreductionIndex4 = 0.35f;
    public int currentTimeline1;
    public int currentTimeline2;
    public int currentTimeline3;
    public int currentTimeline4;

    /// <summary>The boss, inactive until its arrival.</summary>
    public Entity? boss;

    private long startTicks;

    /// <summary>Scaled seconds since the spawner started.</summary>
    public float RunClock => GameClock.ToSeconds(Clock.NowTicks - startTicks);

    /// <summary>A point on the ring of radius <see cref="r"/>, at height 1; points crowd towards the ends of the x axis.</summary>
    public Vector3 SpawnPos()
    {
        var x0 = Engine.Random.Range(-r, r);
        var z0 = MathF.Sqrt(MathF.Max(0f, (r * r) - (x0 * x0)));
        if (Engine.Random.Range(0, 2) == 0)
        {
            z0 = -z0;
        }

        var centre = Entity.Position;
        return new Vector3(centre.X + x0, 1.0f, centre.Z + z0);
    }

    /// <summary>Starts the tier-2 stream (at 300 s).</summary>
    public void SpawnLv1() => StartRoutine(SpawnLv2Enemies());

    /// <summary>Starts the tier-3 stream (at 600 s).</summary>
    public void SpawnLv2() => StartRoutine(SpawnLv3Enemies());

    /// <summary>Starts the tier-4 stream (at 900 s).</summary>
    public void SpawnLv3() => StartRoutine(SpawnLv4Enemies());

    /// <summary>Brings the boss in at 1200 s: 10 units along −x from where it stands, then active.</summary>
    public void SpawnBoss()
    {
        if (boss is null)
        {
            Engine.Log.Write("Bosss");
            return;
        }

        boss.Position -= new Vector3(10f, 0f, 0f);
        boss.SetActive(true);
    }

    protected override void OnStarted()
    {
        startTicks = Clock.NowTicks;
        StartRoutine(SpawnBasicEnemies());
        CallLater(nameof(SpawnLv1), 300f);
        CallLater(nameof(SpawnLv2), 600f);
        CallLater(nameof(SpawnLv3), 900f);
        CallLater(nameof(SpawnBoss), 1200f);
        StartRoutine(SpawnWave());
        StartRoutine(Spawnlv3Wave());
        StartRoutine(Spawnlv4Wave());
    }

    private IEnumerator<Wait> SpawnBasicEnemies()
    {
        while (true)
        {
            Take(EnemyTiers.Basic);
            yield return Wait.Seconds(coolDown);
            StreamRamp.Step(RunClock, 0f, ref coolDown, ref cooldownreductionIndex1, ref currentTimeline1, StreamTail.Flat);
        }
    }

    private IEnumerator<Wait> SpawnLv2Enemies()
    {
        while (true)
        {
            Take(EnemyTiers.Tier2);
            yield return Wait.Seconds(coolDownEnemy2);
            StreamRamp.Step(RunClock, 300f, ref coolDownEnemy2, ref cooldownreductionIndex2, ref currentTimeline2, StreamTail.Flat);
        }
    }

    private IEnumerator<Wait> SpawnLv3Enemies()
    {
        while (true)
        {
            Take(EnemyTiers.Tier3);
            yield return Wait.Seconds(cooldownEnemy3);
            StreamRamp.Step(RunClock, 600f, ref cooldownEnemy3, ref cooldownreductionIndex3, ref currentTimeline3, StreamTail.Growing);
        }
    }

    private IEnumerator<Wait> SpawnLv4Enemies()
    {
        while (true)
        {
            Take(EnemyTiers.Tier4);
            yield return Wait.Seconds(cooldownEnemy4);
            StreamRamp.Step(RunClock, 900f, ref cooldownEnemy4, ref cooldownreductionIndex4, ref currentTimeline4, StreamTail.Growing);
        }
    }

    private IEnumerator<Wait> SpawnWave()
    {
        yield return Wait.Seconds(WavePause);
        while (true)
        {
            for (var i = 0; i < 41; i++)
            {
                Take(EnemyTiers.Basic);
                yield return Wait.Seconds(BurstGap);
            }

            for (var i = 0; i < 16; i++)
            {
                Take(EnemyTiers.Tier2);
                yield return Wait.Seconds(BurstGap);
            }

            yield return Wait.Seconds(WavePause);
        }
    }

    private IEnumerator<Wait> Spawnlv3Wave() => TierWave(EnemyTiers.Tier3, 300f);

    private IEnumerator<Wait> Spawnlv4Wave() => TierWave(EnemyTiers.Tier4, 600f);

    private IEnumerator<Wait> TierWave(string tag, float firstPause)
    {
        yield return Wait.Seconds(firstPause);
        while (true)
        {
            yield return Wait.Seconds(WavePause);
            for (var i = 0; i < 21; i++)
            {
                Take(tag);
                yield return Wait.Seconds(BurstGap);
            }
        }
    }

    private void Take(string tag) => Pools.Instance?.SpawnFromPool(tag, SpawnPos(), Quaternion.Identity);
}
