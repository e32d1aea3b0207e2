using Swarmfall.Game.Core;
using Swarmfall.Platform.Effects;
using Swarmfall.Platform.Physics;
using Swarmfall.Platform.Scene;
using Swarmfall.Platform.Time;

namespace Swarmfall.Game.Weapons;

/// <summary>
/// The nova's pulse sequencer: at every pulse the particles play, the rocks pop up one after
/// another and sink again, and the nova area's volume is switched on for 0.1 s so every enemy
/// inside is hit once. Switched off until its card is first pressed; the first switch-on resets
/// the cooldown, shows <see cref="novaEffect"/> and starts pulsing for the rest of the scene.
/// </summary>
public sealed class ArcherNova : Behaviour
{
    public const float StartCoolDown = 3.5f;
    public const float StepSeconds = 0.1f;
    public const float AttackingSeconds = 1.2f;

    /// <summary>Below this nova radius only the first <see cref="SmallNovaRocks"/> rocks move.</summary>
    public const float FullRockRadius = 1.4f;
    public const int SmallNovaRocks = 2;

    public const float RockTopHeight = 0f;
    public const float RockRestHeight = -1.5f;
    public const float RockRiseSeconds = 0.1f;
    public const float RockStagger = 0.1f;
    public const float RockSinkAfter = 0.4f;
    public const float RockSinkSeconds = 0.8f;

    /// <summary>Pause between pulses, before the passive cooldown reduction.</summary>
    public static float novaCoolDown = StartCoolDown;

    /// <summary>True from each pulse until its "canattack" call 1.2 s later; the quake follower holds still meanwhile.</summary>
    public static bool novaAttacking;

    public List<ParticleBurst> NovaParticles = [];

    /// <summary>The nova area's trigger volume: off except for 0.1 s per pulse.</summary>
    public Volume? novaVolume;

    /// <summary>Shown once the nova is owned.</summary>
    public Entity? novaEffect;

    /// <summary>Animated in list order at every pulse.</summary>
    public List<Entity> rocks = [];

    private bool switchedOn;

    /// <summary>Clears the attacking flag; only ever run as the delayed call "canattack".</summary>
    public void canattack() => novaAttacking = false;

    protected override void OnEnabled()
    {
        if (switchedOn)
        {
            return;
        }

        switchedOn = true;

        // The cooldown outlives a run; a new run's nova starts from its first level.
        novaCoolDown = StartCoolDown;
        novaEffect?.SetActive(true);
        StartRoutine(NovaSeq());
    }

    private IEnumerator<Wait> NovaSeq()
    {
        novaAttacking = false;
        yield return Wait.Seconds(StepSeconds);
        while (true)
        {
            for (var i = 0; i < NovaParticles.Count; i++)
            {
                NovaParticles[i].Play();
            }

            AnimateRocks();
            novaAttacking = true;
            CallLater(nameof(canattack), AttackingSeconds);
            yield return Wait.Seconds(StepSeconds);

            SetVolume(true);
            yield return Wait.Seconds(StepSeconds);

            SetVolume(false);
            yield return Wait.Seconds(novaCoolDown * (100f - PassiveAugment.coolDownReduction) / 100f);
        }
    }

    /// <summary>Rock j rises j × 0.1 s after the pulse and starts sinking 0.4 s after it started rising.</summary>
    private void AnimateRocks()
    {
        for (var j = 0; j < rocks.Count; j++)
        {
            if (j == SmallNovaRocks && NovaAttack.novaRadius < FullRockRadius)
            {
                break;
            }

            var rock = rocks[j];
            var delay = j * RockStagger;
            Engine.Tweens.MoveAxis(rock, 1, RockTopHeight, RockRiseSeconds).SetDelay(delay);
            Engine.Tweens.MoveAxis(rock, 1, RockRestHeight, RockSinkSeconds).SetDelay(delay + RockSinkAfter);
        }
    }

    private void SetVolume(bool on)
    {
        if (novaVolume is not null)
        {
            novaVolume.Enabled = on;
        }
    }
}
