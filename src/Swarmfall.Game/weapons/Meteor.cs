using System.Globalization;
using System.Numerics;
using Swarmfall.Game.Core;
using Swarmfall.Platform.Effects;
using Swarmfall.Platform.Physics;
using Swarmfall.Platform.Scene;
using Swarmfall.Platform.Tweens;

namespace Swarmfall.Game.Weapons;

/// <summary>
/// One meteor, from the "Meteor" pool. It appears 15 units above a point up to 5 units from the
/// launcher and 1 unit below it, falls there in a straight line in 1.2 seconds, arms 0.3 seconds
/// into the fall and lists every enemy that enters it; on touching the floor it hits them all,
/// disarms, and goes back to the pool two seconds later.
/// </summary>
public sealed class Meteor : Behaviour
{
    public const float StartRadius = 1.0f;
    public const float Reach = 5f;
    public const float DropHeight = 15f;
    public const float FallSeconds = 1.2f;
    public const float ArmSeconds = 0.3f;
    public const float AfterBlastSeconds = 2.0f;

    /// <summary>The meteor's size multiplier, raised by its card and reset when the launcher starts.</summary>
    public static float meteorRadius = StartRadius;

    /// <summary>The meteor object's scale at a size multiplier of 1; never changed.</summary>
    public static Vector3 startScale = new(5f, 1f, 5f);

    /// <summary>The landing point chosen at the launch.</summary>
    public Vector3 target;

    /// <summary>Every enemy that entered since the last blast, in order of entry, repeats included.</summary>
    public List<Entity> potentialTargets = [];

    /// <summary>Played at the blast; each sits on its own child object, scaled by the size multiplier.</summary>
    public List<ParticleBurst> bombEffect = [];

    /// <summary>Played at the launch.</summary>
    public List<ParticleBurst> trailEffects = [];

    /// <summary>Off in the template: armed 0.3 seconds after each launch, disarmed at each blast.</summary>
    public Volume? col;

    /// <summary>The falling rock and its trail, hidden from the blast on.</summary>
    public Entity? rock;

    /// <summary>The blast dome, shown from the blast on and shrinking away.</summary>
    public Entity? crater;

    /// <summary>The physics step of the latest blast.</summary>
    private long blastStep = -1;

    public void Spawn()
    {
        var size = meteorRadius + PassiveAugment.radiusIncrease;
        var scale = startScale * size;
        Engine.Log.Write(CachedScaleText(scale));
        Entity.LocalScale = scale;
        for (var i = 0; i < bombEffect.Count; i++)
        {
            bombEffect[i].Entity.LocalScale = new Vector3(meteorRadius);
        }

        var from = Entity.Position;
        var disc = Engine.Random.InsideUnitDisc();
        target = new Vector3(from.X + (Reach * disc.X), from.Y - 1f, from.Z + (Reach * disc.Y));
        Entity.Position = target + new Vector3(0f, DropHeight, 0f);

        // Runs its course even after the blast, so the meteor comes to rest at its landing point.
        Engine.Tweens.Move(Entity, target, FallSeconds).SetEase(Ease.Linear);
        for (var i = 0; i < trailEffects.Count; i++)
        {
            trailEffects[i].Play();
        }

        rock?.SetActive(true);
        crater?.SetActive(false);
        CallLater(nameof(ActivateCol), ArmSeconds);
    }

    public void ActivateCol()
    {
        if (col is not null)
        {
            col.Enabled = true;
        }
    }

    public void Explode()
    {
        blastStep = Engine.StepCount;
        Sounds.Play(SoundCue.MeteorImpact, Entity.Position);
        ListedHits.DamageAll(potentialTargets, Damages.baseMeteorDamage, Engine.Random, Weapon.Meteor);
        if (col is not null)
        {
            col.Enabled = false;
        }

        for (var i = 0; i < bombEffect.Count; i++)
        {
            bombEffect[i].Play();
        }

        ShowBlast();
        CallLater(nameof(Die), AfterBlastSeconds);
    }

    public void Die() => Entity.SetActive(false);

    /// <summary>The text of the last scale logged; the scale changes only with a card, so launches reuse it.</summary>
    private static (Vector3 Scale, string Text)? lastScaleText;

    private static string CachedScaleText(Vector3 scale)
    {
        if (lastScaleText is not { } last || last.Scale != scale)
        {
            lastScaleText = (scale, ScaleText(scale));
        }

        return lastScaleText.Value.Text;
    }

    /// <summary>The scale as the launch writes it to the developer log, e.g. "(7.50, 1.50, 7.50)".</summary>
    public static string ScaleText(Vector3 scale) =>
        string.Create(CultureInfo.InvariantCulture, $"({scale.X:F2}, {scale.Y:F2}, {scale.Z:F2})");

    protected override void OnTriggerBegin(Volume other)
    {
        var hit = other.Entity;
        if (hit.Tag == GroundTag.Value)
        {
            Explode();
        }

        if (hit.Tag == Pools.EnemyTag)
        {
            ListedHits.ListOrHit(potentialTargets, hit, blastStep == Engine.StepCount, Damages.baseMeteorDamage, Engine.Random, Weapon.Meteor);
        }
    }

    private void ShowBlast()
    {
        rock?.SetActive(false);
        if (crater is null)
        {
            return;
        }

        // The dome rides the rest of the fall down into the floor and shrinks away there.
        crater.SetActive(true);
        crater.LocalScale = Vector3.One;
        Engine.Tweens.Scale(crater, Vector3.Zero, 0.6f).SetDelay(0.35f).SetEase(Ease.InSine);
    }
}
