using System.Numerics;
using Swarmfall.Platform.Effects;
using Swarmfall.Platform.Scene;
using Swarmfall.Platform.Visuals;

namespace Swarmfall.Desktop.Rendering;

/// <summary>
/// Walks the loaded world once a frame and sorts what it shows into reused buffers: one instance
/// batch per shape, one for the particles of every playing burst, the floors, the shadow casters
/// and the main camera. Allocates nothing once the buffers have grown to the scene's size.
/// </summary>
public sealed class SceneCollector
{
    private static readonly int ShapeCount = Enum.GetValues<LookShape>().Length;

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
            Visit(roots[i]);
        }
    }

    private void Visit(Entity entity)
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
                case ShapeLook { Enabled: true } look:
                    AddLook(entity, look);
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
            Visit(children[i]);
        }
    }

    private void AddLook(Entity entity, ShapeLook look)
    {
        var world = entity.WorldMatrix;
        if (look.Shape == LookShape.TiledFloor)
        {
            AddFloor(look, world);
            return;
        }

        var local = Matrix4x4.CreateScale(look.Size / ShapeGeometry.NaturalSize(look.Shape))
            * Matrix4x4.CreateTranslation(look.Offset);
        var model = local * world;
        if (look.BobsWhenRunning)
        {
            model.M42 += RunningBob.At(entity, gameSeconds);
        }

        batches[(int)look.Shape].Add(RenderSpace.ToRender(model), ToVector(look.Color));

        var scale = entity.WorldScale;
        var centre = Vector3.Transform(look.Offset, world);
        var radius = 0.5f * MathF.Max(MathF.Abs(look.Size.X * scale.X), MathF.Abs(look.Size.Z * scale.Z));
        var bottom = centre.Y - (0.5f * MathF.Abs(look.Size.Y * scale.Y));
        shadowCasters.Add(new ShadowCaster(centre, radius, bottom));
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
