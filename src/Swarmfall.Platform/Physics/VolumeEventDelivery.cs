using Swarmfall.Platform.Scene;

namespace Swarmfall.Platform.Physics;

/// <summary>
/// Hands a step's events to components. Each side goes to the enabled components of the volume's
/// object, in component order, then, if the volume sits on a child of its body's object, to that
/// object's.
/// <para>
/// An event raised in a step reaches both sides whatever the handlers of that step do to the
/// volumes: a handler that switches a volume off (its own or the other side's) ends that pair for
/// the steps to come, but the begins and ends already raised for it, and for every other pair of
/// that volume in the same step, are still heard on both sides, in the same order. What ends
/// delivery is the receiving object itself: an object deactivated or destroyed by a handler hears
/// nothing more, and a component disabled by a handler is skipped. So which side of a pair runs
/// first never decides whether the other side hears of it.
/// </para>
/// </summary>
internal static class VolumeEventDelivery
{
    /// <summary>The events of <paramref name="tracker"/>'s latest comparison, in their order.</summary>
    public static void Deliver(PairTracker tracker)
    {
        var events = tracker.Events;
        for (var i = 0; i < events.Length; i++)
        {
            var pair = tracker.EventPair(events[i], out var hook);
            NotifySide(pair.A, pair.B, hook);
            NotifySide(pair.B, pair.A, hook);
        }
    }

    private static void NotifySide(Volume volume, Volume other, HookSet hook)
    {
        var entity = volume.Entity;
        NotifyObject(entity, other, hook);
        var bodyEntity = volume.AttachedBody?.Entity;
        if (bodyEntity is not null && bodyEntity != entity)
        {
            NotifyObject(bodyEntity, other, hook);
        }
    }

    private static void NotifyObject(Entity entity, Volume other, HookSet hook)
    {
        var components = entity.Components;
        for (var i = 0; i < components.Count; i++)
        {
            // Checked per component: a handler may deactivate or destroy its own object.
            var component = components[i];
            if ((component.Hooks & hook) == 0 || !component.IsActiveAndEnabled)
            {
                continue;
            }

            switch (hook)
            {
                case HookSet.TriggerBegin:
                    component.OnTriggerBegin(other);
                    break;
                case HookSet.TriggerEnd:
                    component.OnTriggerEnd(other);
                    break;
                default:
                    component.OnContactBegin(other);
                    break;
            }
        }
    }
}
