/*
 * Looks up live objects and components by scanning the world's lists from the front, so the
 * earliest created match wins. Removed objects stay listed until CompactLists runs, hence the
 * IsDestroyed checks; an object whose removal is only requested can still be found. The object
 * searches use this world's own list, while the component searches go through Current, which
 * throws when no world is running.
 */
namespace StickArena.Engine;

public sealed partial class World
{
    // ---- finding ----

    internal GameObject? FindObject(string name)
    {
        if (name.Contains('/', StringComparison.Ordinal))
        {
            // Leading slashes are dropped, so "/A/B/C" looks for a root named A and then the path
            // B/C under it, while "/A" accepts only a root.
            var trimmed = name.TrimStart('/');
            var slash = trimmed.IndexOf('/', StringComparison.Ordinal);
            var rootName = slash < 0 ? trimmed : trimmed[..slash];
            foreach (var o in _objects)
            {
                if (o.IsDestroyed || o.transform.Parent is not null || o.Name != rootName) continue;
                var found = slash < 0 ? o.transform : o.transform.Find(trimmed[(slash + 1)..]);
                // A miss or an inactive match under one root moves on to the next root of the same
                // name.
                if (found is not null && found.gameObject.ActiveInHierarchy) return found.gameObject;
            }
            return null;
        }
        foreach (var o in _objects)
        {
            if (!o.IsDestroyed && o.Name == name && o.ActiveInHierarchy) return o;
        }
        return null;
    }

    internal GameObject? FindObjectWithTag(string tag)
    {
        foreach (var o in _objects)
        {
            if (!o.IsDestroyed && o.ActiveInHierarchy && o.CompareTag(tag)) return o;
        }
        return null;
    }

    internal List<GameObject> FindObjectsWithTag(string tag)
    {
        var result = new List<GameObject>();
        foreach (var o in _objects)
        {
            if (!o.IsDestroyed && o.ActiveInHierarchy && o.CompareTag(tag)) result.Add(o);
        }
        return result;
    }

    /// <summary>The first enabled component of type <typeparamref name="T"/> on an active object, in creation order.</summary>
    public static T? FindFirst<T>() where T : class
    {
        foreach (var c in Current._allComponents)
        {
            if (c is T t && c.IsActiveAndEnabled) return t;
        }
        return null;
    }

    /// <summary>Every enabled component of type <typeparamref name="T"/> on an active object, in creation order.</summary>
    public static List<T> FindAll<T>() where T : class
    {
        var result = new List<T>();
        foreach (var c in Current._allComponents)
        {
            if (c is T t && c.IsActiveAndEnabled) result.Add(t);
        }
        return result;
    }
}
