using System.Numerics;
using Swarmfall.Game.Enemies;
using Swarmfall.Platform.Effects;
using Swarmfall.Platform.Scene;
using Swarmfall.Platform.Visuals;

namespace Swarmfall.Desktop.Rendering;

/// <summary>
/// Walks the loaded world once a frame and sorts what it shows into reused buffers: one instance
/// batch per shape, one for the particles of every playing burst, the floors, the shadow casters
/// and the main camera. Allocates nothing once the buffers have grown to the scene's size.
/// Looks under a freshly hit enemy or boss flash white (<see cref="HitFlash"/>). A look close to
/// the one above it in the tree (a hat on a body, eyes on an enemy) shares that look's shadow, so a
/// figure of many parts casts one disc; one farther out (an orb circling the player) casts its own.
/// </summary>
public sealed class SceneCollector
{
    private static readonly int ShapeCount = Enum.GetValues<LookShape>().Length;

    /// <summary>A part joins the shadow above it when its centre lies within this many of that shadow's radii.</summary>
    private const float ShadowJoinRadii = 1.5f;

    private readonly InstanceBatch[] batches;
    private readonly InstanceBatch particles = new();
    private readonly List<FloorDraw> floors = new(4);
    private readonly List<ShadowCaster> shadowCasters = new(256);
    private float gameSeconds;

    public SceneCollector()
    {
        batches = new InstanceBatch[ShapeCount];
        for (var i = 0; i < batches.Length; i++)
        {
            batches[i] = new InstanceBatch();
        }
    }

    public IReadOnlyList<FloorDraw> Floors => floors;

    public IReadOnlyList<ShadowCaster> ShadowCasters => shadowCasters;

    public Entity? CameraEntity { get; private set; }

    public CameraView? Camera { get; private set; }

    public InstanceBatch BatchOf(LookShape shape) => batches[(int)shape];

    /// <summary>Particles of the bursts playing now, as unit cubes, each with its own opacity.</summary>
    public InstanceBatch Particles => particles;

    public void Collect(World? world, float gameTimeSeconds)
    {
        gameSeconds = gameTimeSeconds;
        foreach (var batch in batches)
        {
            batch.Clear();
        }

        particles.Clear();

        floors.Clear();
        shadowCasters.Clear();
        CameraEntity = null;
        Camera = null;
        if (world is null)
        {
            return;
        }

        var roots = world.Roots;
        for (var i = 0; i < roots.Count; i++)
        {
            Visit(roots[i], 0f, -1);
        }
    }

    /// <param name="flash">Hit flash of the nearest enemy or boss above, 0 to 1.</param>
    /// <param name="shadow">Index of the shadow the looks above cast, or −1.</param>
    private void Visit(Entity entity, float flash, int shadow)
    {
        if (!entity.IsActive)
        {
            return;
        }

        var components = entity.Components;
        for (var i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case Enemy enemy:
                    flash = HitFlash.Strength(gameSeconds, enemy.lastHitTime);
                    break;
                case Boss boss:
                    flash = HitFlash.Strength(gameSeconds, boss.lastHitTime);
                    break;
            }
        }

        for (var i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case ShapeLook { Enabled: true } look:
                    shadow = AddLook(entity, look, flash, shadow);
                    break;
                case ParticleBurst { Enabled: true, IsPlaying: true } burst:
                    ParticleCubes.Add(particles, entity.Position, burst);
                    break;
                case CameraView { Enabled: true, IsMain: true } view when Camera is null:
                    Camera = view;
                    CameraEntity = entity;
                    break;
            }
        }

        var children = entity.Children;
        for (var i = 0; i < children.Count; i++)
        {
            Visit(children[i], flash, shadow);
        }
    }

    /// <summary>Adds the look and its shadow; returns the shadow its object's further looks and children share.</summary>
    private int AddLook(Entity entity, ShapeLook look, float flash, int shadow)
    {
        var world = entity.WorldMatrix;
        if (look.Shape == LookShape.TiledFloor)
        {
            AddFloor(look, world);
            return shadow;
        }

        var local = Matrix4x4.CreateScale(look.Size / ShapeGeometry.NaturalSize(look.Shape))
            * Matrix4x4.CreateTranslation(look.Offset);
        var model = local * world;
        if (look.BobsWhenRunning)
        {
            model.M42 += RunningBob.At(entity, gameSeconds);
        }

        batches[(int)look.Shape].Add(RenderSpace.ToRender(model), HitFlash.Tint(ToVector(look.Color), flash));

        var scale = entity.WorldScale;
        var centre = Vector3.Transform(look.Offset, world);
        var radius = 0.5f * MathF.Max(MathF.Abs(look.Size.X * scale.X), MathF.Abs(look.Size.Z * scale.Z));
        var bottom = centre.Y - (0.5f * MathF.Abs(look.Size.Y * scale.Y));
        if (shadow >= 0)
        {
            var above = shadowCasters[shadow];
            var apart = new Vector2(centre.X - above.Centre.X, centre.Z - above.Centre.Z).Length();
            if (apart <= above.Radius * ShadowJoinRadii)
            {
                shadowCasters[shadow] = above with { Radius = MathF.Max(above.Radius, radius), Bottom = MathF.Min(above.Bottom, bottom) };
                return shadow;
            }
        }

        shadowCasters.Add(new ShadowCaster(centre, radius, bottom));
        return shadowCasters.Count - 1;
    }

    private void AddFloor(ShapeLook look, in Matrix4x4 world)
    {
        var top = look.Offset + new Vector3(0f, 0.5f * look.Size.Y, 0f);
        var local = Matrix4x4.CreateScale(look.Size.X, 1f, look.Size.Z) * Matrix4x4.CreateTranslation(top);
        var topHeight = Vector3.Transform(top, world).Y;
        floors.Add(new FloorDraw(
            RenderSpace.ToRender(local * world),
            ToVector(look.Color),
            ToVector(look.AccentColor),
            MathF.Max(look.TileSize, 0.01f),
            topHeight));
    }

    private static Vector3 ToVector(Rgba color) => new(color.R, color.G, color.B);
}
