using StickArena.Engine;

namespace StickArena.Game.Match;

/// <summary>
/// Selects object groups by name (a weapon's value name, or "Arms" followed by a pose name). By default
/// every group is switched off first, so exactly the selection stays visible.
/// </summary>
public sealed class ObjectGroupController : Component
{
    internal List<ObjectGroup> _objects = [];
    internal bool _enableOnlyOne = true;

    /// <summary>Enables every group whose object is named <paramref name="name"/> exactly; there is no early exit.</summary>
    public void SetObjectActive(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        if (_enableOnlyOne)
        {
            foreach (var group in _objects) group.SetObjectGroupEnabled(false);
        }
        foreach (var group in _objects)
        {
            if (string.Equals(group.Name, name, StringComparison.Ordinal)) group.SetObjectGroupEnabled(true);
        }
    }
}
