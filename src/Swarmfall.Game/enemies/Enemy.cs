using System.Numerics;
using Swarmfall.Game.Core;
using Swarmfall.Game.Flow;
using Swarmfall.Game.Player;
using Swarmfall.Platform.Effects;
using Swarmfall.Platform.Mathematics;
using Swarmfall.Platform.Physics;
using Swarmfall.Platform.Scene;
using Swarmfall.Platform.Tweens;

namespace Swarmfall.Game.Enemies;

/// <summary>
/// An ordinary enemy of any tier: runs straight at the player, takes hits, shows them as
/// floating numbers (hits close together add up in one), drops a gem when killed and goes back
/// to its pool half a second later. The tiers differ only in their authored values.
/// </summary>
public sealed class Enemy : Behaviour, IDamageable, ISlowable
{
    public const string DeadTrigger = "isDead";
    public const float DyingSeconds = 0.5f;
    public const float KnockBack = 0.3f;
    public const float Height = 1.0f;

    private static readonly string[] GemTags = ["Experience", "Experience1", "Experience2", "Experience3", "Experience4"];

    public int baseHealth = 10;
    public int health;
    public bool isAlive = true;

    /// <summary>The enemy's own collision volume, off while it is dying.</summary>
    public Volume? col;

    public Entity? player;
    public float baseSpeed = 4.0f;
    public Body? rb;
    public AnimationController? anim;

    /// <summary>The burst played when the enemy dies.</summary>
    public ParticleBurst? takeDamage;

    public float currentSpeed = 3.0f;

    /// <summary>Which gem the enemy drops: 0 is "Experience", 1 to 4 "Experience1" to "Experience4".</summary>
    public int enemyNumber;

    /// <summary>The visible body, hidden while dying.</summary>
    public Entity? EnemyMesh;

    /// <summary>Scaled engine time of the latest hit taken, for the front end's hit flash.</summary>
    public float lastHitTime = float.NegativeInfinity;

    private readonly DamageFigures figures = new();

    public void TakeDamage(int damage, bool isCritical)
    {
        // A copy back in its pool is not in play: a weapon that still holds it on a list (the
        // lightning ray does until it switches off) must not kill it there, count a kill and drop a
        // gem where no enemy stands.
        if (health <= 0 || !Entity.IsActive)
        {
            return;
        }

        if (isCritical && player is not null)
        {
            Entity.Position += Normalised(Entity.Position - player.Position) * KnockBack;
        }

        figures.Show(Entity.Position, damage, isCritical, Clock.Time);
        lastHitTime = Clock.Time;
        health -= damage;
        if (health > 0)
        {
            return;
        }

        var gem = Pools.Instance?.SpawnFromPool(GemTag(enemyNumber), Entity.Position, Quaternion.Identity);
        if (gem is not null)
        {
            Engine.Tweens.Scale(gem, 0.7f, 0.2f).SetEase(Ease.InSine);
        }

        Die();
        if (rb is not null)
        {
            rb.Constraints = BodyConstraints.FreezeRotation;
        }
    }

    public void Die()
    {
        anim?.Trigger(DeadTrigger);
        Sounds.Play(SoundCue.EnemyDeath, Entity.Position);
        isAlive = false;
        if (col is not null)
        {
            col.Enabled = false;
        }

        EnemyMesh?.SetActive(false);
        takeDamage?.Play();
        CallLater(nameof(Obliterate), DyingSeconds);
    }

    /// <summary>Half a second after death: ready for the next life, a little tougher, and back to the pool.</summary>
    public void Obliterate()
    {
        isAlive = true;
        health = baseHealth + PlayerLevelManager.playerLevel;
        if (rb is not null)
        {
            rb.Constraints = BodyConstraints.None;
        }

        if (col is not null)
        {
            col.Enabled = true;
        }

        UIManager.enemiesKilled++;
        EnemyMesh?.SetActive(true);
        Entity.SetActive(false);
    }

    public void slow(int duration, int percentage)
    {
        baseSpeed = currentSpeed;
        currentSpeed = (100 - percentage) * currentSpeed / 100f;
        CallLater(nameof(NormalizeSpeed), duration);
    }

    public void NormalizeSpeed() => currentSpeed = baseSpeed;

    /// <summary>The gem pool of an enemy number: "Experience" for 0, else "Experience" and the number.</summary>
    public static string GemTag(int number) =>
        number >= 0 && number < GemTags.Length ? GemTags[number] : "Experience" + NumberText.Of(number);

    protected override void OnCreated()
    {
        anim = Entity.GetInChildren<AnimationController>(includeInactive: true);
        player = World.FindWithTag("Player");
        rb = Entity.Get<Body>();
    }

    protected override void OnStarted() => health = baseHealth;

    protected override void OnPhysicsStep()
    {
        if (rb is null)
        {
            return;
        }

        if (!isAlive)
        {
            rb.Velocity = Vector3.Zero;
            return;
        }

        var target = player?.Position ?? Entity.Position;
        var here = Entity.Position;
        rb.Velocity = Normalised(target - here) * currentSpeed * DifficultyTuning.Current.EnemySpeed;
        Entity.Position = here with { Y = Height };
        var toPlayer = target - Entity.Position;
        if (toPlayer.LengthSquared() > 0f)
        {
            // Only drawing reads the facing: worked out when read, not every step.
            Entity.FaceAlong(toPlayer);
        }
    }

    private static Vector3 Normalised(Vector3 offset)
    {
        var length = offset.Length();
        return length > 1e-5f ? offset / length : Vector3.Zero;
    }
}
