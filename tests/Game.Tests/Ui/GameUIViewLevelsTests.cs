/*
 * Checks the levels HUD: its five exclusive panels, the ammo and health bars, and the fire button.
 * The constructor resets the match and fills the weapon tables before it builds the HUD, then
 * steps once so the HUD has started. Tests change the static GameModel and read the widgets,
 * stepping only where a value is polled per frame rather than pushed by an event.
 */
using StickArena.Engine;
using StickArena.Game.Model;
using StickArena.Game.Tests.Fixtures;
using StickArena.Game.Ui;

namespace StickArena.Game.Tests.Ui;

public sealed class GameUIViewLevelsTests : IDisposable
{
    private readonly HeadlessHost _host = TestContent.Host();
    private readonly GameUIViewLevels _hud;

    public GameUIViewLevelsTests()
    {
        GameModel.ResetMatch();
        WeaponSettings.Init();
        _hud = Huds.Levels();
        _host.Step();
    }

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// The order matters: the theory's panel numbers index this array, so 4 is pause and 1 is game
    /// over.
    /// </summary>
    private GameObject[] Panels => [_hud._uiGame, _hud._uiGameOver, _hud._uiGameWin, _hud._uiGameComplete, _hud._uiGamePause];

    [Theory]
    [InlineData("pause", 4)]
    [InlineData("win", 2)]
    [InlineData("complete", 3)]
    [InlineData("over", 1)]
    public void Each_panel_operation_shows_its_panel_alone_and_hides_the_banner(string operation, int panel)
    {
        _hud.SetGameUI();
        Action show = operation switch
        {
            "pause" => _hud.SetUIPause,
            "win" => _hud.SetGameWinUI,
            "complete" => _hud.SetGameCompleteUI,
            _ => _hud.SetGameOverUI,
        };

        show();

        // Comparing five flags at once proves both that the chosen panel is on and that the other
        // four are off.
        Assert.Equal(Enumerable.Range(0, 5).Select(i => i == panel), Panels.Select(p => p.ActiveSelf));
        Assert.False(_hud._bannerPrivacy!.ActiveSelf);

        // With the banner gone the same call must log one error and still leave its panel showing.
        _hud._bannerPrivacy = null;
        show();
        Assert.Single(_host.ErrorLines);
        Assert.True(Panels[panel].ActiveSelf);
    }

    [Theory]
    [InlineData(0, WeaponType.Uzi, true)]
    [InlineData(1, WeaponType.Pistol2, false)]
    [InlineData(2, WeaponType.Sniper, true)]
    public void The_ammo_bar_follows_pickups_for_every_team(int team, WeaponType weapon, bool shown)
    {
        // Team 0 is included because this HUD shows the bar to it as well, whereas the survival
        // HUD does not.
        GameModel.Team = team;
        Assert.False(_hud._ammoBar.gameObject.ActiveSelf);

        GameModel.SelectWeapon(weapon);

        Assert.Equal(shown, _hud._ammoBar.gameObject.ActiveSelf);
        Assert.True(_hud._weaponShootButton.ActiveSelf);
        GameModel.SelectWeapon(WeaponType.None);
        Assert.False(_hud._weaponShootButton.ActiveSelf);
    }

    [Fact]
    public void The_bars_read_ammo_every_frame_and_health_only_on_its_event_keeping_the_fill()
    {
        GameModel.CurrentWeapon = WeaponType.Pistol2;
        GameModel.Ammo = 30f;
        // The silent drain empties health without raising the event, so the bar still reads 1
        // after a step and drops to 0 only once the event is raised.
        GameModel.DrainHealthSilently(1f);
        _host.Step();

        // Pistol2 reads 0 in spite of its 30 rounds, as a weapon without an ammo maximum does.
        Assert.Equal(0f, _hud._ammoBar.Value);
        Assert.Equal(1f, _hud._healthBar.Value);
        GameModel.RaiseHealthChanged();
        Assert.Equal(0f, _hud._healthBar.Value);
        Assert.True(_hud._healthBar.Fill!.gameObject.ActiveSelf);

        GameModel.CurrentWeapon = WeaponType.Uzi;
        // 125 rounds read as 0.5, so the Uzi's full load is 250.
        GameModel.Ammo = 125f;
        _host.Step();
        Assert.Equal(0.5f, _hud._ammoBar.Value);
    }

    [Fact]
    public void Without_the_weapon_tables_the_ammo_bar_waits()
    {
        // This undoes the constructor's Init. The bar must then keep the 0.5 set by hand, with no
        // error logged, although the ammo has changed.
        WeaponSettings.ResetProcessState();
        _hud._ammoBar.Value = 0.5f;
        GameModel.Ammo = 10f;

        _host.Step();

        Assert.Empty(_host.ErrorLines);
        Assert.Equal(0.5f, _hud._ammoBar.Value);
    }
}
