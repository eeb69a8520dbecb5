/*
 * Checks the "Menu" scene as a player meets it: which levels are open, where the buttons lead, how
 * the version card and the scrolling list behave, and which weapons the background figure shows.
 * The tests go through OpenMenu, which loads the scene and lets 0.6 s pass, and most then send
 * presses through Click. Saved progress and the chosen team live in the static GameModel, so they
 * are set before the scene loads. Results are read from the controller's own fields, from the
 * active scene and from the host's error log.
 */
using System.Numerics;
using StickArena.Content;
using StickArena.Engine;
using StickArena.Game.Match;
using StickArena.Game.Model;
using StickArena.Game.Ui;

namespace StickArena.Game.Tests.Levels;

/// <summary>The real "Menu" and its way into the levels mode, driven by pointer presses as a player makes them.</summary>
public sealed class MenuTests : IDisposable
{
    /// <summary>
    /// Not readonly, because two places swap in a host built with other options. Whoever replaces
    /// it must dispose the old one first; Dispose then releases the one in place at the end.
    /// </summary>
    private HeadlessHost _host = new(StickArenaContent.Register);

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Returns the controller of a freshly loaded menu. Leaving out the unlocked argument keeps the
    /// stored progress as it is, while 0 or -3 counts as a value and is stored.
    /// </summary>
    private MainMenuController OpenMenu(int? unlocked = null, int tick = 1000)
    {
        // The default of 1000 means "keep the present host". Another value needs a new host, since
        // the tick count is an option given at construction.
        if (tick != 1000)
        {
            _host.Dispose();
            _host = new HeadlessHost(StickArenaContent.Register, new HeadlessOptions { TickCount = tick });
        }
        if (unlocked is { } value) GameModel.SetLevelUnlocked(value);
        _host.LoadScene("Menu");
        // The main panel has slid in by then.
        _host.StepSeconds(0.6f);
        return World.FindFirst<MainMenuController>()!;
    }

    /// <summary>Presses and releases the mouse over the named button, a frame each.</summary>
    private void Click(string path)
    {
        var button = GameObject.Find(path);
        Assert.True(button.Exists(), $"No button '{path}' is shown.");
        // The press is aimed at a point on the canvas and not sent to a component. A locked level,
        // which has no Button component, can therefore be pressed too, and the test can show that
        // nothing follows.
        _host.Input.SetMousePosition(button.GetComponent<UIRect>()!.CanvasRect.Center);
        _host.Input.SetMouseButton(0, true);
        _host.Step();
        _host.Input.SetMouseButton(0, false);
        _host.Step();
    }

    /// <summary>
    /// The store may hold 0, -3 or 99, and the menu must still treat the newest level as one from 1
    /// to 15. With 5 stored, levels 1 to 4 can be pressed without the newest tint, 5 can be pressed
    /// and carries it, and 6 to 15 have the locked tint and no Button.
    /// </summary>
    [Theory]
    [InlineData(1, 1)]
    [InlineData(5, 5)]
    [InlineData(0, 1)]
    [InlineData(-3, 1)]
    [InlineData(99, 15)]
    public void The_level_list_greys_out_the_locked_levels_and_marks_the_newest_green_even_with_a_damaged_store(int stored, int newest)
    {
        var menu = OpenMenu(stored);
        Click("MenuUI/MainMenuUI/Column/ButtonLevels");

        Assert.Equal(newest - 1, menu._lastUnlockedIndex);
        for (var level = 1; level <= 15; level++)
        {
            var button = menu._buttons[level - 1];
            var image = button.gameObject.GetComponent<Image>()!;
            if (level > newest)
            {
                Assert.Equal(LevelButton.LockedTint, image.Color);
                Assert.Null(button.gameObject.GetComponent<Button>());
            }
            else
            {
                Assert.NotNull(button.gameObject.GetComponent<Button>());
                // Compares two booleans, so it fails both when the newest level lacks its tint and
                // when an older open level has it.
                Assert.Equal(level == newest, image.Color == LevelButton.NewestTint);
            }
        }
        // Long enough for the list's 4 s scroll to finish, so an error raised on the way is caught
        // as well.
        _host.StepSeconds(4.5f);
        Assert.Empty(_host.ErrorLines);
    }

    [Fact]
    public void Tour_levels_list_a_level_pause_and_back_to_the_menu()
    {
        OpenMenu(3);
        Click("MenuUI/MainMenuUI/Column/ButtonLevels");
        Assert.True(GameObject.Find("LevelsUI").Exists());

        // A locked level does not react; the newest one starts.
        Click("MenuUI/LevelsUI/LevelList/Content/Level9");
        Assert.Equal("Menu", SceneManager.ActiveSceneName);
        Click("MenuUI/LevelsUI/LevelList/Content/Level3");
        Assert.Equal("GameLevels", SceneManager.ActiveSceneName);
        _host.StepSeconds(1f);
        // The level is loaded on top of "GameLevels", which stays the active scene, so both names
        // are listed in loading order.
        Assert.Equal(["GameLevels", "Level3"], SceneManager.LoadedScenes);
        Assert.Equal(3, GameModel.LevelIndex);
        Assert.True(GameModel.Player.Exists());

        Click("GameUILevels/UIGame/ButtonPause");
        Assert.Equal(0f, Time.TimeScale);
        Click("GameUILevels/UIGamePause/ButtonMenu");
        _host.Step();
        Assert.Equal("Menu", SceneManager.ActiveSceneName);
        // The pause had set the time scale to 0; had leaving not restored it, the menu would stand
        // still.
        Assert.Equal(1f, Time.TimeScale);
        Assert.Empty(_host.ErrorLines);
    }

    [Fact]
    public void Tour_the_survival_button_starts_a_survival_run_for_the_side_last_chosen()
    {
        // The real "Survival" when the content has it; until then an empty stand-in of that name.
        _host.Dispose();
        // Scenes are registered while the host is built, so adding one takes a new host. The
        // HasScene check keeps a registered "Survival" from being added twice.
        _host = new HeadlessHost(static catalog =>
        {
            StickArenaContent.Register(catalog);
            if (!catalog.HasScene("Survival")) catalog.AddScene("Survival", static () => { });
        });
        GameModel.Team = 2;
        OpenMenu();

        Click("MenuUI/MainMenuUI/Column/ButtonSurvival");
        _host.StepSeconds(1f);

        Assert.Equal("Survival", SceneManager.ActiveSceneName);
        Assert.Equal(2, GameModel.Team);
        Assert.True(GameModel.LaunchLogged);
        Assert.Empty(_host.ErrorLines);
    }

    [Fact]
    public void Back_leads_from_the_list_to_the_main_panel_and_the_version_button_shows_the_version()
    {
        var menu = OpenMenu();
        Click("MenuUI/MainMenuUI/Column/ButtonLevels");
        Click("MenuUI/LevelsUI/ButtonBack");
        Assert.True(menu._mainMenuUI.ActiveSelf);
        Assert.False(menu._levelsUI.ActiveSelf);
        Assert.Equal("PanelMain", menu._mainMenuAnimator.CurrentStateName());

        Click("MenuUI/MainMenuUI/Column/ButtonVersion");
        Assert.Equal(GameModel.GetVersionText(), menu._textVersion.text);
        var card = menu._textVersion.GetComponentInParent<Animator>()!;
        // Gives the card's animator time to reach its resting state before the name is read; the
        // second press must bring it back.
        _host.StepSeconds(0.5f);
        Assert.Equal("CardShown", card.CurrentStateName());
        Click("MenuUI/MainMenuUI/Column/ButtonVersion");
        _host.StepSeconds(0.5f);
        Assert.Equal("CardHidden", card.CurrentStateName());
    }

    [Fact]
    public void Escape_quits_at_once_while_the_list_scrolls_and_the_scroll_stops_after_4_s()
    {
        var menu = OpenMenu(15);
        var content = menu._scrollRect.Content!.transform;
        var start = content.Position.Y;
        // Runs half a second past the 4 s limit. The next second must then leave the position
        // exactly equal, not just close.
        _host.StepSeconds(4.5f);
        var stopped = content.Position.Y;
        Assert.True(stopped > start);
        _host.StepSeconds(1f);
        Assert.Equal(stopped, content.Position.Y);

        _host.Input.PressKey(Key.Escape);
        _host.Step();
        Assert.True(_host.World.QuitRequested);
    }

    [Fact]
    public void The_background_stickman_never_holds_no_weapon_or_the_sniper()
    {
        var drawn = new HashSet<WeaponType>();
        for (var tick = 0; tick < 40; tick++)
        {
            // Gives the ticks 1001, 8920, 16839 and so on. None equals 1000, so each round gets
            // its own host and its own draw.
            OpenMenu(tick: 1001 + tick * 7919);
            var view = World.FindFirst<MainMenuController>()!._weaponsView;
            // A weapon counts as shown when the view has a group named after it with at least one
            // object switched on. Weapons without a group are passed over.
            var shown = Enum.GetValues<WeaponType>().Where(w => view._weaponsGroup.transform.Find(w.ToString()) is { } group
                && group.GetComponent<ObjectGroup>()!._objects.Any(o => o.ActiveSelf)).ToList();
            drawn.UnionWith(shown);
        }
        Assert.DoesNotContain(WeaponType.None, drawn);
        Assert.DoesNotContain(WeaponType.Sniper, drawn);
        Assert.Contains(WeaponType.MachineGun, drawn);
        // Guards the two absence checks above, which an empty set or a draw stuck on one weapon
        // would also pass.
        Assert.True(drawn.Count >= 4);
    }
}
