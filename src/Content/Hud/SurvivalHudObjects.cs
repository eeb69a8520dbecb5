using StickArena.Engine;
using StickArena.Game.Ui;

namespace StickArena.Content.Hud;

/// <summary>
/// The built survival HUD: its root, the HUD component (every field already set by the builder) and the
/// buttons that the run controller binds (pause, resume, restart, menu, levels, speech).
/// </summary>
public sealed record SurvivalHudObjects(GameObject Root, GameUIView View)
{
    public required Button ButtonPause { get; init; }
    public required Button ButtonSpeech { get; init; }
    public required Button ButtonResume { get; init; }
    public required Button ButtonRestart { get; init; }
    public required Button ButtonMenu { get; init; }
    public required Button ButtonLevels { get; init; }
    public required Button ButtonGameOverRestart { get; init; }
    public required Button ButtonGameOverMenu { get; init; }
}
