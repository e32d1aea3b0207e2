/*
 * Checks what SceneCollector gathers from a world for drawing: the colour and opacity of each
 * look, and the shadow casters. Each test boots an engine on a one-scene world built by its own
 * callback, runs frames where time matters, calls Collect with the clock's time and reads the
 * result back from the batches. Looks are found by shape, so a test gives each look whose colour
 * it reads a shape of its own.
 */
using System.Numerics;
using Swarmfall.Desktop.Rendering;
using Swarmfall.Desktop.Settings;
using Swarmfall.Game.Core;
using Swarmfall.Game.Enemies;
using Swarmfall.Game.Scenes;
using Swarmfall.Platform;
using Swarmfall.Platform.Hosting;
using Swarmfall.Platform.Scene;
using Swarmfall.Platform.Visuals;

namespace Swarmfall.Desktop.Tests;

public sealed class SceneCollectorTests
{
    private static readonly Rgba BodyColor = new(0.2f, 0.4f, 0.6f);

    [Fact]
    public void AHitEnemyFlashesTowardsWhiteAndIsBackToItsColourATenthOfASecondLater()
    {
        var (engine, host) = Boot(world =>
        {
            var enemy = world.Create("Enemy", Pools.EnemyTag);
            enemy.Add(new Enemy { baseHealth = 100 });
            Part(enemy, "Mesh", Vector3.Zero, 1f, BodyColor);
            // Has the enemy's colour but is not part of it, so a flash that leaked to other looks
            // would show here.
            world.Create("Bystander").Add(new ShapeLook { Shape = LookShape.Box, Color = BodyColor });
        });
        var collector = new SceneCollector();
        host.RunFrame();

        engine.World!.FindComponent<Enemy>()!.TakeDamage(5, false);
        collector.Collect(engine.World, engine.Clock.Time);
        // At full strength the flash goes 0.8 of the way to white: red 0.2 + 0.8 × 0.8 = 0.84, and
        // green and blue likewise.
        Assert.Equal(new Vector3(0.84f, 0.88f, 0.92f), Color(collector, LookShape.Sphere), new ColorComparer());
        Assert.Equal(Vector(BodyColor), Color(collector, LookShape.Box), new ColorComparer());

        // Two frames of 0.02 s on, the flash has 0.6 of its strength left.
        host.RunFrames(2);
        collector.Collect(engine.World, engine.Clock.Time);
        // 0.8 × 0.6 = 0.48 of the way to white is left, so red is 0.2 + 0.8 × 0.48 = 0.584.
        Assert.Equal(new Vector3(0.584f, 0.688f, 0.792f), Color(collector, LookShape.Sphere), new ColorComparer());

        // Five frames of 0.02 s have now passed since the hit, the whole tenth of a second.
        host.RunFrames(3);
        collector.Collect(engine.World, engine.Clock.Time);
        Assert.Equal(Vector(BodyColor), Color(collector, LookShape.Sphere), new ColorComparer());
    }

    [Fact]
    public void WithReducedFlashingAHitEnemyOnlyBrightensAFlareDimsAndThePaletteRecoloursEveryLook()
    {
        var (engine, host) = Boot(world =>
        {
            var enemy = world.Create("Enemy", Pools.EnemyTag);
            enemy.Add(new Enemy { baseHealth = 100 });
            Part(enemy, "Mesh", Vector3.Zero, 1f, Palette.Crawler);
            world.Create("Bystander").Add(new ShapeLook { Shape = LookShape.Box, Color = Palette.Brute });
            // Being partly transparent, this look is read from the see-through batch below and not
            // from the solid one.
            world.Create("Flare").Add(new ShapeLook { Shape = LookShape.Cylinder, Color = Palette.WeaponCream.WithAlpha(0.6f) });
        });
        var style = new LookStyle(ReducedFlashing: true, ColorVision.Deuteranopia, PlayerOutline: false);
        var collector = new SceneCollector { Style = style };
        host.RunFrame();

        engine.World!.FindComponent<Enemy>()!.TakeDamage(5, false);
        collector.Collect(engine.World, engine.Clock.Time);

        // Brighter than the palette's own crawler green, and still green: far from white.
        var crawler = Vector(SafePalettes.Of(ColorVision.Deuteranopia, Palette.Crawler));
        var hit = Color(collector, LookShape.Sphere);
        Assert.True(hit.Y > crawler.Y && hit.X > crawler.X, $"the hit {hit} is no brighter than {crawler}");
        Assert.True(Vector3.Distance(hit, Vector3.One) > 0.6f, $"the hit {hit} is near white");
        Assert.Equal(Vector(SafePalettes.Of(ColorVision.Deuteranopia, Palette.Brute)), Color(collector, LookShape.Box), new ColorComparer());
        // The opacity sits in M44, after the colour in M41 to M43. The look's own 0.6 is scaled
        // down, not replaced.
        Assert.Equal(0.6f * SceneCollector.SoftFlareOpacity, collector.SeeThroughOf(LookShape.Cylinder).RaylibTransform(0).M44, 4);
    }

    [Fact]
    public void PartsCloseToTheirBodyShareItsShadowAndOnesFartherOutCastTheirOwn()
    {
        var (engine, _) = Boot(world =>
        {
            var figure = world.Create("Figure");
            var body = Part(figure, "Body", Vector3.Zero, 1f, BodyColor);
            Part(body, "Hat", new Vector3(0f, 0.9f, 0f), 1.2f, BodyColor);
            Part(body, "Staff", new Vector3(0.6f, 0f, 0f), 0.2f, BodyColor);
            var orbit = Part(body, "Orb", new Vector3(3f, 0.5f, 0f), 0.4f, BodyColor);
            Part(orbit, "Orb Glow", new Vector3(0.1f, 0f, 0f), 0.2f, BodyColor);
        });
        var collector = new SceneCollector();

        collector.Collect(engine.World, engine.Clock.Time);

        // One caster is the body with its hat and staff, the other the orb with its glow. Five
        // parts casting singly would give five.
        Assert.Equal(2, collector.ShadowCasters.Count);
        var figure = collector.ShadowCasters[0];
        // Half the hat's 1.2, which is wider than the body's 0.5. The staff's outer edge, at 0.6 +
        // 0.1 = 0.7, does not widen it.
        Assert.Equal(0.6f, figure.Radius, 4);
        // The underside of the body, half its size below its centre; the hat's lowest point is at
        // 0.9 - 0.6 = 0.3.
        Assert.Equal(-0.5f, figure.Bottom, 4);
        Assert.Equal(new Vector3(3f, 0.5f, 0f), collector.ShadowCasters[1].Centre);
        // Half the orb's 0.4. The glow reaches 0.1 + 0.1 = 0.2 from the orb's centre, so it adds
        // nothing.
        Assert.Equal(0.2f, collector.ShadowCasters[1].Radius, 4);
    }

    private static (Engine Engine, HeadlessHost Host) Boot(Action<World> build)
    {
        // A stale arena's pools from another test would take the enemy's damage number.
        Pools.Instance = null;
        var engine = new Engine(new EngineOptions { Scenes = [new SceneDefinition("Looks", build)] });
        engine.Boot(0);
        return (engine, new HeadlessHost(engine, 0.02f));
    }

    /// <summary>
    /// Adds a sphere whose position is relative to its parent and whose size is its full width. The
    /// entity is returned so that further parts can hang from it.
    /// </summary>
    private static Entity Part(Entity parent, string name, Vector3 at, float size, Rgba color)
    {
        var part = parent.CreateChild(name);
        part.LocalPosition = at;
        part.Add(new ShapeLook { Shape = LookShape.Sphere, Size = new Vector3(size), Color = color });
        return part;
    }

    /// <summary>
    /// Reads a colour back from the fourth row of the drawing matrix. It insists on a single look
    /// of the shape, since index 0 would otherwise be an arbitrary pick.
    /// </summary>
    private static Vector3 Color(SceneCollector collector, LookShape shape)
    {
        var batch = collector.BatchOf(shape);
        Assert.Equal(1, batch.Count);
        var m = batch.RaylibTransform(0);
        return new Vector3(m.M41, m.M42, m.M43);
    }

    private static Vector3 Vector(Rgba color) => new(color.R, color.G, color.B);

    private sealed class ColorComparer : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) < 1e-4f;

        /// <summary>
        /// Colours within the tolerance count as equal and must share a hash, which a hash of their
        /// components could not promise.
        /// </summary>
        public int GetHashCode(Vector3 v) => 0;
    }
}
