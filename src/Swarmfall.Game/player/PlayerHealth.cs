using Swarmfall.Game.Core;
using Swarmfall.Game.Flow;
using Swarmfall.Platform.Effects;
using Swarmfall.Platform.Physics;
using Swarmfall.Platform.Scene;
using Swarmfall.Platform.Time;
using Swarmfall.Platform.UI;

namespace Swarmfall.Game.Player;

/// <summary>
/// The player's health: the stored maximum, the health bar, enemy contact and strikes reduced by
/// the damage-reduction passive, health pickups, the maximum-health card, regeneration, and death,
/// which opens the death panel and slows the run a second later.
/// </summary>
public sealed class PlayerHealth : Behaviour, IDamageable
{
    public const string HealthTag = "Health";
    public const string EnemyTag = "Enemy";
    public const string DeadTrigger = "isDead";
    public const int DefaultMaxHealth = 100;
    public const float PickupHealth = 40f;
    public const float DeathTimeScale = 0.02f;

    public static int maxHealth = DefaultMaxHealth;

    public ProgressBar? healthBar;
    public float currentHealth;
    public AnimationController? playerAnim;
    public Entity? deathPanel;
    public Entity? fill;
    public CharType type = CharType.mage;

    /// <summary>Scaled engine time of the latest blow that took health, for the front end's hit feedback.</summary>
    public float lastHurtTime = float.NegativeInfinity;

    /// <summary>The share of the maximum health that blow took, 0 to 1.</summary>
    public float lastHurtShare;

    /// <summary>Blows that took health so far, so two in one step each count.</summary>
    public int hurtCount;

    private Routine? regeneration;

    // Scaled engine time until which hits do not land: the difficulty's grace after a hit.
    private long graceUntil = long.MinValue;

    /// <summary>The player has died in this run; nothing brings them back.</summary>
    public bool IsDead { get; private set; }

    public void TakeDamage(int damage, bool isCritical)
    {
        // A blow after the end would play the hurt cue over the end panel, and a death after a win
        // would open a second panel that pays the kills twice.
        if (IsDead || RunEnding.IsWon(World) || InGrace())
        {
            return;
        }

        var reduced = (100 - PassiveAugment.damageReduction) * damage / 100;
        NoteHurt(reduced);
        currentHealth -= reduced;
        Sounds.Play(SoundCue.PlayerHurt);
        SetBarValue();
        Engine.Feedback.Vibrate();
        StartGrace();
        if (currentHealth <= 0f)
        {
            currentHealth = 0f;
            Die();
        }
    }

    public void Die()
    {
        if (IsDead)
        {
            return;
        }

        IsDead = true;
        Entity.Get<PlayerLevelManager>()?.StopLevelling();

        // Ended with the run paused (cards offered, or the overlay waiting for a tap): the panel and
        // its scaling buttons need the clock running, and the slow-down comes a second later as usual.
        if (Engine.Clock.TimeScale == 0f)
        {
            Engine.Clock.TimeScale = 1f;
        }

        fill?.SetActive(false);
        deathPanel?.SetActive(true);
        playerAnim?.Trigger(DeadTrigger);
        CallLater(nameof(SetTimeScale), 1f);
    }

    public void SetTimeScale() => Engine.Clock.TimeScale = DeathTimeScale;

    /// <summary>Gives the run up: the health drops to zero and the player dies as from a blow.</summary>
    public void Forfeit()
    {
        currentHealth = 0f;
        SetBarValue();
        Die();
    }

    public void ChangeMaxHealth(int addition)
    {
        maxHealth += addition;
        currentHealth += addition;
        if (healthBar is not null)
        {
            healthBar.Max += addition;
            healthBar.Value += addition;
        }
    }

    /// <summary>
    /// Starts regeneration, once per run: it ticks every second for the rest of the run and adds
    /// healthRegen percent of the current health while the health is below the maximum.
    /// </summary>
    public void StartRegeneration()
    {
        if (regeneration is { IsRunning: true })
        {
            return;
        }

        regeneration = StartRoutine(RegenerateHealth());
    }

    /// <summary>
    /// The regeneration routine. It keeps ticking after a tick at full health, so health lost later
    /// regenerates again; a tick at or above the maximum adds nothing.
    /// </summary>
    public IEnumerator<Wait> RegenerateHealth()
    {
        while (true)
        {
            if (currentHealth < maxHealth)
            {
                currentHealth += currentHealth * PassiveAugment.healthRegen / 100f;
                SetBarValue();
            }

            yield return Wait.Seconds(1f);
        }
    }

    protected override void OnCreated() => playerAnim = Entity.GetInChildren<AnimationController>(includeInactive: true);

    protected override void OnStarted()
    {
        maxHealth = RunRules.Upgrades?.MaxHealth ?? Engine.Preferences.GetInt(PreferenceKeys.MaxHealth, DefaultMaxHealth);
        currentHealth = maxHealth;
        if (healthBar is not null)
        {
            healthBar.Max = currentHealth;
            healthBar.Value = currentHealth;
        }
    }

    protected override void OnContactBegin(Volume other)
    {
        if (other.Tag == EnemyTag)
        {
            TakeDamage(Damages.baseEnemyDamage, false);
        }
    }

    protected override void OnTriggerBegin(Volume other)
    {
        if (other.Tag != HealthTag || IsDead)
        {
            return;
        }

        currentHealth += PickupHealth;
        SetBarValue();
        other.Entity.SetActive(false);
    }

    private bool InGrace() => Clock.NowTicks < graceUntil;

    private void StartGrace() => graceUntil = Clock.NowTicks + GameClock.ToTicks(DifficultyTuning.Current.GraceSeconds);

    /// <summary>Notes a blow for the hit feedback, only when it takes health from a living player.</summary>
    private void NoteHurt(int reduced)
    {
        if (reduced <= 0 || currentHealth <= 0f)
        {
            return;
        }

        lastHurtTime = Clock.Time;
        lastHurtShare = Math.Clamp(reduced / (float)Math.Max(1, maxHealth), 0f, 1f);
        hurtCount++;
    }

    private void SetBarValue()
    {
        if (healthBar is not null)
        {
            healthBar.Value = currentHealth;
        }
    }
}
