using Swarmfall.Platform.Scene;

namespace Swarmfall.Platform.Physics;

/// <summary>
/// Hands a step's events to components. Each side goes to the enabled components of the volume's
/// object, in component order, then, if the volume sits on a child of its body's object, to that
/// object's. Only components whose type overrides the hook are called. Before each side, and after
/// each handler, the pair is checked again: once a handler has switched off either volume or its
/// object, the pair has ended silently and the rest of the event is dropped.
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
            if (pair.IsLive)
            {
                NotifySide(pair, pair.A, pair.B, hook);
            }

            if (pair.IsLive)
            {
                NotifySide(pair, pair.B, pair.A, hook);
            }
        }
    }

    private static void NotifySide(in PairRecord pair, Volume volume, Volume other, HookSet hook)
    {
        var entity = volume.Entity;
        if (!NotifyObject(pair, entity, other, hook))
        {
            return;
        }

        var bodyEntity = volume.AttachedBody?.Entity;
        if (bodyEntity is not null && bodyEntity != entity && bodyEntity.IsActive)
        {
            NotifyObject(pair, bodyEntity, other, hook);
        }
    }

    /// <summary>False once the pair is no longer live.</summary>
    private static bool NotifyObject(in PairRecord pair, Entity entity, Volume other, HookSet hook)
    {
        var components = entity.Components;
        for (var i = 0; i < components.Count; i++)
        {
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

            if (!pair.IsLive)
            {
                return false;
            }
        }

        return true;
    }
}
