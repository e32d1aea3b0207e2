using System.Numerics;
using Swarmfall.Game.Core;
using Swarmfall.Platform.Effects;
using Swarmfall.Platform.Mathematics;
using Swarmfall.Platform.Physics;
using Swarmfall.Platform.Scene;
using Swarmfall.Platform.UI;

namespace Swarmfall.Game.Enemies;

/// <summary>
/// The end-of-run enemy: chases the player, winds up when the player comes within five units,
/// strikes a fading marker into the floor, and opens the win panel a second after it dies. Its
/// attack clip calls <see cref="Hit"/> at the strike and <see cref="setMove"/> when it may move again.
/// </summary>
public sealed class Boss : Behaviour, IDamageable, ISlowable
{
    public const string RunningFlag = "isRunning";
    public const string HittingTrigger = "isHitting";
    public const string DeadTrigger = "isDead";
    public const float StrikeRange = 5f;
    public const float ArrivalDistance = 20f;
    public const float WinPanelDelay = 1f;

    public AnimationController? anim;
    public Entity? player;
    public float currentSpeed = 5f;
    public bool isAlive = true;
    public Body? rb;
    public int BossHP = 1000;
    public bool canMove = true;

    /// <summary>The damage marker left at each strike.</summary>
    public EntityTemplate? hitMarker;

    public ProgressBar? bossHealthBar;

    /// <summary>Wind-up effects shown while the boss prepares a strike.</summary>
    public List<ParticleBurst> anticipation = [];

    public Entity? winPanel;

    /// <summary>Scaled engine time of the latest hit taken, for the front end's hit flash.</summary>
    public float lastHitTime = float.NegativeInfinity;

    private readonly DamageFigures figures = new();

    private bool arrived;

    public void TakeDamage(int damage, bool isCritical)
    {
        BossHP -= damage;
        lastHitTime = Clock.Time;
        if (bossHealthBar is not null)
        {
            bossHealthBar.Value = BossHP;
        }

        figures.Show(Entity.Position, damage, isCritical, Clock.Time);
        if (BossHP > 0)
        {
            return;
        }

        isAlive = false;
        anim?.Trigger(DeadTrigger);
        Die();
    }

    public void Die() => CallLater(nameof(ActivateWinPanel), WinPanelDelay);

    public void slow(int duration, int percentage) => Engine.Log.Write("immune");

    /// <summary>The strike, at its moment in the attack clip.</summary>
    public void Hit()
    {
        // A boss killed during its wind-up falls without striking.
        if (!isAlive)
        {
            return;
        }

        Sounds.Play(SoundCue.BossStrike, Entity.Position);
        if (hitMarker is not null)
        {
            World.Spawn(hitMarker, Entity.Position, Entity.Rotation);
        }

        canMove = false;
        anim?.ConsumeTrigger(HittingTrigger);
        foreach (var effect in anticipation)
        {
            effect.Entity.SetActive(false);
        }
    }

    /// <summary>Near the end of the attack clip: the boss may chase again.</summary>
    public void setMove() => canMove = true;

    public void ActivateWinPanel() => winPanel?.SetActive(true);

    protected override void OnCreated()
    {
        player = World.FindWithTag("Player");
        rb = Entity.Get<Body>();
        anim = Entity.GetInChildren<AnimationController>(includeInactive: true);
        if (bossHealthBar is not null)
        {
            bossHealthBar.Max = BossHP;
            bossHealthBar.Value = BossHP;
        }
    }

    protected override void OnEnabled()
    {
        if (arrived)
        {
            return;
        }

        arrived = true;
        bossHealthBar?.Entity.SetActive(true);
        if (player is not null)
        {
            Entity.Position = player.Position + new Vector3(-ArrivalDistance, 0f, 0f);
        }

        Engine.Log.Write("Bosss");
    }

    protected override void OnPhysicsStep()
    {
        if (rb is null)
        {
            return;
        }

        if (!isAlive || player is null)
        {
            rb.Velocity = Vector3.Zero;
            return;
        }

        var toPlayer = player.Position - Entity.Position;
        var distance = toPlayer.Length();
        if (distance < StrikeRange)
        {
            WindUp();
            rb.Velocity = Vector3.Zero;
            return;
        }

        if (!canMove)
        {
            rb.Velocity = Vector3.Zero;
            return;
        }

        anim?.SetFlag(RunningFlag, true);
        rb.Velocity = distance > 1e-5f ? toPlayer / distance * currentSpeed : Vector3.Zero;
        var flat = toPlayer with { Y = 0f };
        if (flat.LengthSquared() > 0f)
        {
            Entity.Rotation = Rotations.Look(flat);
        }
    }

    private void WindUp()
    {
        anim?.Trigger(HittingTrigger);
        foreach (var effect in anticipation)
        {
            effect.Entity.SetActive(true);

            // Set on every step of the wind-up: starting the burst over each time would freeze it at its first frame.
            if (!effect.IsPlaying)
            {
                effect.Play();
            }
        }

        canMove = false;
    }
}
