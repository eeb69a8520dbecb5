using System.Collections.Concurrent;
using System.Reflection;

namespace StickArena.Engine;

/// <summary>
/// Finds the fields a scene was meant to fill and did not: fields of a component declared non-nullable
/// that the scene sets (public ones, and non-private ones named with a leading underscore; other
/// internal fields are the component's own, opened to tests) and that hold nothing, or a removed object,
/// once the scene is built. Without it, a field the
/// content forgot surfaces later as a bare null reference in the middle of a frame.
/// </summary>
public static class SceneFieldCheck
{
    private static readonly ConcurrentDictionary<Type, FieldInfo[]> RequiredFields = new();

    /// <summary>One line per unset field: "Component on 'path': field name is not set".</summary>
    public static List<string> FindUnset(IEnumerable<GameObject> objects)
    {
        ArgumentNullException.ThrowIfNull(objects);
        var problems = new List<string>();
        foreach (var go in objects)
        {
            foreach (var component in go.Components)
            {
                foreach (var field in RequiredFields.GetOrAdd(component.GetType(), Required))
                {
                    var value = field.GetValue(component);
                    if (value is null || value is EngineObject engineObject && !engineObject.Exists())
                        problems.Add($"{component.GetType().Name} on '{PathOf(go.transform)}': field {field.Name} is not set");
                }
            }
        }
        return problems;
    }

    private static string PathOf(Transform t) => t.Parent is null ? t.gameObject.Name : PathOf(t.Parent) + "/" + t.gameObject.Name;

    private static FieldInfo[] Required(Type type)
    {
        var context = new NullabilityInfoContext();
        var fields = new List<FieldInfo>();
        for (var t = type; t is not null && t != typeof(Component); t = t.BaseType)
        {
            foreach (var field in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                var sceneSet = field.IsPublic || !field.IsPrivate && field.Name.StartsWith('_');
                if (!sceneSet || field.FieldType.IsValueType || field.IsDefined(typeof(System.Runtime.CompilerServices.CompilerGeneratedAttribute))) continue;
                if (context.Create(field).WriteState == NullabilityState.NotNull) fields.Add(field);
            }
        }
        return [.. fields];
    }
}
