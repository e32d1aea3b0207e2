using System.Collections.Concurrent;
using System.Reflection;
using Swarmfall.Platform.Scene;

namespace Swarmfall.Platform.Effects;

/// <summary>Finds the component that receives an animation event: the first, up the object chain, with the method.</summary>
internal static class EventMethods
{
    private static readonly ConcurrentDictionary<(Type Type, string Name), bool> Known = new();

    public static bool TryCall(Entity from, string methodName)
    {
        for (var node = from; node is not null; node = node.Parent)
        {
            var components = node.Components;
            for (var i = 0; i < components.Count; i++)
            {
                var component = components[i];
                if (Has(component.GetType(), methodName))
                {
                    MethodCache.Resolve(component.GetType(), methodName)(component);
                    return true;
                }
            }
        }

        return false;
    }

    private static bool Has(Type type, string name) => Known.GetOrAdd((type, name), static key => Find(key.Type, key.Name));

    // The same search as the compiled calls use: instance methods of any visibility, no parameters,
    // the most derived declaration first.
    private static bool Find(Type type, string name)
    {
        for (var t = type; t is not null; t = t.BaseType)
        {
            var method = t.GetMethod(
                name,
                BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly,
                binder: null,
                Type.EmptyTypes,
                modifiers: null);
            if (method is not null)
            {
                return true;
            }
        }

        return false;
    }
}
