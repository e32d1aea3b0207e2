/*
 * Checks how SceneCollector sorts the looks of a world into batches and how it finds the boss.
 * Boot makes an engine with one scene built by the test, Collect reads that world, and the batches
 * and BossPosition then hold the result of that call. One test puts in a single look and asks five
 * batches for it. The other changes the boss between calls, so Collect must drop what the call
 * before it found.
 */
using System.Numerics;
using Swarmfall.Desktop.Rendering;
using Swarmfall.Game.Core;
using Swarmfall.Game.Enemies;
using Swarmfall.Platform;
using Swarmfall.Platform.Scene;
using Swarmfall.Platform.Visuals;

namespace Swarmfall.Desktop.Tests;

/// <summary>Which pass of the world draw each look lands in, and with what opacity.</summary>
public sealed class LookLayerTests
{
    /// <summary>
    /// Off the ground the alpha decides between opaque and see-through. On the ground a look is a
    /// mark even at alpha 1, and its opacity is alpha times GroundOpacity. At alpha 0 it lands in
    /// no batch.
    /// </summary>
    public static TheoryData<string, float, bool, bool, bool, float> Looks => new()
    {
        // kind, colour alpha, on ground, stacks, kept in sight, expected opacity
        { "opaque", 1f, false, false, false, 1f },
        { "see-through", 0.5f, false, false, false, 0.5f },
        { "mark", 1f, true, false, false, SceneCollector.GroundOpacity },
        { "mark", 0.5f, true, false, false, 0.5f * SceneCollector.GroundOpacity },
        { "stacking", 1f, true, true, false, SceneCollector.GroundOpacity },
        { "in sight", 1f, false, false, true, 1f },
        { "none", 0f, true, false, false, 0f },
    };

    [Theory]
    [MemberData(nameof(Looks))]
    public void EachLookGoesToItsOwnPassWithItsOpacity(string kind, float alpha, bool onGround, bool stacks, bool inSight, float opacity)
    {
        var engine = Boot(world => world.Create("Thing").Add(new ShapeLook
        {
            Shape = LookShape.Cylinder,
            Color = new Rgba(0.5f, 0.5f, 0.5f, alpha),
            OnGround = onGround,
            StacksOnGround = stacks,
            KeptInSight = inSight,
        }));
        var collector = new SceneCollector();
        collector.Collect(engine.World, engine.Clock.Time);

        var batches = new Dictionary<string, InstanceBatch>
        {
            ["opaque"] = collector.BatchOf(LookShape.Cylinder),
            ["see-through"] = collector.SeeThroughOf(LookShape.Cylinder),
            ["mark"] = collector.MarksOf(LookShape.Cylinder),
            ["stacking"] = collector.StackingMarksOf(LookShape.Cylinder),
            ["in sight"] = collector.InSightOf(LookShape.Cylinder),
        };
        // The look must land in one batch only: the matching one holds 1 and the other four 0, and
        // for "none" all five stay empty.
        foreach (var (name, batch) in batches)
        {
            Assert.Equal(name == kind ? 1 : 0, batch.Count);
        }

        if (batches.TryGetValue(kind, out var own))
        {
            // The opacity travels in M44 of the instance's matrix.
            Assert.Equal(opacity, own.RaylibTransform(0).M44, 4);
        }

        // Only what stands opaque in the world casts a shadow.
        Assert.Equal(kind is "opaque" or "in sight" ? 1 : 0, collector.ShadowCasters.Count);
    }

    [Fact]
    public void TheBossIsFoundWhileItLivesAndActiveInTheWorld()
    {
        var engine = Boot(world =>
        {
            var boss = world.Create("Boss", Pools.EnemyTag);
            boss.LocalPosition = new Vector3(12f, 1f, -30f);
            boss.Add(new Boss());
        });
        var collector = new SceneCollector();
        var boss = engine.World!.FindComponent<Boss>()!;

        collector.Collect(engine.World, engine.Clock.Time);
        Assert.Equal(new Vector3(12f, 1f, -30f), collector.BossPosition);

        // isAlive alone is enough to lose the boss, though its entity is still active.
        boss.isAlive = false;
        collector.Collect(engine.World, engine.Clock.Time);
        Assert.Null(collector.BossPosition);

        // Alive again, so that only the inactive entity can be the cause.
        boss.isAlive = true;
        boss.Entity.SetActive(false);
        collector.Collect(engine.World, engine.Clock.Time);
        Assert.Null(collector.BossPosition);
    }

    private static Engine Boot(Action<World> build)
    {
        // Pools.Instance is static, so pools left by another test are dropped before this world is
        // built.
        Pools.Instance = null;
        var engine = new Engine(new EngineOptions { Scenes = [new SceneDefinition("Looks", build)] });
        engine.Boot(0);
        return engine;
    }
}
