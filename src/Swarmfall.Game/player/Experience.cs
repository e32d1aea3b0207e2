using System.Numerics;
using Swarmfall.Platform.Physics;
using Swarmfall.Platform.Scene;
using Swarmfall.Platform.Tweens;

namespace Swarmfall.Game.Player;

/// <summary>
/// An experience gem: flies into the player when the pick sphere reaches it, vanishes 0.4 seconds
/// later, and while a magnet is in force every gem on the field flies to the player.
/// </summary>
public sealed class Experience : Behaviour
{
    public const float MagnetSpeed = 30f;

    /// <summary>The trigger sphere of the last gem created.</summary>
    public static SphereVolume? col;

    public static float startRadius;

    /// <summary>A magnet pull is in force: every active gem flies to the player.</summary>
    public static bool collected;

    public Entity? player;

    /// <summary>
    /// The player has taken this copy's experience. A gem can meet the pick sphere and the player's
    /// body in one step, and each meeting reaches the player: only the first counts.
    /// </summary>
    public bool counted;

    private SphereVolume? ownSphere;

    /// <summary>True the first time it is called for this copy's current stay on the field.</summary>
    public bool TakeExperience()
    {
        if (counted)
        {
            return false;
        }

        counted = true;
        return true;
    }

    /// <summary>Widens the last gem's sphere by its start radius scaled by (percentage + 100) / 100.</summary>
    public static void PickRange(int percentage)
    {
        if (col is not null)
        {
            col.Radius += startRadius * (percentage + 100) / 100f;
        }
    }

    /// <summary>The drop tween; the dying enemy runs the same tween itself.</summary>
    public void onSpawn() => Engine.Tweens.Scale(Entity, 0.7f, 0.2f).SetEase(Ease.InSine);

    /// <summary>Back to the pool: sphere on again, scale zero until the next drop grows it.</summary>
    public void Die()
    {
        if (ownSphere is not null)
        {
            ownSphere.Enabled = true;
        }

        Entity.LocalScale = Vector3.Zero;
        Entity.SetActive(false);
    }

    protected override void OnCreated()
    {
        ownSphere = Entity.Get<SphereVolume>();
        col = ownSphere;
        startRadius = ownSphere?.Radius ?? 0f;
        player = World.FindWithTag(PlayerLevelManager.PlayerTag);
    }

    protected override void OnEnabled() => counted = false;

    protected override void OnPhysicsStep()
    {
        if (!collected || player is null)
        {
            return;
        }

        var target = player.Position;
        var here = Entity.Position;
        var offset = target - here;
        var reach = MagnetSpeed * Clock.DeltaTime;
        Entity.Position = offset.LengthSquared() <= reach * reach ? target : here + (Vector3.Normalize(offset) * reach);
    }

    protected override void OnTriggerBegin(Volume other)
    {
        // Already on its way in: the player's other volume met it in the same step.
        if (other.Tag != PlayerLevelManager.PlayerTag || ownSphere is { Enabled: false })
        {
            return;
        }

        // Flies to where the player is now, not after the player.
        Engine.Tweens.Move(Entity, other.Entity.Position, 0.3f).SetEase(Ease.OutCubic).SetDelay(0.2f);
        if (ownSphere is not null)
        {
            ownSphere.Enabled = false;
        }

        CallLater(nameof(Die), 0.4f);
    }
}
