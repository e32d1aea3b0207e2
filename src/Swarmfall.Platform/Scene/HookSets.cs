/*
 * Of answers from a cache; the first request for a type makes Compute probe each hook through
 * Overrides and join the matches as flags. A type overriding OnFrame and OnLateFrame gives 2 | 4 =
 * 6.
 */
using System.Collections.Concurrent;
using System.Reflection;
using Swarmfall.Platform.Physics;

namespace Swarmfall.Platform.Scene;

/// <summary>Finds, once per type, which hooks a component type overrides.</summary>
internal static class HookSets
{
    private static readonly ConcurrentDictionary<Type, HookSet> Cache = new();

    public static HookSet Of(Type type) => Cache.GetOrAdd(type, Compute);

    private static HookSet Compute(Type type)
    {
        var set = HookSet.None;
        if (Overrides(type, nameof(Behaviour.OnPhysicsStep)))
        {
            set |= HookSet.PhysicsStep;
        }

        if (Overrides(type, nameof(Behaviour.OnFrame)))
        {
            set |= HookSet.Frame;
        }

        if (Overrides(type, nameof(Behaviour.OnLateFrame)))
        {
            set |= HookSet.LateFrame;
        }

        if (Overrides(type, nameof(Behaviour.OnTriggerBegin), typeof(Volume)))
        {
            set |= HookSet.TriggerBegin;
        }

        if (Overrides(type, nameof(Behaviour.OnTriggerEnd), typeof(Volume)))
        {
            set |= HookSet.TriggerEnd;
        }

        if (Overrides(type, nameof(Behaviour.OnContactBegin), typeof(Volume)))
        {
            set |= HookSet.ContactBegin;
        }

        return set;
    }

    private static bool Overrides(Type type, string name, params Type[] parameters)
    {
        var method = type.GetMethod(
            name,
            BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic,
            binder: null,
            parameters,
            modifiers: null);
        // The first test rejects a method that merely shares the name: one declared with "new" is
        // its own base definition. The second rejects Behaviour's version, inherited unchanged. An
        // override in an intermediate base class passes both, so types derived from it count too.
        return method is not null && method.GetBaseDefinition().DeclaringType == typeof(Behaviour)
            && method.DeclaringType != typeof(Behaviour);
    }
}
