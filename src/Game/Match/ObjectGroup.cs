using StickArena.Engine;

namespace StickArena.Game.Match;

/// <summary>
/// Switches a list of scene objects on or off together; applies <see cref="_onByDefault"/> when it starts.
/// A group is known by the name of the object that carries this component.
/// </summary>
public sealed class ObjectGroup : Component
{
    internal List<GameObject> _objects = [];
    internal bool _onByDefault;
    private bool _groupEnabled;

    /// <summary>The state last applied.</summary>
    public bool IsGroupEnabled => _groupEnabled;

    protected override void Start() => SetObjectGroupEnabled(_onByDefault);

    public void SetObjectGroupEnabled(bool enabled)
    {
        _groupEnabled = enabled;
        foreach (var member in _objects)
        {
            // A member removed with its model is simply no longer switched.
            if (member.Exists()) member.SetActive(enabled);
        }
    }
}
