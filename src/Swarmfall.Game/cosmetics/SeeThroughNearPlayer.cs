using System.Numerics;
using Swarmfall.Platform.Scene;
using Swarmfall.Platform.Visuals;

namespace Swarmfall.Game.Cosmetics;

/// <summary>
/// Lets the player's surroundings show through a large falling object: the nearer its looks come
/// to the line from the main camera to the player, the more see-through they are drawn, down to
/// <see cref="NearOpacity"/> when they cross it. The looks measured are those on this object, along
/// its height from <see cref="Bottom"/> to <see cref="Top"/> (in its own units) and
/// <see cref="Radius"/> round it; their own colours come back once they are clear of the line by
/// <see cref="FadeUnits"/>.
/// </summary>
public sealed class SeeThroughNearPlayer : Behaviour
{
    public const string PlayerTag = "Player";

    /// <summary>How much of its own opacity a look keeps where it crosses the line of sight.</summary>
    public const float NearOpacity = 0.25f;

    /// <summary>How far clear of the line of sight, in world units, the looks are opaque again.</summary>
    public const float FadeUnits = 4f;

    public float Bottom;
    public float Top;
    public float Radius;

    private readonly List<(ShapeLook Look, float Alpha)> looks = [];
    private Entity? player;
    private CameraView? camera;

    /// <summary>The share of their own opacity the looks have this frame, 0 to 1.</summary>
    public float Opacity { get; private set; } = 1f;

    protected override void OnCreated()
    {
        foreach (var component in Entity.Components)
        {
            if (component is ShapeLook look)
            {
                looks.Add((look, look.Color.A));
            }
        }
    }

    protected override void OnEnabled()
    {
        player ??= World.FindWithTag(PlayerTag);
        camera ??= MainCamera.In(World);
    }

    protected override void OnDisabled() => Apply(1f);

    protected override void OnLateFrame()
    {
        if (player is null || camera is null)
        {
            return;
        }

        var eye = camera.Entity.Position;
        var target = player.Position;
        var scale = Entity.WorldScale;
        var reach = Radius * MathF.Max(MathF.Abs(scale.X), MathF.Abs(scale.Z));
        var up = Entity.Up * scale.Y;
        var centre = Entity.Position;
        var nearest = float.MaxValue;
        for (var i = 0; i <= 4; i++)
        {
            var along = Bottom + ((Top - Bottom) * i / 4f);
            nearest = MathF.Min(nearest, DistanceToSegment(centre + (up * along), eye, target));
        }

        var clear = Math.Clamp((nearest - reach) / FadeUnits, 0f, 1f);
        Apply(NearOpacity + ((1f - NearOpacity) * clear * clear * (3f - (2f * clear))));
    }

    private void Apply(float opacity)
    {
        if (opacity == Opacity)
        {
            return;
        }

        Opacity = opacity;
        for (var i = 0; i < looks.Count; i++)
        {
            var (look, alpha) = looks[i];
            look.Color = look.Color with { A = opacity >= 1f ? alpha : alpha * opacity };
        }
    }

    private static float DistanceToSegment(Vector3 point, Vector3 from, Vector3 to)
    {
        var along = to - from;
        var length = along.LengthSquared();
        var t = length > 0f ? Math.Clamp(Vector3.Dot(point - from, along) / length, 0f, 1f) : 0f;
        return Vector3.Distance(point, from + (along * t));
    }
}
