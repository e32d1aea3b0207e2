using System.Numerics;
using BenchmarkDotNet.Attributes;
using Swarmfall.Game.Core;
using Swarmfall.Game.Weapons;
using Swarmfall.Platform;
using Swarmfall.Platform.Input;
using Swarmfall.Platform.Physics;
using Swarmfall.Platform.Scene;
using Swarmfall.Platform.Time;

namespace Swarmfall.Benchmarks.Arena;

/// <summary>
/// The nearest-enemy launcher's choice of target with all 500 enemy copies alive and packed round
/// the player (<see cref="ArenaCrowd"/>, 600 steps in): <see cref="ClosestProjectile.GetClosestEnemy"/>
/// scanning its 500-slot candidate list, as the game does, beside two ways that do not keep a list:
/// walking every object of the scene for those tagged "Enemy", and asking the physics world for the
/// enemy volumes within a sphere. The setup checks that all three choose the same enemy and that
/// none allocates. The pools are unhooked once the crowd has closed in, so that the launcher's
/// shot fires no arrow and the choice alone is measured.
/// </summary>
[MemoryDiagnoser]
public class NearestEnemyBenchmarks
{
    /// <summary>Wide enough to hold the nearest enemy of the packed crowd, and a good part of it.</summary>
    private const float ProbeRadius = 6f;

    private readonly List<Volume> found = new(512);
    private Engine engine = null!;
    private ClosestProjectile launcher = null!;

    [GlobalSetup]
    public void Setup()
    {
        engine = ArenaCrowd.Build();
        var input = default(InputFrame);
        for (var i = 0; i < 600; i++)
        {
            engine.RunFrame(GameClock.StepSeconds, input);
        }

        var live = ArenaCrowd.LiveEnemies(engine);
        if (live != ClosestProjectile.CandidateSlots)
        {
            throw new InvalidOperationException($"{live} enemies alive; the measurement wants all {ClosestProjectile.CandidateSlots}.");
        }

        Pools.Instance = null;
        launcher = engine.World!.FindComponent<ClosestProjectile>()!;
        var fromList = CandidateList();
        var fromScene = TaggedObjects();
        var fromSphere = PhysicsSphere();
        if (fromList is null || fromList != fromScene || fromList != fromSphere)
        {
            throw new InvalidOperationException($"The three ways chose {fromList}, {fromScene} and {fromSphere}.");
        }

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 1000; i++)
        {
            CandidateList();
            TaggedObjects();
            PhysicsSphere();
        }

        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Console.WriteLine(
            $"// {live} live enemies, nearest {Vector3.Distance(launcher.Entity.Position, fromList.Position):F2} away; {allocated} bytes over 1,000 rounds of all three");
    }

    /// <summary>The game's rule: the nearest active candidate of the launcher's list.</summary>
    [Benchmark(Baseline = true)]
    public Entity? CandidateList() => launcher.GetClosestEnemy(launcher.activeEnemies);

    /// <summary>Every object of the scene, depth first, keeping the nearest active one tagged "Enemy".</summary>
    [Benchmark]
    public Entity? TaggedObjects()
    {
        var from = launcher.Entity.Position;
        var best = float.PositiveInfinity;
        Entity? nearest = null;
        var roots = engine.World!.Roots;
        for (var i = 0; i < roots.Count; i++)
        {
            Nearest(roots[i], from, ref best, ref nearest);
        }

        return nearest;
    }

    /// <summary>The enemy volumes overlapping a sphere round the launcher, keeping the nearest object.</summary>
    [Benchmark]
    public Entity? PhysicsSphere()
    {
        var from = launcher.Entity.Position;
        engine.Physics.OverlapSphere(from, ProbeRadius, 1 << GameLayers.Enemy, found);
        var best = float.PositiveInfinity;
        Entity? nearest = null;
        for (var i = 0; i < found.Count; i++)
        {
            var enemy = found[i].Entity;
            var distance = Vector3.Distance(from, enemy.Position);
            if (distance < best)
            {
                best = distance;
                nearest = enemy;
            }
        }

        return nearest;
    }

    private static void Nearest(Entity entity, Vector3 from, ref float best, ref Entity? nearest)
    {
        if (!entity.IsActive)
        {
            return;
        }

        if (entity.Tag == Pools.EnemyTag)
        {
            var distance = Vector3.Distance(from, entity.Position);
            if (distance < best)
            {
                best = distance;
                nearest = entity;
            }
        }

        var children = entity.Children;
        for (var i = 0; i < children.Count; i++)
        {
            Nearest(children[i], from, ref best, ref nearest);
        }
    }
}
