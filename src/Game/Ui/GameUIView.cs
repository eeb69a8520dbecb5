using System.Globalization;
using StickArena.Engine;
using StickArena.Game.Model;

namespace StickArena.Game.Ui;

/// <summary>
/// The survival HUD: panels, health, food, ammo and zombie-health bars, team scores, the match clock, the
/// time survived, experience and level, two kill counters, the friendly-speech bubble and the version
/// text. It only reads <see cref="GameModel"/> and <see cref="WeaponSettings"/>; the match controller
/// switches its panels. It publishes itself in <see cref="Instance"/> when it starts, and the player's
/// fighter takes the four touch controls from there, so a scene's HUD must be built before its player.
/// Content: every field below (slider fills as the sliders' <see cref="Slider.Fill"/>), the speech
/// animator's state "SpeechFriendly", and the controls <see cref="ButtonShootGO"/>, <see cref="ButtonTurnGO"/>,
/// <see cref="SliderLR"/> (UI objects that take presses) and <see cref="Joytstick"/>.
/// </summary>
public sealed class GameUIView : Component
{
    internal Slider _healthBar = null!;
    internal Slider _healthBarZombie = null!;
    internal Slider _foodBar = null!;
    internal GameObject _foodBarEmpty = null!;
    internal Text _textTimeSurvived = null!;
    internal Slider _ammoBar = null!;
    internal GameObject _uiGame = null!;
    internal GameObject _uiGameOver = null!;
    internal GameObject _weaponShootButton = null!;
    internal GameObject? _bannerPrivacy;
    internal GameObject _uiGamePause = null!;
    internal KillsStatsLabel _labelStickmanKills = null!;
    internal KillsStatsLabel _labelZombieKills = null!;
    internal Animator _friendlySpeechAnimator = null!;
    internal Image _imageFriendlySpeech = null!;
    internal Text _textVersion = null!;
    internal Text _scoreRedText = null!;
    internal Text _scoreBlueText = null!;
    internal Text _matchTimeText = null!;
    internal Slider _xpSlider = null!;
    internal Text _levelText = null!;
    internal Color _colorXpSlider = Color.White;
    internal Color _colorLevelText = Color.White;
    internal Color _colorXpSliderWhite = Color.White;
    internal Color _colorLevelTextWhite = Color.White;

    // What the score and clock texts show now.
    private int _shownRed = int.MinValue;
    private int _shownBlue = int.MinValue;
    private (int Minutes, int Seconds) _shownClock = (int.MinValue, 0);

    /// <summary>The HUD of the running scene; absent once its scene is gone.</summary>
    public static GameUIView? Instance;

    public GameObject? ButtonShootGO;
    public GameObject? ButtonTurnGO;
    public GameObject? SliderLR;
    // The field's name is the game's own spelling; kept as it is on purpose.
    public VirtualJoystick? Joytstick;

    static GameUIView() => ProcessState.RegisterReset(static () => Instance = null);

    private static bool IsZombieTeam => GameModel.Team == 0;

    protected override void Start()
    {
        Instance = this;
        UpdateHealthBar();
        SetAmmoBarEnabled(false);
        UpdateShootButton(GameModel.CurrentWeapon);
        UpdateStickmenKills();
        UpdateZombieKills();
        _matchTimeText.Color = GameModel.Team == 2 ? _scoreRedText.Color : _scoreBlueText.Color;
        if (!IsZombieTeam)
        {
            _healthBarZombie.gameObject.SetActive(false);
            return;
        }
        _healthBar.gameObject.SetActive(false);
        _foodBar.gameObject.SetActive(false);
        // From here on every health update drives the zombie bar.
        _healthBar = _healthBarZombie;
        _ammoBar.gameObject.SetActive(false);
    }

    protected override void OnEnable()
    {
        GameModel.HealthChanged += UpdateHealthBar;
        GameModel.WeaponChanged += OnCollectWeapon;
        GameModel.WeaponChanged += UpdateShootButton;
        GameModel.StickmenKillsChanged += UpdateStickmenKills;
        GameModel.ZombieKillsChanged += UpdateZombieKills;
    }

    protected override void OnDisable()
    {
        GameModel.HealthChanged -= UpdateHealthBar;
        GameModel.WeaponChanged -= OnCollectWeapon;
        GameModel.WeaponChanged -= UpdateShootButton;
        GameModel.StickmenKillsChanged -= UpdateStickmenKills;
        GameModel.ZombieKillsChanged -= UpdateZombieKills;
    }

    protected override void Update()
    {
        if (WeaponSettings.MaxAmmo is not { } maxAmmo) return;
        if (!IsZombieTeam)
        {
            _ammoBar.Value = HudFormat.AmmoFraction(maxAmmo);
            UpdateFoodBar();
        }
        else
        {
            UpdateHealthBar();
        }
        // Written only when they change: new texts every frame would keep the collector busy for nothing.
        if (GameModel.ScoreRed != _shownRed)
        {
            _shownRed = GameModel.ScoreRed;
            _scoreRedText.text = "红:" + _shownRed.ToString(CultureInfo.InvariantCulture);
        }
        if (GameModel.ScoreBlue != _shownBlue)
        {
            _shownBlue = GameModel.ScoreBlue;
            _scoreBlueText.text = "蓝: " + _shownBlue.ToString(CultureInfo.InvariantCulture);
        }
        var clock = ((int)(GameModel.MatchTime / 60f), (int)(GameModel.MatchTime % 60f));
        if (clock != _shownClock)
        {
            _shownClock = clock;
            _matchTimeText.text = MatchClockText(GameModel.MatchTime);
        }
    }

    /// <summary>Whole minutes and the whole seconds left over, each with at least two digits (425.9 s: "07:05").</summary>
    internal static string MatchClockText(float matchTime)
    {
        var minutes = (int)(matchTime / 60f);
        var seconds = (int)(matchTime % 60f);
        return minutes.ToString("00", CultureInfo.InvariantCulture) + ":" + seconds.ToString("00", CultureInfo.InvariantCulture);
    }

    public void DisableUI()
    {
        _uiGame.SetActive(false);
        _uiGameOver.SetActive(false);
        _uiGamePause.SetActive(false);
    }

    public void SetGameUI()
    {
        DisableUI();
        _uiGame.SetActive(true);
    }

    public void SetUIPause()
    {
        DisableUI();
        if (_bannerPrivacy.Exists()) _bannerPrivacy.SetActive(false);
        _uiGamePause.SetActive(true);
    }

    public void SetGameOverUI()
    {
        DisableUI();
        HudFormat.HidePrivacyBanner(_bannerPrivacy, this);
        _uiGameOver.SetActive(true);
    }

    /// <summary>A zombie never shows the ammo bar.</summary>
    public void SetAmmoBarEnabled(bool enabled) => _ammoBar.gameObject.SetActive(!IsZombieTeam && enabled);

    public void SetAmmoBarAmmo(float value) => _ammoBar.Value = value;

    public void OnCollectWeapon(WeaponType weapon) =>
        SetAmmoBarEnabled(weapon is not (WeaponType.Pistol1 or WeaponType.Pistol2));

    /// <summary>A gun-team player without a weapon has no fire button; a zombie always has it.</summary>
    public void UpdateShootButton(WeaponType weapon) =>
        _weaponShootButton.SetActive(!(weapon == WeaponType.None && !IsZombieTeam));

    public void UpdateHealthBar()
    {
        var health = GameModel.GetHealth();
        _healthBar.Value = health;
        HudFormat.SetFillShown(_healthBar, health >= 0.01f);
    }

    public void UpdateFoodBar()
    {
        if (IsZombieTeam) return;
        var food = GameModel.GetFood();
        _foodBar.Value = food;
        if (!(GameModel.GetHealth() > 0f))
        {
            _foodBar.gameObject.SetActive(false);
            return;
        }
        var empty = food < 0.01f;
        HudFormat.SetFillShown(_foodBar, !empty);
        _foodBarEmpty.SetActive(empty);
    }

    public void UpdateStickmenKills()
    {
        _labelStickmanKills.SetNumber(GameModel.StickmenKilled);
        UpdateLevelNXp();
    }

    public void UpdateZombieKills()
    {
        _labelZombieKills.SetNumber(GameModel.GetZombiesKilled());
        UpdateLevelNXp();
    }

    /// <summary>Refreshes experience and level and flashes both for 0.33 s; an earlier flash's reset ends a later one.</summary>
    public void UpdateLevelNXp()
    {
        _xpSlider.Value = GameModel.GetXp();
        _levelText.text = "关 " + GameModel.GetPlayerLevel().ToString(CultureInfo.InvariantCulture);
        _xpSlider.FillColor = _colorXpSliderWhite;
        _levelText.Color = _colorLevelTextWhite;
        Invoke(ResetLevelTextColors, 0.33f);
    }

    public void ResetLevelTextColors()
    {
        _xpSlider.FillColor = _colorXpSlider;
        _levelText.Color = _colorLevelText;
    }

    public void UpdateTimeSurvived() => _textTimeSurvived.text = HudFormat.TimeSurvivedText();

    public void SetFriendlySpeech()
    {
        _imageFriendlySpeech.enabled = true;
        _friendlySpeechAnimator.Play("SpeechFriendly", 0, 0f);
    }

    public void OnButtonVersion() => _textVersion.text = GameModel.GetVersionText();
}
