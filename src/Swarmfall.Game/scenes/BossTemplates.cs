using System.Numerics;
using Swarmfall.Game.Core;
using Swarmfall.Game.Enemies;
using Swarmfall.Platform.Effects;
using Swarmfall.Platform.Physics;
using Swarmfall.Platform.Scene;
using Swarmfall.Platform.Visuals;

namespace Swarmfall.Game.Scenes;

/// <summary>
/// The boss's looks, its attack and death clips and the marker its strike leaves. The wind-up
/// lasts long enough for a player who sees it to step out of the marker's reach.
/// </summary>
public static class BossTemplates
{
    public const string AttackClip = "Attack";
    public const string DeathClip = "Death";
    public const float AttackLength = 1.6f;
    public const float StrikeAt = 0.9f;
    public const float MoveAgainAt = 1.5f;
    public const float DeathLength = 1f;
    public const int StartingHealth = 6000;
    public const float Radius = 1.2f;
    public const float BodyHeight = 3.4f;

    /// <summary>How far from the boss's centre the strike reaches.</summary>
    public const float MarkerRadius = 3f;

    public static readonly Rgba BossColor = Palette.Boss;
    public static readonly Rgba MarkerColor = Palette.Danger;

    /// <summary>The strike marker: a flat disc on the floor and a trigger at the player's height.</summary>
    public static EntityTemplate HitMarker { get; } = new("Boss Hit", BuildMarker);

    /// <summary>The attack clip calls the strike and, shortly before it ends, lets the boss move again.</summary>
    public static AnimationController Animation(Entity boss)
    {
        var anim = boss.Add(new AnimationController());
        anim.AddClip(new AnimationClip(AttackClip, AttackLength, [new(StrikeAt, nameof(Boss.Hit)), new(MoveAgainAt, nameof(Boss.setMove))]));
        anim.AddClip(new AnimationClip(DeathClip, DeathLength));
        anim.PlayOnTrigger(Boss.DeadTrigger, DeathClip);
        anim.PlayOnTrigger(Boss.HittingTrigger, AttackClip);
        return anim;
    }

    /// <summary>The glow gathering round the boss while it winds up; hidden until then.</summary>
    public static ParticleBurst WindUp(Entity boss)
    {
        var glow = boss.CreateChild("Wind Up");
        var burst = glow.Add(new ParticleBurst { Count = 24, Color = MarkerColor, Speed = 2.5f, Lifetime = StrikeAt, Size = 0.3f });
        glow.SetActive(false);
        return burst;
    }

    public static void Looks(Entity boss)
    {
        var mesh = boss.CreateChild("Mesh");
        mesh.Add(new ShapeLook { Shape = LookShape.Capsule, Size = new Vector3(Radius * 2f, BodyHeight, Radius * 2f), Color = BossColor });
        var eyes = mesh.CreateChild("Eyes");
        eyes.LocalPosition = new Vector3(0f, BodyHeight * 0.25f, Radius * 0.95f);
        eyes.Add(new ShapeLook { Shape = LookShape.Box, Size = new Vector3(Radius * 1.2f, Radius * 0.25f, Radius * 0.3f), Color = Palette.BossEye });
    }

    private static void BuildMarker(Entity marker)
    {
        // On the enemies' layer: the only one the player's body meets, so a marker reaches the player but no pickup or gem.
        marker.Add(new SphereVolume { Radius = MarkerRadius, IsTrigger = true, Layer = GameLayers.Enemy });
        var look = marker.Add(new ShapeLook
        {
            Shape = LookShape.Cylinder,
            Size = new Vector3(MarkerRadius * 2f, 0.04f, MarkerRadius * 2f),
            Offset = new Vector3(0f, 0.03f - Enemy.Height, 0f),
            Color = MarkerColor,
            OnGround = true,
        });
        marker.Add(new BossHit { sprite = look, color = MarkerColor });
    }
}
