using System.Diagnostics.CodeAnalysis;

namespace StickArena.Engine;

/// <summary>
/// Base of everything the world owns (objects and components). Removal is deferred to the end of
/// the frame; until then the object stays usable. After removal <see cref="EngineObjectExtensions.Exists"/> is false.
/// Equality is reference equality on purpose: presence is tested with Exists(), never with == null.
/// </summary>
public abstract class EngineObject
{
    internal bool DestroyRequested;
    internal bool IsDestroyed;

    /// <summary>Asks for removal at the end of the current frame; a second request does nothing.</summary>
    public static void Destroy(EngineObject? target)
    {
        if (!target.Exists() || target.DestroyRequested) return;
        World.Current.RequestDestroy(target);
    }

    /// <summary>Asks for removal after <paramref name="delay"/> seconds of scaled time.</summary>
    public static void Destroy(EngineObject? target, float delay)
    {
        if (!target.Exists()) return;
        if (delay <= 0f) Destroy(target);
        else World.Current.ScheduleDestroy(target, delay);
    }

    /// <summary>Keeps a root object (and its children) alive across single scene loads.</summary>
    public static void DontDestroyOnLoad(EngineObject? target)
    {
        var go = target switch
        {
            GameObject g => g,
            Component c => c.gameObject,
            _ => null,
        };
        if (!go.Exists()) return;
        go.transform.Root.gameObject.KeptAcrossLoads = true;
    }
}

public static class EngineObjectExtensions
{
    /// <summary>False for a null reference and for an object whose removal has taken effect.</summary>
    public static bool Exists([NotNullWhen(true)] this EngineObject? target) => target is not null && !target.IsDestroyed;
}
