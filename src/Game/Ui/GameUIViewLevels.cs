using StickArena.Engine;
using StickArena.Game.Model;

namespace StickArena.Game.Ui;

/// <summary>
/// The levels HUD: a health bar, an ammo bar, the fire button and five panels (game, game over, level
/// won, all levels complete, pause). The levels controller and the player's fighter hold references to
/// it; it only reads <see cref="GameModel"/> and <see cref="WeaponSettings"/>.
/// Content: every field below; the touch controls stay on the scene's <see cref="GameUIView"/>.
/// </summary>
public sealed class GameUIViewLevels : Component
{
    internal Slider _healthBar = null!;
    internal Text _textTimeSurvived = null!;
    internal Slider _ammoBar = null!;
    internal GameObject _uiGame = null!;
    internal GameObject _uiGameOver = null!;
    internal GameObject _uiGameWin = null!;
    internal GameObject _uiGameComplete = null!;
    internal GameObject _uiGamePause = null!;
    internal GameObject _weaponShootButton = null!;
    internal GameObject? _bannerPrivacy;

    protected override void Start()
    {
        UpdateHealthBar();
        SetAmmoBarEnabled(false);
        UpdateShootButton(GameModel.CurrentWeapon);
    }

    protected override void OnEnable()
    {
        GameModel.HealthChanged += UpdateHealthBar;
        GameModel.WeaponChanged += OnCollectWeapon;
        GameModel.WeaponChanged += UpdateShootButton;
    }

    protected override void OnDisable()
    {
        GameModel.HealthChanged -= UpdateHealthBar;
        GameModel.WeaponChanged -= OnCollectWeapon;
        GameModel.WeaponChanged -= UpdateShootButton;
    }

    protected override void Update()
    {
        // A level opened without the menu has no tables until the first stickman starts: nothing to show yet.
        if (WeaponSettings.MaxAmmo is { } maxAmmo) _ammoBar.Value = HudFormat.AmmoFraction(maxAmmo);
    }

    public void DisableUI()
    {
        _uiGame.SetActive(false);
        _uiGameOver.SetActive(false);
        _uiGameWin.SetActive(false);
        _uiGameComplete.SetActive(false);
        _uiGamePause.SetActive(false);
    }

    public void SetGameUI()
    {
        DisableUI();
        _uiGame.SetActive(true);
    }

    public void SetUIPause() => ShowPanel(_uiGamePause);

    public void SetGameWinUI() => ShowPanel(_uiGameWin);

    public void SetGameCompleteUI() => ShowPanel(_uiGameComplete);

    public void SetGameOverUI() => ShowPanel(_uiGameOver);

    public void SetAmmoBarEnabled(bool enabled) => _ammoBar.gameObject.SetActive(enabled);

    public void OnCollectWeapon(WeaponType weapon) =>
        SetAmmoBarEnabled(weapon is not (WeaponType.Pistol1 or WeaponType.Pistol2));

    public void UpdateShootButton(WeaponType weapon) => _weaponShootButton.SetActive(weapon != WeaponType.None);

    /// <summary>Follows HealthChanged only; the fill stays visible at zero health.</summary>
    public void UpdateHealthBar() => _healthBar.Value = GameModel.GetHealth();

    public void SetAmmoBarAmmo(float value) => _ammoBar.Value = value;

    public void UpdateTimeSurvived() => _textTimeSurvived.text = HudFormat.TimeSurvivedText();

    /// <summary>Nothing to show in this HUD.</summary>
    public void SetTutorialMove() { }

    private void ShowPanel(GameObject panel)
    {
        DisableUI();
        HudFormat.HidePrivacyBanner(_bannerPrivacy, this);
        panel.SetActive(true);
    }
}
