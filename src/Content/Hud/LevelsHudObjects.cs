using StickArena.Engine;
using StickArena.Game.Ui;

namespace StickArena.Content.Hud;

/// <summary>
/// The built levels HUD: its root, the HUD component (every field already set by the builder) and the
/// buttons the levels controller binds (pause, resume, restart, next level, menu, survival).
/// </summary>
public sealed record LevelsHudObjects(GameObject Root, GameUIViewLevels View)
{
    public required Button ButtonPause { get; init; }
    public required Button ButtonResume { get; init; }
    public required Button ButtonRetry { get; init; }
    public required Button ButtonNextLevel { get; init; }
    public required Button ButtonMenu { get; init; }
    public required Button ButtonWinMenu { get; init; }
    public required Button ButtonCompleteSurvival { get; init; }
    public required Button ButtonCompleteMenu { get; init; }
    public required Button ButtonPauseRestart { get; init; }
    public required Button ButtonPauseMenu { get; init; }
    public required Button ButtonPauseSurvival { get; init; }
}
