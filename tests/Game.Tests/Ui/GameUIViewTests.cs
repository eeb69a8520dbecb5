/*
 * Checks the survival HUD: clock, scores, kill counters, bars, fire button, level flash and
 * panels. The constructor resets the match and fills the weapon tables, but leaves the HUD to
 * Started, because several tests must set team, weapon or level before it starts. Tests then alter
 * the static GameModel and either step the host, for values polled per frame, or raise an event,
 * for values that are pushed. Keeping those two routes apart is what many of the assertions are
 * about.
 */
using StickArena.Engine;
using StickArena.Game.Model;
using StickArena.Game.Tests.Fixtures;
using StickArena.Game.Ui;

namespace StickArena.Game.Tests.Ui;

public sealed class GameUIViewTests : IDisposable
{
    private readonly HeadlessHost _host = TestContent.Host();

    public GameUIViewTests()
    {
        GameModel.ResetMatch();
        WeaponSettings.Init();
    }

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// The team is set before the HUD is built and stepped, since the HUD picks its bars, button
    /// and clock colour from it at the start. The single step runs that start-up, so callers get a
    /// live HUD.
    /// </summary>
    private GameUIView Started(int team = 1)
    {
        GameModel.Team = team;
        var hud = Huds.Survival();
        _host.Step();
        return hud;
    }

    private static bool Shown(Slider bar) => bar.gameObject.ActiveSelf;

    /// <summary>
    /// The fill is a separate object inside the bar, so it can be hidden while the bar itself stays
    /// visible.
    /// </summary>
    private static bool FillShown(Slider bar) => bar.Fill!.gameObject.ActiveSelf;

    /// <summary>
    /// Seconds are cut, not rounded: 425.9 is 7 minutes and 5.9 seconds, shown as 07:05, and 59.6
    /// stays 00:59. Two digits are a minimum, so 6000 s gives 100:00.
    /// </summary>
    [Theory]
    [InlineData(425.9f, "07:05")]
    [InlineData(59.6f, "00:59")]
    [InlineData(0.4f, "00:00")]
    [InlineData(60f, "01:00")]
    [InlineData(6000f, "100:00")]
    public void The_match_clock_shows_whole_minutes_and_seconds_in_two_digits(float matchTime, string shown)
    {
        var hud = Started();
        GameModel.MatchTime = matchTime;
        _host.Step();

        Assert.Equal(shown, hud._matchTimeText.text);
    }

    /// <summary>
    /// The size changes exactly at the fourth digit: 999 keeps 80 and 1000 drops to 45.
    /// </summary>
    [Theory]
    [InlineData(0, "x0", 80f)]
    [InlineData(999, "x999", 80f)]
    [InlineData(1000, "x1000", 45f)]
    public void A_kill_counter_shows_x_and_the_count_smaller_from_1000(int kills, string text, float fontSize)
    {
        var hud = Started();
        GameModel.StickmenKilled = kills;
        GameModel.SetZombiesKilled(kills);
        // No step follows, so the labels must be rewritten by the event handlers themselves.
        GameModel.RaiseStickmenKillsChanged();
        GameModel.RaiseZombieKillsChanged();

        foreach (var label in new[] { hud._labelStickmanKills, hud._labelZombieKills })
        {
            Assert.Equal(text, label._text.text);
            Assert.Equal(fontSize, label._text.FontSize);
        }
    }

    [Fact]
    public void The_scores_carry_their_team_labels_and_the_clock_takes_the_player_team_colour()
    {
        var hud = Started(team: 2);
        GameModel.ScoreRed = 3;
        GameModel.ScoreBlue = 12;
        _host.Step();

        // The two formats differ on purpose of this check: red has no space after its colon, blue
        // has one.
        Assert.Equal("红:3", hud._scoreRedText.text);
        Assert.Equal("蓝: 12", hud._scoreBlueText.text);
        Assert.Equal(Huds.Red, hud._matchTimeText.Color);
    }

    [Theory]
    [InlineData(0, "Blue")]
    [InlineData(1, "Blue")]
    [InlineData(2, "Red")]
    public void The_clock_is_red_only_for_the_red_team(int team, string colour)
    {
        // Team 0 has no colour of its own here and takes the blue one, like team 1.
        var hud = Started(team);
        Assert.Equal(colour == "Red" ? Huds.Red : Huds.Blue, hud._matchTimeText.Color);
    }

    /// <summary>
    /// The fraction is ammo over the weapon's maximum: 175 giving 0.5 means 350 for the machine
    /// gun, and 40 fills the shotgun. Pistol1 gives 0 even with 50 rounds, so a weapon without a
    /// maximum must not lead to a division by zero.
    /// </summary>
    [Theory]
    [InlineData(WeaponType.MachineGun, 175f, 0.5f)]
    [InlineData(WeaponType.Shotgun, 40f, 1f)]
    [InlineData(WeaponType.Pistol1, 50f, 0f)]
    [InlineData(WeaponType.None, 0f, 0f)]
    public void The_ammo_bar_shows_ammo_over_the_maximum_and_0_for_a_weapon_without_ammo(WeaponType weapon, float ammo, float shown)
    {
        var hud = Started();
        GameModel.CurrentWeapon = weapon;
        GameModel.Ammo = ammo;
        _host.Step();

        Assert.Equal(shown, hud._ammoBar.Value);
    }

    [Theory]
    [InlineData(1, WeaponType.Uzi, true)]
    [InlineData(2, WeaponType.MachineGun, true)]
    [InlineData(1, WeaponType.Pistol1, false)]
    [InlineData(1, WeaponType.Pistol2, false)]
    [InlineData(0, WeaponType.Uzi, false)]
    public void A_pickup_shows_the_ammo_bar_except_for_pistols_and_the_zombie_team(int team, WeaponType weapon, bool shown)
    {
        var hud = Started(team);
        // The bar starts hidden for both kinds of team, so a true result below can come only from
        // the pickup.
        Assert.False(Shown(hud._ammoBar));

        GameModel.SelectWeapon(weapon);

        Assert.Equal(shown, Shown(hud._ammoBar));
    }

    [Theory]
    [InlineData(1, WeaponType.None, false)]
    [InlineData(0, WeaponType.None, true)]
    [InlineData(2, WeaponType.Pistol1, true)]
    public void Only_a_gun_team_player_without_a_weapon_has_no_fire_button(int team, WeaponType weapon, bool shown)
    {
        // The weapon is chosen before the HUD exists, so the first assertion tests the state read
        // at start-up and the later ones test the pickup event.
        GameModel.CurrentWeapon = weapon;
        var hud = Started(team);
        Assert.Equal(shown, hud._weaponShootButton.ActiveSelf);

        GameModel.SelectWeapon(WeaponType.Uzi);
        Assert.True(hud._weaponShootButton.ActiveSelf);
        GameModel.SelectWeapon(WeaponType.None);
        // Dropping the weapon hides the button for teams 1 and 2, while team 0 keeps it because it
        // attacks without a gun.
        Assert.Equal(team == 0, hud._weaponShootButton.ActiveSelf);
    }

    [Fact]
    public void The_gun_team_health_bar_follows_only_the_health_event_and_hides_its_fill_below_0_01()
    {
        var hud = Started();
        Assert.False(Shown(hud._healthBarZombie));
        Assert.Equal(1f, hud._healthBar.Value);

        // Health falls to 0.5 without an event, and a whole frame passes without the bar moving,
        // which shows that it is not polled.
        GameModel.DrainHealthSilently(0.5f);
        _host.Step();
        Assert.Equal(1f, hud._healthBar.Value);

        GameModel.RaiseHealthChanged();
        Assert.Equal(0.5f, hud._healthBar.Value);
        Assert.True(FillShown(hud._healthBar));

        // Health is now 0.5 - 0.495 = 0.005, under the 0.01 limit, so the fill is hidden.
        GameModel.DrainHealthSilently(0.495f);
        GameModel.RaiseHealthChanged();
        Assert.False(FillShown(hud._healthBar));
    }

    [Fact]
    public void The_zombie_team_sees_its_own_health_bar_every_frame_and_no_food_or_ammo()
    {
        var hud = Started(team: 0);
        Assert.True(Shown(hud._healthBarZombie));
        // For team 0 the HUD points its general health bar reference at the zombie bar. The gun
        // team's bar can then no longer be reached through that field, so it is looked up by path
        // below.
        Assert.Same(hud._healthBarZombie, hud._healthBar);
        Assert.False(Shown(hud._foodBar));
        Assert.False(Shown(hud._ammoBar));
        Assert.False(hud.transform.Find("UIGame/Bars/HealthBar")!.gameObject.ActiveSelf);

        // 1 - 0.995 leaves 0.005. Unlike the gun team's bar, this one follows after a step alone,
        // with no event raised.
        GameModel.DrainHealthSilently(0.995f);
        _host.Step();
        Assert.Equal(0.005f, hud._healthBarZombie.Value, 5);
        Assert.False(FillShown(hud._healthBarZombie));
    }

    [Theory]
    [InlineData(1f, 0.5f, true, true, false)]
    [InlineData(1f, 0.005f, true, false, true)]
    [InlineData(0f, 0.5f, false, true, false)]
    public void The_food_bar_hides_with_the_player_dead_and_shows_the_empty_marker_when_food_runs_out(
        float health, float food, bool barShown, bool fillShown, bool emptyShown)
    {
        var hud = Started();
        // Health starts at 1, so draining 1 - health leaves the wanted amount: a row with health 0
        // drains it all and stands for a dead player.
        GameModel.DrainHealthSilently(1f - health);
        GameModel.SetFood(food);
        _host.Step();

        // The value is written even when the bar is hidden, so this holds for the dead player too.
        Assert.Equal(food, hud._foodBar.Value);
        Assert.Equal(barShown, Shown(hud._foodBar));
        // The fill and the empty marker are checked only while the bar is visible.
        if (!barShown) return;
        Assert.Equal(fillShown, FillShown(hud._foodBar));
        Assert.Equal(emptyShown, hud._foodBarEmpty.ActiveSelf);
    }

    [Fact]
    public void Kills_flash_the_level_and_an_earlier_flash_reset_ends_a_later_flash()
    {
        // Level and XP are set before the start, so the texts are filled from the model as the HUD
        // comes up, which also triggers a first flash to white.
        GameModel.SetPlayerLevel(3);
        GameModel.SetXp(0.25f);
        var hud = Started();
        Assert.Equal("关 3", hud._levelText.text);
        Assert.Equal(0.25f, hud._xpSlider.Value);
        Assert.Equal(Color.White, hud._levelText.Color);

        // Lets the start-up flash run out, so its reset cannot disturb the timing below.
        _host.StepSeconds(0.4f);
        Assert.Equal(Huds.LevelColor, hud._levelText.Color);
        Assert.Equal(Huds.XpFill, hud._xpSlider.FillColor);

        // The first kill is at 0 s and the second at 0.2 s. At 0.35 s the colours are already
        // back, only 0.15 s into the second flash, because the first kill's reset is not cancelled
        // by the later one.
        GameModel.RaiseZombieKillsChanged();
        _host.StepSeconds(0.2f);
        GameModel.RaiseStickmenKillsChanged();
        Assert.Equal(Color.White, hud._levelText.Color);
        _host.StepSeconds(0.15f);

        Assert.Equal(Huds.LevelColor, hud._levelText.Color);
        Assert.Equal(Huds.XpFill, hud._xpSlider.FillColor);
    }

    [Theory]
    [InlineData(0f, "Survived\n0.0")]
    [InlineData(12.34f, "Survived\n12.3")]
    [InlineData(100.06f, "Survived\n100.1")]
    public void The_time_survived_has_one_decimal(float seconds, string text)
    {
        var hud = Started();
        GameModel.TimeSurvived = seconds;

        // Called directly, without a step, so the text comes from this method. It rounds to one
        // decimal: 12.34 becomes 12.3 and 100.06 becomes 100.1.
        hud.UpdateTimeSurvived();

        Assert.Equal(text, hud._textTimeSurvived.text);
    }

    [Fact]
    public void Nothing_is_refreshed_per_frame_before_the_weapon_tables_are_filled()
    {
        // Emptying the tables before the HUD starts makes its per-frame refresh stand back, yet
        // the HUD must still register itself as Instance.
        WeaponSettings.ResetProcessState();
        var hud = Started();
        // Texts are compared with what they held after start-up, so the test does not depend on
        // their default wording.
        var (scores, clock) = (hud._scoreRedText.text, hud._matchTimeText.text);
        GameModel.ScoreRed = 7;
        GameModel.MatchTime = 42f;
        _host.Step();

        Assert.Same(hud, GameUIView.Instance);
        Assert.Equal(scores, hud._scoreRedText.text);
        Assert.Equal(clock, hud._matchTimeText.text);
    }

    [Fact]
    public void Panels_switch_by_hiding_all_three_and_showing_one()
    {
        var hud = Started();
        hud.SetUIPause();
        // The tuple order is game, game over, pause in all three comparisons.
        Assert.Equal((false, false, true), (hud._uiGame.ActiveSelf, hud._uiGameOver.ActiveSelf, hud._uiGamePause.ActiveSelf));
        Assert.False(hud._bannerPrivacy!.ActiveSelf);

        hud.SetGameUI();
        Assert.Equal((true, false, false), (hud._uiGame.ActiveSelf, hud._uiGameOver.ActiveSelf, hud._uiGamePause.ActiveSelf));

        hud.DisableUI();
        Assert.Equal((false, false, false), (hud._uiGame.ActiveSelf, hud._uiGameOver.ActiveSelf, hud._uiGamePause.ActiveSelf));
    }

    [Fact]
    public void Without_a_privacy_banner_pause_is_quiet_and_game_over_says_so_in_one_line()
    {
        var hud = Started();
        // The two operations treat a missing banner differently: pause accepts it silently, while
        // game over logs one error and still shows its panel.
        hud._bannerPrivacy = null;

        hud.SetUIPause();
        Assert.Empty(_host.ErrorLines);

        hud.SetGameOverUI();
        Assert.Single(_host.ErrorLines);
        Assert.True(hud._uiGameOver.ActiveSelf);
    }

    [Fact]
    public void The_speech_bubble_and_the_version_button()
    {
        var hud = Started();

        hud.SetFriendlySpeech();
        hud.OnButtonVersion();

        Assert.True(hud._imageFriendlySpeech.enabled);
        Assert.Equal("SpeechFriendly", hud._friendlySpeechAnimator.CurrentStateName());
        Assert.Equal("v1.06 GooglePlay", hud._textVersion.text);
    }

    [Fact]
    public void A_disabled_HUD_stops_listening()
    {
        var hud = Started();
        // Disabling must drop the event subscriptions. Otherwise the pickup would show the ammo
        // bar and the raised kill event would change the counter from x0 to x5.
        hud.enabled = false;

        GameModel.SelectWeapon(WeaponType.Uzi);
        GameModel.StickmenKilled = 5;
        GameModel.RaiseStickmenKillsChanged();

        Assert.False(Shown(hud._ammoBar));
        Assert.Equal("x0", hud._labelStickmanKills._text.text);
    }
}
