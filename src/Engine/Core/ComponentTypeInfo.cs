/*
 * Uses reflection to find which of Update, LateUpdate and OnGui a component type overrides, and
 * caches the answer per type so the reflection isn't repeated each frame.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace StickArena.Engine;

/// <summary>Which per-frame callbacks a component type overrides, so the frame skips the rest.</summary>
internal sealed class ComponentTypeInfo
{
    private static readonly ConcurrentDictionary<Type, ComponentTypeInfo> Cache = new();

    private ComponentTypeInfo(Type type)
    {
        HasUpdate = Overrides(type, nameof(Component.Update));
        HasLateUpdate = Overrides(type, nameof(Component.LateUpdate));
        HasOnGui = Overrides(type, nameof(Component.OnGui));
    }

    public bool HasUpdate { get; }
    public bool HasLateUpdate { get; }
    public bool HasOnGui { get; }

    public static ComponentTypeInfo Of(Type type) => Cache.GetOrAdd(type, static t => new ComponentTypeInfo(t));

    private static bool Overrides(Type type, string method)
    {
        var m = type.GetMethod(method, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public);
        // For an override, the base definition belongs to Component while the found method belongs
        // to the overriding class, so the two differ. An override inherited from an intermediate
        // class counts too.
        return m is not null && m.GetBaseDefinition().DeclaringType != m.DeclaringType;
    }
}
