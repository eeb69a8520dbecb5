namespace StickArena.Engine;

/// <summary>
/// A subsystem (physics, UI, animation, navigation, audio...) that the world calls at its place in
/// the frame. Every method has an empty default so a system implements only the phases it uses.
/// Systems run in registration order within a phase.
/// </summary>
public interface IEngineSystem
{
    /// <summary>Phase 3: one fixed step of <paramref name="step"/> seconds of scaled time.</summary>
    void FixedStep(float step) { }

    /// <summary>Phase 4: pointer events (presses, releases, clicks).</summary>
    void PointerPhase() { }

    /// <summary>Phase 8: animation and navigation advance by the frame's scaled delta.</summary>
    void Advance(float deltaTime) { }

    /// <summary>After the end-of-frame removals and scene load.</summary>
    void FrameEnd() { }

    /// <summary>A scene finished building (single or additive).</summary>
    void SceneLoaded(string sceneName, bool additive) { }

    /// <summary>A component's removal took effect.</summary>
    void ComponentRemoved(Component component) { }
}
