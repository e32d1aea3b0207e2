using System.Numerics;
using Swarmfall.Game.Core;
using Swarmfall.Platform.Effects;
using Swarmfall.Platform.Physics;
using Swarmfall.Platform.Scene;

namespace Swarmfall.Game.Weapons;

/// <summary>
/// One lightning strike, from the "Lightning" pool. It lands at once on a point up to 7 units from
/// the launcher and 1 unit below it, goes live 0.1 seconds later and lists every enemy inside or
/// entering; 0.1 seconds after it registers the floor it hits them all, and two seconds after that
/// it goes back to the pool. It stays live, and keeps listing, until its next launch.
/// </summary>
public sealed class LightningDrop : Behaviour
{
    public const float StartRadius = 1.0f;
    public const float Reach = 7f;
    public const float LiveAfterSeconds = 0.1f;
    public const float BlastAfterGroundSeconds = 0.1f;
    public const float AfterBlastSeconds = 2.0f;
    public const float MarkScale = 1.2f;

    /// <summary>How long the bolt stays drawn after the blast: the floor mark lingers, the bolt does not.</summary>
    public const float BoltAfterBlastSeconds = 0.15f;

    /// <summary>The strike's size multiplier, raised by its card and reset when the launcher starts.</summary>
    public static float lightningRadius = StartRadius;

    /// <summary>The strike point chosen at the launch.</summary>
    public Vector3 target;

    /// <summary>
    /// Every enemy that entered since the last blast, in order of entry, repeats included; room
    /// from the start for a strike into the thick of a crowd.
    /// </summary>
    public List<Entity> enemies = new(128);

    /// <summary>Played at the launch.</summary>
    public List<ParticleBurst> trailEffects = [];

    /// <summary>The floor mark, scaled at each launch to 1.2 times the strike's size.</summary>
    public Entity? groundEffect;

    public SphereVolume? col;

    /// <summary>The bolt from the sky, shown from the launch until just after the blast.</summary>
    public Entity? bolt;

    public void Spawn()
    {
        var size = lightningRadius + PassiveAugment.radiusIncrease;
        Entity.LocalScale = new Vector3(size);
        if (groundEffect is not null)
        {
            groundEffect.LocalScale = new Vector3(MarkScale * size);
        }

        if (col is not null)
        {
            col.Enabled = false;
        }

        var from = Entity.Position;
        var disc = Engine.Random.InsideUnitDisc();
        target = new Vector3(from.X + (Reach * disc.X), from.Y - 1f, from.Z + (Reach * disc.Y));
        Entity.Position = target;
        for (var i = 0; i < trailEffects.Count; i++)
        {
            trailEffects[i].Play();
        }

        bolt?.SetActive(true);
        CallLater(nameof(EnableCol), LiveAfterSeconds);
    }

    /// <summary>Goes live: the floor and any enemy already inside count as entering on the next step.</summary>
    public void EnableCol()
    {
        if (col is not null)
        {
            col.Enabled = true;
        }
    }

    public void Explode()
    {
        Sounds.Play(SoundCue.Lightning, Entity.Position);
        ListedHits.DamageAll(enemies, Damages.baseLightningStrikeDamage, Engine.Random, Weapon.LightningStrike);
        CallLater(nameof(Die), AfterBlastSeconds);
        CallLater(nameof(HideBolt), BoltAfterBlastSeconds);
    }

    public void Die() => Entity.SetActive(false);

    public void HideBolt() => bolt?.SetActive(false);

    protected override void OnTriggerBegin(Volume other)
    {
        var hit = other.Entity;
        if (hit.Tag == Pools.EnemyTag)
        {
            enemies.Add(hit);
        }

        // Every floor entry brings one more blast.
        if (hit.Tag == GroundTag.Value)
        {
            CallLater(nameof(Explode), BlastAfterGroundSeconds);
        }
    }
}
