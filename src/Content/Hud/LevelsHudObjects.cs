using StickArena.Engine;

namespace StickArena.Content.Hud;

/// <summary>
/// Every object of the levels HUD, named after the field of the HUD component it fills, and the buttons
/// the levels controller binds (pause, resume, retry, next level, menu).
/// </summary>
public sealed record LevelsHudObjects(GameObject Root)
{
    public required Slider HealthBar { get; init; }
    public required Text TextTimeSurvived { get; init; }
    public required Slider AmmoBar { get; init; }
    public required GameObject UiGame { get; init; }
    public required GameObject UiGameOver { get; init; }
    public required GameObject UiGameWin { get; init; }
    public required GameObject UiGameComplete { get; init; }
    public required GameObject UiGamePause { get; init; }
    public required GameObject WeaponShootButton { get; init; }
    public required GameObject BannerPrivacy { get; init; }
    public required Button ButtonPause { get; init; }
    public required Button ButtonResume { get; init; }
    public required Button ButtonRetry { get; init; }
    public required Button ButtonNextLevel { get; init; }
    public required Button ButtonMenu { get; init; }
}
