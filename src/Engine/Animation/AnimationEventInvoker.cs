/*
 * Looks up the event's method by reflection on each component of the owner's object and runs it
 * through the world. Results are cached by runtime type and name, misses included, so repeated
 * events skip the search. An error is logged only when no component checked has the method.
 */
using System.Buffers;
using System.Collections.Concurrent;
using System.Reflection;

namespace StickArena.Engine;

/// <summary>Calls an animation event's method by name on the components of the animated object.</summary>
internal static class AnimationEventInvoker
{
    private static readonly ConcurrentDictionary<(Type, string), MethodInfo?> Methods = new();

    public static void Fire(Component owner, string functionName, string source)
    {
        var go = owner.gameObject;
        var found = false;
        // A copy, as a called method may add or remove components; rented, as clip events fire all the time.
        var count = go.Components.Count;
        var components = ArrayPool<Component>.Shared.Rent(count);
        try
        {
            for (var i = 0; i < count; i++) components[i] = go.Components[i];
            for (var i = 0; i < count; i++)
            {
                var c = components[i];
                // Checked on each turn, because a method called earlier in this loop may have
                // destroyed a component still in the copy.
                if (c is Transform || c.IsDestroyed) continue;
                var method = Methods.GetOrAdd((c.GetType(), functionName), static key => Find(key.Item1, key.Item2));
                if (method is null) continue;
                // Set before the state checks, so a method on a disabled component is skipped
                // without logging the error.
                found = true;
                if (!c.enabled || !c.Awoken || c.DestroyRequested) continue;
                var call = method.CreateDelegate<Action>(c);
                go.World.Call(c, static (_, action) => action(), call);
            }
        }
        finally
        {
            // Cleared so that the pooled array does not keep components alive.
            ArrayPool<Component>.Shared.Return(components, clearArray: true);
        }
        if (!found) Log.Error($"Animation event '{functionName}' of {source} on '{go.Name}' found no component with a method of that name.");
    }

    private static MethodInfo? Find(Type type, string name)
    {
        // Goes up type by type because reflection on a derived type does not return private
        // methods of its bases; the most derived void match wins.
        for (var t = type; t is not null && t != typeof(Component); t = t.BaseType)
        {
            var m = t.GetMethod(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly, Type.EmptyTypes);
            if (m is not null && m.ReturnType == typeof(void)) return m;
        }
        return null;
    }
}
