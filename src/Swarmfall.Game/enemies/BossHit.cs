using Swarmfall.Game.Core;
using Swarmfall.Platform.Physics;
using Swarmfall.Platform.Scene;
using Swarmfall.Platform.Visuals;

namespace Swarmfall.Game.Enemies;

/// <summary>
/// The mark a boss strike leaves on the floor: it hurts the player for 40 on each entry and fades
/// away, destroying itself when nearly clear (about 1.4 seconds from full colour).
/// </summary>
public sealed class BossHit : Behaviour
{
    public const int StrikeDamage = 40;
    public const string PlayerTag = "Player";

    /// <summary>The marker's flat picture on the floor.</summary>
    public ShapeLook? sprite;

    public Rgba color = new(1f, 0.2f, 0.15f, 1f);
    public float disappearSpeed = 0.7f;

    protected override void OnPhysicsStep()
    {
        color = color with { A = color.A - (disappearSpeed * Clock.DeltaTime) };
        if (sprite is not null)
        {
            sprite.Color = color;
        }

        if (color.A <= 0.01f)
        {
            Entity.Destroy();
        }
    }

    protected override void OnTriggerBegin(Volume other)
    {
        if (other.Tag == PlayerTag && other.Entity.GetInParents<IDamageable>() is { } target)
        {
            target.TakeDamage(StrikeDamage, false);
        }
    }
}
