using StickArena.Engine;

namespace StickArena.Content.Hud;

/// <summary>
/// Every object of the survival HUD, each named after the field of the HUD component it fills, and the
/// buttons that the run controller binds (pause, resume, restart, menu, levels, speech, version).
/// </summary>
public sealed record SurvivalHudObjects(GameObject Root)
{
    public required Slider HealthBar { get; init; }
    public required Slider HealthBarZombie { get; init; }
    public required Slider FoodBar { get; init; }
    public required GameObject FoodBarEmpty { get; init; }
    public required Text TextTimeSurvived { get; init; }
    public required Slider AmmoBar { get; init; }
    public required GameObject UiGame { get; init; }
    public required GameObject UiGameOver { get; init; }
    public required GameObject WeaponShootButton { get; init; }
    public required GameObject BannerPrivacy { get; init; }
    public required GameObject UiGamePause { get; init; }
    public required Text LabelStickmanKills { get; init; }
    public required Text LabelZombieKills { get; init; }
    public required Animator FriendlySpeechAnimator { get; init; }
    public required Image ImageFriendlySpeech { get; init; }
    public required Text TextVersion { get; init; }
    public required Text ScoreRedText { get; init; }
    public required Text ScoreBlueText { get; init; }
    public required Text MatchTimeText { get; init; }
    public required Slider XpSlider { get; init; }
    public required Text LevelText { get; init; }
    public required GameObject ButtonShootGO { get; init; }
    public required GameObject ButtonTurnGO { get; init; }
    public required GameObject SliderLR { get; init; }
    public required VirtualJoystick Joytstick { get; init; }
    public required Button ButtonPause { get; init; }
    public required Button ButtonSpeech { get; init; }
    public required Button ButtonResume { get; init; }
    public required Button ButtonRestart { get; init; }
    public required Button ButtonMenu { get; init; }
    public required Button ButtonLevels { get; init; }
    public required Button ButtonGameOverRestart { get; init; }
    public required Button ButtonGameOverMenu { get; init; }
    public required Button ButtonVersion { get; init; }
}
