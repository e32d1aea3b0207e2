using System.Numerics;
using Swarmfall.Game.Core;
using Swarmfall.Platform.Scene;
using Swarmfall.Platform.Time;

namespace Swarmfall.Game.Weapons;

/// <summary>
/// The nearest-enemy launcher: in volleys on a cooldown, each shot goes from this object towards
/// where the nearest active enemy stands at that moment. Switched off until its card is first
/// pressed; the first switch-on resets the weapon's statics and starts the volleys for the rest of
/// the scene.
/// </summary>
public sealed class ClosestProjectile : Behaviour
{
    public const int CandidateSlots = 500;
    public const string ArrowPoolTag = "Arrow";
    public const float StartCoolDown = 2.5f;
    public const int StartCount = 1;
    public const float FirstVolleyDelay = 1f;
    public const float ShotInterval = 0.15f;

    /// <summary>Pause between volleys, before the passive cooldown reduction.</summary>
    public static float closestCoolDown = StartCoolDown;

    /// <summary>Shots per volley, before the passive extra projectiles.</summary>
    public static int closestCount = StartCount;

    /// <summary>
    /// Every pooled enemy copy, in pool order. It exists before any creation hook runs, since the
    /// pools fill it while the launcher may still be switched off. Entries are never removed.
    /// </summary>
    public Entity?[] activeEnemies = new Entity?[CandidateSlots];

    /// <summary>The enemy the latest shot went to, or null.</summary>
    public Entity? target;

    private bool switchedOn;

    /// <summary>
    /// Fires one arrow at the nearest candidate active in the scene and returns it; the lower slot
    /// wins a tie. With no candidate: "TminNULL" in the log, no arrow, null.
    /// </summary>
    public Entity? GetClosestEnemy(Entity?[] enemies)
    {
        var from = Entity.Position;
        var bestDistance = float.PositiveInfinity;
        Entity? best = null;
        for (var slot = 0; slot < enemies.Length; slot++)
        {
            var candidate = enemies[slot];
            if (candidate is null || !candidate.IsActive)
            {
                continue;
            }

            // Height counts: the distance is taken in all three axes.
            var distance = Vector3.Distance(from, candidate.Position);
            if (distance < bestDistance)
            {
                bestDistance = distance;
                best = candidate;
            }
        }

        if (best is null)
        {
            Engine.Log.Write("TminNULL");
            return null;
        }

        var arrow = Pools.Instance?.SpawnFromPool(ArrowPoolTag, from, Quaternion.Identity);
        arrow?.Get<Arrow>()?.Spawned(best.Position, best.Rotation);
        Sounds.Play(SoundCue.Shot);
        return best;
    }

    protected override void OnEnabled()
    {
        if (switchedOn)
        {
            return;
        }

        switchedOn = true;

        // The statics outlive a run; a new run's weapon starts from its first level.
        closestCoolDown = StartCoolDown;
        closestCount = StartCount;
        StartRoutine(ShootClosest());
    }

    private IEnumerator<Wait> ShootClosest()
    {
        yield return Wait.Seconds(FirstVolleyDelay);
        while (true)
        {
            // Read once per volley: a card pressed mid-volley counts from the next one.
            var count = closestCount + PassiveAugment.extraProjectile;
            for (var i = 0; i < count; i++)
            {
                target = GetClosestEnemy(activeEnemies);
                yield return Wait.Seconds(ShotInterval);
            }

            yield return Wait.Seconds(closestCoolDown * (100f - PassiveAugment.coolDownReduction) / 100f);
        }
    }
}
