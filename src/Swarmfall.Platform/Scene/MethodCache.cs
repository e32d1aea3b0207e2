/*
 * Compiles a parameterless method, found by name, into a delegate taking the component and keeps
 * it per type and name, so later calls avoid reflection. A failed lookup throws and stores
 * nothing, so the next request searches again.
 */
using System.Collections.Concurrent;
using System.Linq.Expressions;
using System.Reflection;

namespace Swarmfall.Platform.Scene;

/// <summary>Resolves a component's parameterless method by name into a compiled call, once per type and name.</summary>
internal static class MethodCache
{
    private static readonly ConcurrentDictionary<(Type Type, string Name), Action<Behaviour>> Cache = new();

    public static Action<Behaviour> Resolve(Type type, string name) =>
        Cache.GetOrAdd((type, name), static key => Compile(key.Type, key.Name));

    private static Action<Behaviour> Compile(Type type, string name)
    {
        MethodInfo? method = null;
        // Climbs one class at a time because GetMethod on a derived type omits the private methods
        // of its bases; the most derived match wins.
        for (var t = type; t is not null && method is null; t = t.BaseType)
        {
            method = t.GetMethod(
                name,
                BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly,
                binder: null,
                Type.EmptyTypes,
                modifiers: null);
        }

        if (method is null)
        {
            throw new MissingMethodException(type.Name, name);
        }

        var self = Expression.Parameter(typeof(Behaviour), "self");
        var call = Expression.Call(Expression.Convert(self, type), method);
        return Expression.Lambda<Action<Behaviour>>(call, self).Compile();
    }
}
