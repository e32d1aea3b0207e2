using System.Numerics;
using Swarmfall.Game.Core;
using Swarmfall.Platform.Effects;
using Swarmfall.Platform.Physics;
using Swarmfall.Platform.Scene;
using Swarmfall.Platform.Tweens;

namespace Swarmfall.Game.Weapons;

/// <summary>
/// One explosive orb, from the "BombeliArrow" pool. It is lobbed towards a point up to 7 units
/// away and 1 unit down, arms half a second after the launch, lists every enemy that enters it
/// from then on and, on touching the floor, hits them all and stops. A second later it goes back.
/// </summary>
public sealed class BombeliArrow : Behaviour
{
    public const float StartRadius = 1.0f;
    public const float Reach = 7f;
    public const float ArmSeconds = 0.5f;
    public const float AfterBlastSeconds = 1.0f;

    /// <summary>Height of the blast mark above the floor, so it never fights with the tiles.</summary>
    public const float MarkHeight = 0.03f;

    /// <summary>Shapes the flight; never changed.</summary>
    public static float Durate = 3.0f;

    /// <summary>The orb's size multiplier, raised by its card and reset when the launcher starts.</summary>
    public static float explosiveRadius = StartRadius;

    private static readonly Quaternion NoseDown = EulerAngles.ToRotation(new Vector3(90f, 0f, 360f));

    /// <summary>Seconds of flight since the launch.</summary>
    public float T;

    /// <summary>The landing point chosen at the launch.</summary>
    public Vector3 target;

    /// <summary>Every enemy that entered since the last blast, in order of entry, repeats included.</summary>
    public List<Entity> enemies = [];

    public List<ParticleBurst> bombEffect = [];

    /// <summary>True while the orb flies; false from its blast until it is put away.</summary>
    public bool isActive = true;

    public SphereVolume? col;

    /// <summary>Played at the launch.</summary>
    public List<ParticleBurst> Bolt = [];

    /// <summary>The glowing orb itself, hidden from the blast on.</summary>
    public Entity? core;

    /// <summary>The flash on the floor, as wide as the blast.</summary>
    public Entity? blastMark;

    /// <summary>The trigger sphere's radius as the template made it.</summary>
    public float authoredRadius;

    /// <summary>The physics step of the latest blast.</summary>
    private long blastStep = -1;

    public void Spawn()
    {
        var size = explosiveRadius + PassiveAugment.radiusIncrease;
        Entity.LocalScale = new Vector3(size);
        for (var i = 0; i < Bolt.Count; i++)
        {
            Bolt[i].Play();
        }

        T = 0f;
        if (col is not null)
        {
            col.Enabled = false;

            // Set, not added to: a reused orb would otherwise grow with every launch.
            col.Radius = authoredRadius + PassiveAugment.radiusIncrease;
        }

        var from = Entity.Position;
        var disc = Engine.Random.InsideUnitDisc();
        target = new Vector3(from.X + (Reach * disc.X), from.Y - 1f, from.Z + (Reach * disc.Y));

        // Faces the landing point on the horizontal plane only.
        var heading = MathF.Atan2(target.X - from.X, target.Z - from.Z);
        Entity.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, heading);

        core?.SetActive(true);
        blastMark?.SetActive(false);
        CallLater(nameof(EnableCol), ArmSeconds);
    }

    public void EnableCol()
    {
        if (col is not null)
        {
            col.Enabled = true;
        }
    }

    public void Explode()
    {
        blastStep = Engine.StepCount;
        isActive = false;
        ListedHits.DamageAll(enemies, Damages.baseExplosiveDamage, Engine.Random, Weapon.BombArrow);
        for (var i = 0; i < bombEffect.Count; i++)
        {
            bombEffect[i].Play();
        }

        ShowBlast();
        CallLater(nameof(Die), AfterBlastSeconds);
    }

    public void Die()
    {
        isActive = true;
        Entity.SetActive(false);
    }

    protected override void OnCreated() => authoredRadius = col?.Radius ?? 0f;

    protected override void OnPhysicsStep()
    {
        if (!isActive)
        {
            return;
        }

        T += Clock.DeltaTime;
        var f = T / Durate;
        var blend = Math.Clamp(f, 0f, 1f);
        var here = Entity.Position;

        // The rise is added every step, not scaled by the step: it piles up into the arc, and the
        // pull towards the landing point grows until it wins.
        var next = here + ((target - here) * blend);
        next.Y += MathF.Sin(f * 3.14f * 3f);
        Entity.Position = next;
        Entity.Rotation = Quaternion.Lerp(Entity.Rotation, NoseDown, blend);
    }

    protected override void OnTriggerBegin(Volume other)
    {
        var hit = other.Entity;
        if (hit.Tag == GroundTag.Value)
        {
            Explode();
        }

        if (hit.Tag == Pools.EnemyTag)
        {
            ListedHits.ListOrHit(enemies, hit, blastStep == Engine.StepCount, Damages.baseExplosiveDamage, Engine.Random, Weapon.BombArrow);
        }
    }

    private void ShowBlast()
    {
        core?.SetActive(false);
        if (blastMark is null || col is null)
        {
            return;
        }

        // The mark is authored two units across: scaled by the sphere's radius, it spans the blast.
        blastMark.SetActive(true);
        blastMark.Position = Entity.Position with { Y = MarkHeight };
        blastMark.Rotation = Quaternion.Identity;
        var full = new Vector3(col.Radius, 1f, col.Radius);
        blastMark.LocalScale = full * 0.3f;
        Engine.Tweens.Scale(blastMark, full, 0.25f).SetEase(Ease.OutCubic);
    }
}
