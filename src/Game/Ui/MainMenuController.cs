using StickArena.Engine;
using StickArena.Game.Fighter;
using StickArena.Game.Match;
using StickArena.Game.Model;

namespace StickArena.Game.Ui;

/// <summary>
/// Runs "Menu": the main panel, the list of the 15 levels and the loading panel, the stickman in the
/// background with a randomly drawn weapon, and an automatic scroll of the list towards the highest unlocked
/// level during the first 4 s. Escape quits. Content: every field below except the run-time ones, and the
/// buttons bound to the handlers (each level button with its level number).
/// </summary>
public sealed class MainMenuController : Component
{
    private const float ScrollSpeed = 25f;
    private const float ScrollSeconds = 4f;

    internal GameObject _mainMenuUI = null!;
    internal GameObject _levelsUI = null!;
    internal GameObject _loadingUI = null!;
    internal Animator _mainMenuAnimator = null!;
    internal ScrollView _scrollRect = null!;
    internal StickmanWeaponsView _weaponsView = null!;
    internal bool _scrollDone;
    internal Transform _middleScreenPos = null!;
    internal Transform[] _buttons = [];
    internal int _lastUnlockedIndex;
    internal Text _textVersion = null!;

    /// <summary>
    /// The stored highest unlocked level held within 1..15: the store may have been damaged or edited, and
    /// the list indexes with it.
    /// </summary>
    public static int UnlockedLevel() => Math.Clamp(GameModel.GetLevelUnlocked(), 1, GameModel.LevelIndexMax);

    protected override void Start()
    {
        MarkAppLaunchLogged();
        WeaponSettings.Init();
        _lastUnlockedIndex = Math.Min(UnlockedLevel(), _buttons.Length) - 1;
        MarkAppLaunchLogged();
        Time.TimeScale = 1f;
        Invoke(SetWeapon, 0.01f);
    }

    protected override void Update()
    {
        if (Input.GetKeyDown(Key.Escape)) Application.Quit();
        // It runs whichever panel shows, so the list is already scrolled when it is opened.
        if (_scrollDone || !(Time.TimeSinceLevelLoad < ScrollSeconds)) return;
        _scrollRect.ScrollBy(new System.Numerics.Vector2(0f, ScrollSpeed * Time.DeltaTime));
        if (_lastUnlockedIndex >= 0 && _buttons[_lastUnlockedIndex].Position.Y > _middleScreenPos.Position.Y) _scrollDone = true;
    }

    public void OnButtonSurvival()
    {
        SetLoadingUI();
        SceneManager.LoadScene(GameControllerLevels.SurvivalSceneName);
    }

    public void OnButtonLevels() => SetLevelsUI();

    public void OnButtonLoadLevel(int level)
    {
        SetLoadingUI();
        GameModel.LevelIndex = level;
        GameModel.ResetEnemies();
        SceneManager.LoadScene(GameControllerLevels.SceneName);
    }

    public void OnButtonVersion() => _textVersion.text = GameModel.GetVersionText();

    public void SetUIMainMenu()
    {
        DisableUI();
        _mainMenuUI.SetActive(true);
        _mainMenuAnimator.Play("PanelMain", 0, 0f);
    }

    public void SetLevelsUI()
    {
        DisableUI();
        _levelsUI.SetActive(true);
    }

    public void SetLoadingUI()
    {
        DisableUI();
        _loadingUI.SetActive(true);
    }

    public void DisableUI()
    {
        _mainMenuUI.SetActive(false);
        _levelsUI.SetActive(false);
        _loadingUI.SetActive(false);
    }

    /// <summary>
    /// Any of the nine weapons from a generator seeded with the tick count; no weapon and the sniper become
    /// the machine gun, which so comes up three times in nine.
    /// </summary>
    public void SetWeapon()
    {
        var weapons = Enum.GetValues<WeaponType>();
        var weapon = weapons[new Random(Clock.TickCount).Next(0, weapons.Length)];
        if (weapon is WeaponType.None or WeaponType.Sniper) weapon = WeaponType.MachineGun;
        _weaponsView.SetWeapon(weapon);
    }

    public void MarkAppLaunchLogged()
    {
        if (!GameModel.LaunchLogged) GameModel.LaunchLogged = true;
    }
}
