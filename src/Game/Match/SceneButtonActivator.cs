using StickArena.Engine;

namespace StickArena.Game.Match;

/// <summary>What a <see cref="SceneButton"/> sets off. The base does nothing; subclasses override what they need.</summary>
public class SceneButtonActivator : Component
{
    /// <summary>The button was pressed.</summary>
    public virtual void OnPress() { }

    /// <summary>Every frame.</summary>
    public virtual void OnUpdate() { }

    /// <summary>When the component starts.</summary>
    public virtual void OnStart() { }

    protected override void Start() => OnStart();

    protected override void Update() => OnUpdate();
}
