namespace StickArena.Engine;

/// <summary>
/// Advances every enabled clip player and animator on an active object, in creation order, by the frame's scaled
/// time in the animation and navigation phase (clip events fire here).
/// </summary>
internal sealed class AnimationSystem : IEngineSystem
{
    private readonly List<ClipPlayer> _players = [];
    private readonly List<Animator> _animators = [];

    public static AnimationSystem Of(GameObject go) => go.World.GetSystem<AnimationSystem>();

    public void Add(ClipPlayer player) => _players.Add(player);

    public void Add(Animator animator) => _animators.Add(animator);

    public void Advance(float deltaTime)
    {
        // Removals happen only at the end of the frame, so indexing stays valid while events add players.
        for (var i = 0; i < _players.Count; i++)
        {
            var p = _players[i];
            if (p.IsActiveAndEnabled) p.Advance(deltaTime);
        }
        for (var i = 0; i < _animators.Count; i++)
        {
            var a = _animators[i];
            if (a.IsActiveAndEnabled) a.Advance(deltaTime);
        }
    }

    public void ComponentRemoved(Component component)
    {
        switch (component)
        {
            case ClipPlayer p:
                _players.Remove(p);
                break;
            case Animator a:
                _animators.Remove(a);
                break;
        }
    }
}
