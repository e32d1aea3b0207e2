using System.Numerics;
using Swarmfall.Game.Cosmetics;
using Swarmfall.Game.Enemies;
using Swarmfall.Game.Player;
using Swarmfall.Platform.Effects;
using Swarmfall.Platform.Scene;
using Swarmfall.Platform.Visuals;

namespace Swarmfall.Desktop.Rendering;

/// <summary>
/// Walks the loaded world once a frame and sorts what it shows into reused buffers: one instance
/// batch per shape, one for the particles of every playing burst, the floors, the shadow casters
/// and the main camera. Allocates nothing once the buffers have grown to the scene's size.
/// Looks under a freshly hit enemy, boss or player flash white (<see cref="HitFlash"/>), or only
/// brighten with reduced flashing, which also softens bright see-through flares and bursts; the colours are
/// swapped for the chosen colour-blind palette (<see cref="SafePalettes"/>). A look close to
/// the one above it in the tree (a hat on a body, eyes on an enemy) shares that look's shadow, so a
/// figure of many parts casts one disc; one farther out (an orb circling the player) casts its own.
/// See-through looks go to batches of their own, drawn after the floor: the marks on the floor that
/// stack (the standing fields), the marks that tint the floor once, and the rest with a colour's
/// alpha below one; looks kept in sight go to a further set, drawn over everything.
/// Moving objects are placed between their last two physics-step positions by the frame's share of
/// a step (<see cref="Entity.DrawnLocalPosition"/>), so motion is even at any frame rate; the world
/// matrices are worked out once, top-down, from those drawn positions. A camera on a rig that
/// follows the player is drawn from the player's drawn position, as the rig places it.
/// </summary>
public sealed class SceneCollector
{
    private static readonly int ShapeCount = Enum.GetValues<LookShape>().Length;

    /// <summary>A part joins the shadow above it when its centre lies within this many of that shadow's radii.</summary>
    private const float ShadowJoinRadii = 1.5f;

    /// <summary>How much of a mark on the floor shows: the floor and what stands in it read through the rest.</summary>
    public const float GroundOpacity = 0.4f;

    /// <summary>With reduced flashing, the share of its opacity a bright see-through flare keeps.</summary>
    public const float SoftFlareOpacity = 0.5f;

    // Flares brighter than this (luminance, 0 to 1) are softened with reduced flashing.
    private const float FlareLuminance = 0.75f;

    private const string PlayerTag = "Player";

    /// <summary>
    /// Room in each shape's solid batch, and in the renderer's batches split from it, from the
    /// start: the arena's pools hold 500 enemies (a body and eyes each) and 430 gems, so a batch
    /// sized for fewer would grow late in a run, when the crowd and the gems on the floor peak.
    /// </summary>
    public const int SolidCapacity = 1024;

    private readonly InstanceBatch[] batches;
    private readonly InstanceBatch[] stacking;
    private readonly InstanceBatch[] marks;
    private readonly InstanceBatch[] seeThrough;
    private readonly InstanceBatch[] inSight;
    // Bursts overlap most under a full arsenal: about 2100 chips at the heaviest moments seen, so
    // room for twice that keeps the batch from growing late in a run.
    private readonly InstanceBatch particles = new(4096);
    private readonly List<FloorDraw> floors = new(4);
    private readonly List<ShadowCaster> shadowCasters = new(SolidCapacity);
    private float gameSeconds;
    private float stepFraction;

    public SceneCollector()
    {
        batches = NewBatches(SolidCapacity);
        stacking = NewBatches();
        marks = NewBatches();
        seeThrough = NewBatches();
        inSight = NewBatches();
    }

    public IReadOnlyList<FloorDraw> Floors => floors;

    public IReadOnlyList<ShadowCaster> ShadowCasters => shadowCasters;

    public Entity? CameraEntity { get; private set; }

    public CameraView? Camera { get; private set; }

    /// <summary>Where the main camera is drawn from this frame, in game space.</summary>
    public Vector3 CameraPosition { get; private set; }

    /// <summary>Where the boss stands, when one is active in the world this frame.</summary>
    public Vector3? BossPosition { get; private set; }

    /// <summary>Where the player stands this frame, when there is one.</summary>
    public Vector3? PlayerPosition { get; private set; }

    /// <summary>The player's health this frame, when there is a player.</summary>
    public PlayerHealth? PlayerHealth { get; private set; }

    /// <summary>How the looks are coloured: flashes, palette.</summary>
    public LookStyle Style { get; set; }

    public InstanceBatch BatchOf(LookShape shape) => batches[(int)shape];

    /// <summary>The marks on the floor of one shape whose tints add where they overlap.</summary>
    public InstanceBatch StackingMarksOf(LookShape shape) => stacking[(int)shape];

    /// <summary>The marks on the floor of one shape that tint it once however many overlap.</summary>
    public InstanceBatch MarksOf(LookShape shape) => marks[(int)shape];

    /// <summary>The other see-through looks of one shape, each with its own opacity.</summary>
    public InstanceBatch SeeThroughOf(LookShape shape) => seeThrough[(int)shape];

    /// <summary>The looks kept in sight, drawn last over whatever covers them.</summary>
    public InstanceBatch InSightOf(LookShape shape) => inSight[(int)shape];

    /// <summary>Particles of the bursts playing now, as unit cubes, each with its own opacity.</summary>
    public InstanceBatch Particles => particles;

    /// <param name="fractionOfStep">The frame's share of a physics step past the latest one, 0 to 1.</param>
    public void Collect(World? world, float gameTimeSeconds, float fractionOfStep = 1f)
    {
        gameSeconds = gameTimeSeconds;
        stepFraction = fractionOfStep;
        for (var i = 0; i < ShapeCount; i++)
        {
            batches[i].Clear();
            stacking[i].Clear();
            marks[i].Clear();
            seeThrough[i].Clear();
            inSight[i].Clear();
        }

        BossPosition = null;
        PlayerPosition = null;
        PlayerHealth = null;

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
            Visit(roots[i], Matrix4x4.Identity, 0f, -1);
        }
    }

    /// <param name="parentWorld">The drawn world matrix of the parent (ignored for a root).</param>
    /// <param name="flash">Hit flash of the nearest enemy or boss above, 0 to 1.</param>
    /// <param name="shadow">Index of the shadow the looks above cast, or −1.</param>
    private void Visit(Entity entity, in Matrix4x4 parentWorld, float flash, int shadow)
    {
        if (!entity.IsActive)
        {
            return;
        }

        var isRoot = entity.Parent is null;
        var local = LocalMatrix(entity.LocalScale, entity.LocalRotation, isRoot ? entity.DrawnLocalPosition(stepFraction) : entity.LocalPosition);
        var world = isRoot ? local : local * parentWorld;
        var position = world.Translation;
        if (isRoot && entity.Tag == PlayerTag)
        {
            PlayerPosition = position;
        }

        var components = entity.Components;
        for (var i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case Enemy enemy:
                    flash = HitFlash.Strength(gameSeconds, enemy.lastHitTime);
                    break;
                case PlayerHealth health:
                    flash = HitFlash.Strength(gameSeconds, health.lastHurtTime, HitFlash.PlayerSeconds);
                    PlayerHealth ??= health;
                    break;
                case Boss boss:
                    flash = HitFlash.Strength(gameSeconds, boss.lastHitTime);
                    if (boss.isAlive)
                    {
                        BossPosition ??= position;
                    }

                    break;
            }
        }

        for (var i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case ShapeLook { Enabled: true } look:
                    shadow = AddLook(entity, world, look, flash, shadow);
                    break;
                case ParticleBurst { Enabled: true, IsPlaying: true } burst:
                    ParticleCubes.Add(particles, position, burst, Style);
                    break;
                case CameraView { Enabled: true, IsMain: true } view when Camera is null:
                    Camera = view;
                    CameraEntity = entity;
                    CameraPosition = isRoot ? RigPosition(entity, position) : position;
                    break;
            }
        }

        var children = entity.Children;
        for (var i = 0; i < children.Count; i++)
        {
            Visit(children[i], world, flash, shadow);
        }
    }

    /// <summary>
    /// A rig that follows the player takes its place in the step hooks, before the step moves the
    /// player, so it stands a step behind: a camera on one is drawn from where the rig would stand
    /// for the player as drawn this frame, and the view moves in the frame the player does.
    /// </summary>
    private Vector3 RigPosition(Entity camera, Vector3 drawn)
    {
        var components = camera.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is FollowPlayer { Enabled: true, Player: { } player } rig)
            {
                return rig.PlaceFor(player.Parent is null ? player.DrawnLocalPosition(stepFraction) : player.Position);
            }
        }

        return drawn;
    }

    /// <summary>Adds the look and its shadow; returns the shadow its object's further looks and children share.</summary>
    private int AddLook(Entity entity, in Matrix4x4 world, ShapeLook look, float flash, int shadow)
    {
        if (look.Shape == LookShape.TiledFloor)
        {
            AddFloor(look, world);
            return shadow;
        }

        var local = Matrix4x4.CreateScale(look.Size / ShapeGeometry.NaturalSize(look.Shape));
        local.Translation = look.Offset;
        var model = local * world;
        if (look.BobsWhenRunning)
        {
            model.M42 += RunningBob.At(entity, gameSeconds);
        }

        var tint = HitFlash.Tint(SafePalettes.Of(Style.Vision, ToVector(look.Color)), flash, Style.ReducedFlashing);
        var alpha = look.OnGround ? look.Color.A * GroundOpacity : look.Color.A;
        if (Style.ReducedFlashing && alpha < 1f && Luminance(tint) > FlareLuminance)
        {
            alpha *= SoftFlareOpacity;
        }

        if (alpha < 1f)
        {
            if (alpha > 0.004f)
            {
                var into = !look.OnGround ? seeThrough : look.StacksOnGround ? stacking : marks;
                into[(int)look.Shape].Add(RenderSpace.ToRender(model), tint, alpha);
            }

            // A see-through look casts no shadow of its own.
            return shadow;
        }

        (look.KeptInSight ? inSight : batches)[(int)look.Shape].Add(RenderSpace.ToRender(model), tint);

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

    /// <summary>
    /// Scale, then rotation, then translation, as the product of the three matrices comes out,
    /// without its two products: the scale only multiplies the rotation's rows and the
    /// translation only fills the bottom row.
    /// </summary>
    private static Matrix4x4 LocalMatrix(Vector3 scale, Quaternion rotation, Vector3 translation)
    {
        var local = Matrix4x4.CreateFromQuaternion(rotation);
        local.M11 *= scale.X;
        local.M12 *= scale.X;
        local.M13 *= scale.X;
        local.M21 *= scale.Y;
        local.M22 *= scale.Y;
        local.M23 *= scale.Y;
        local.M31 *= scale.Z;
        local.M32 *= scale.Z;
        local.M33 *= scale.Z;
        local.Translation = translation;
        return local;
    }

    private static InstanceBatch[] NewBatches(int capacity = 256)
    {
        var made = new InstanceBatch[ShapeCount];
        for (var i = 0; i < made.Length; i++)
        {
            made[i] = new InstanceBatch(capacity);
        }

        return made;
    }

    private static Vector3 ToVector(Rgba color) => new(color.R, color.G, color.B);

    private static float Luminance(Vector3 color) => (0.2126f * color.X) + (0.7152f * color.Y) + (0.0722f * color.Z);
}
